using System.Globalization;
using SprinkleStreet.Engine;

// Usage:
//   count STORE N          sets "counter" to 1..N (and "c<i>" = i), printing each value once its Set returned
//   share STORE NAME N     writes NAME-owned keys and the shared key "last", reading both back; prints "done"
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: count STORE N | share STORE NAME N");
    return 2;
}

using var log = new LogBook { EchoToConsole = true };
using var store = SqliteKeyValueStore.Open(args[1], log);
if (store.IsInMemory)
{
    Console.Error.WriteLine("store fell back to memory");
    return 3;
}

switch (args[0])
{
    case "count":
    {
        var n = int.Parse(args[2], CultureInfo.InvariantCulture);
        for (var i = 1; i <= n; i++)
        {
            store.SetString("c" + i.ToString(CultureInfo.InvariantCulture), i.ToString(CultureInfo.InvariantCulture));
            store.SetInt("counter", i);
            Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }

        return 0;
    }

    case "share":
    {
        if (args.Length < 4)
        {
            Console.Error.WriteLine("usage: share STORE NAME N");
            return 2;
        }

        var name = args[2];
        var n = int.Parse(args[3], CultureInfo.InvariantCulture);
        for (var i = 1; i <= n; i++)
        {
            store.SetInt(name + "-count", i);
            store.SetFloat(name + "-half", i / 2f);
            store.SetString("last", $"{name}:{i.ToString(CultureInfo.InvariantCulture)}");
            if (store.GetInt(name + "-count") != i)
            {
                Console.Error.WriteLine($"own key lost at {i}");
                return 4;
            }

            _ = store.GetString("last");
        }

        store.Save();
        Console.Out.WriteLine("done");
        return 0;
    }

    default:
        Console.Error.WriteLine($"unknown mode {args[0]}");
        return 2;
}

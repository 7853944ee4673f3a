using System.Globalization;
using SprinkleStreet.Engine;

// Usage:
//   count STORE N          sets "counter" to 1..N (and "c<i>" = i), printing each value once its write completed
//   share STORE NAME N     writes NAME-owned keys and the shared key "last", reading both back; prints "done"
//   add STORE NAME N       adds 1 to "TotalCoin" and 0.5 to "progress" N times, each with NAME's own count; prints "done" once all are on disk
//   award STORE N          pays 2000 to "TotalCoin" with the mark "paid<i>" for i = 1..N, printing i every 50 awards
//   wipe STORE N           over and over: writes N progress keys "p<i>" in one batch, then clears every key but "keep"
//                          in one batch, as "start again" does; prints the round after each clear
//   open STORE             prints "memory" or "file" and the balance, then adds 7 coins
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: count STORE N | share STORE NAME N | add STORE NAME N | award STORE N | open STORE");
    return 2;
}

using var log = new LogBook { EchoToConsole = true };
using var store = SqliteKeyValueStore.Open(args[1], log);
if (store.IsInMemory && args[0] != "open")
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
            if (!store.WaitForWrites(TimeSpan.FromSeconds(30)))
            {
                Console.Error.WriteLine($"write {i} did not complete");
                return 5;
            }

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

    case "add":
    {
        var name = args[2];
        var n = int.Parse(args[3], CultureInfo.InvariantCulture);
        for (var i = 1; i <= n; i++)
        {
            store.Apply(new StoreBatch().AddInt("TotalCoin", 1, 0, int.MaxValue).AddFloat("progress", 0.5f).SetInt(name + "-count", i));
        }

        if (!store.WaitForWrites(TimeSpan.FromSeconds(60)))
        {
            Console.Error.WriteLine("writes did not complete");
            return 5;
        }

        Console.Out.WriteLine("done");
        return 0;
    }

    case "award":
    {
        var n = int.Parse(args[2], CultureInfo.InvariantCulture);
        for (var i = 1; i <= n; i++)
        {
            var mark = "paid" + i.ToString(CultureInfo.InvariantCulture);
            store.Apply(new StoreBatch().WhenInt(mark, 0).AddInt("TotalCoin", 2000, 0, int.MaxValue).SetInt(mark, 1));
            if (i % 50 == 0)
            {
                Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }

        store.WaitForWrites(TimeSpan.FromSeconds(60));
        return 0;
    }

    case "wipe":
    {
        var n = int.Parse(args[2], CultureInfo.InvariantCulture);
        for (var round = 1; ; round++)
        {
            var fill = new StoreBatch().SetInt("keep", 1);
            for (var i = 1; i <= n; i++)
            {
                fill.SetInt("p" + i.ToString(CultureInfo.InvariantCulture), round);
            }

            store.Apply(fill);
            var clear = new StoreBatch();
            foreach (var key in store.Keys().Where(k => k != "keep"))
            {
                clear.Delete(key);
            }

            store.Apply(clear);
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    case "open":
    {
        Console.Out.WriteLine((store.IsInMemory ? "memory " : "file ") + store.GetInt("TotalCoin").ToString(CultureInfo.InvariantCulture));
        store.Apply(new StoreBatch().AddInt("TotalCoin", 7, 0, int.MaxValue));
        Console.Out.WriteLine(store.GetInt("TotalCoin").ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    default:
        Console.Error.WriteLine($"unknown mode {args[0]}");
        return 2;
}

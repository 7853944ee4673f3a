/*
 * Runs one set of expectations against two kinds of store, using only the IKeyValueStore
 * interface. Each theory takes a kind string from Kinds and gets its store from Make, which opens
 * store.db in the test's own TempDir for SQLite. Reopen sits between writing and checking: it
 * waits for pending writes, then opens a second store on the same file, while a memory store is
 * handed back as it is. The SQLite stores collect in _open and stay open until Dispose.
 */
namespace SprinkleStreet.Engine.Tests;

/// <summary>What every store must do, run against both the file store and the memory store.</summary>
public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case finds a store.db left by another.
    /// </summary>
    private readonly TempDir _dir = new();
    private readonly LogBook _log = new();
    private readonly List<IDisposable> _open = [];

    /// <summary>
    /// Make and Reopen compare only with "memory", so any other string added here would take the
    /// SQLite path.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "sqlite", "memory" };

    public void Dispose()
    {
        // The stores hold store.db open and were handed _log, so they close before the log and the
        // directory are disposed.
        foreach (var d in _open)
        {
            d.Dispose();
        }

        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_give_the_defaults_asked_for(string kind)
    {
        var store = Make(kind);

        Assert.False(store.HasKey("TotalCoin"));
        Assert.Equal(0, store.GetInt("TotalCoin"));
        Assert.Equal(7, store.GetInt("TotalCoin", 7));
        Assert.Equal(2.5f, store.GetFloat("Volume", 2.5f));
        // With no second argument a missing key reads as 0 or an empty string; with one, the
        // caller's value comes back.
        Assert.Equal("", store.GetString("Name"));
        Assert.Equal("none", store.GetString("Name", "none"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_are_case_sensitive(string kind)
    {
        var store = Make(kind);
        store.SetInt("TotalCoin", 5);
        store.SetInt("totalcoin", 9);

        Assert.Equal(5, store.GetInt("TotalCoin"));
        Assert.Equal(9, store.GetInt("totalcoin"));
        Assert.False(store.HasKey("TOTALCOIN"));
        // Deleting has to match case as well: removing the 9 must leave the 5 in place.
        store.DeleteKey("totalcoin");
        Assert.Equal(5, store.GetInt("TotalCoin"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reading_a_key_as_another_type_gives_the_default(string kind)
    {
        var store = Make(kind);
        store.SetInt("a", 3);
        store.SetFloat("f", 1.25f);
        // "12" would parse as a number, so reading it as an int and getting -1 shows that no
        // conversion is tried.
        store.SetString("s", "12");

        Assert.Equal(-1f, store.GetFloat("a", -1f));
        Assert.Equal("x", store.GetString("a", "x"));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        // HasKey ignores the type: it is true even for a key that GetInt has just answered with
        // the default.
        Assert.True(store.HasKey("s"));

        // Writing another type replaces the value and its type.
        store.SetString("a", "now text");
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("now text", store.GetString("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_come_back_exactly(string kind)
    {
        var store = Make(kind);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("big", float.MaxValue);
        // float.Epsilon is the smallest positive float and turns into 0 if a conversion loses
        // subnormal values.
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("empty", "");
        // The text mixes multi-byte characters, a surrogate pair and an embedded nul, which would
        // cut the string short wherever it is treated as nul-terminated.
        store.SetString("text", "Crème brûlée 🧁 \"quoted\" \n line \0 nul");
        // This key would end a quoted SQL literal if keys were pasted into the statement, so it
        // must travel as plain data.
        store.SetString("'); DROP TABLE kv; --", "$key ' \" ; --");

        // The file store is read back through a second connection, so the values come from disk, not its cache.
        var back = Reopen(kind, store);

        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal(0.1f, back.GetFloat("tenth"));
        Assert.Equal(float.MaxValue, back.GetFloat("big"));
        Assert.Equal(float.Epsilon, back.GetFloat("tiny"));
        Assert.True(back.HasKey("nan"));
        // SQLite has no NaN among its REAL values. The default of 1 makes a lost NaN show up as a
        // failure.
        Assert.True(float.IsNaN(back.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, back.GetFloat("inf"));
        Assert.True(back.HasKey("empty"));
        // The non-empty default tells a stored empty string from a missing key.
        Assert.Equal("", back.GetString("empty", "default"));
        Assert.Equal("Crème brûlée 🧁 \"quoted\" \n line \0 nul", back.GetString("text"));
        Assert.Equal("$key ' \" ; --", back.GetString("'); DROP TABLE kv; --"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_removes_one_key_and_delete_all_every_key(string kind)
    {
        var store = Make(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetString("c", "3");

        store.DeleteKey("a");
        // Deleting an absent key does nothing and must not throw.
        store.DeleteKey("never-there");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
        store.SetInt("a", 4);
        store.Save();
        Assert.Equal(4, store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_batch_is_applied_whole_only_while_its_conditions_hold(string kind)
    {
        var store = Make(kind);
        store.SetInt("TotalCoin", 500);

        // A one-time gift: paid with its mark, and never again.
        StoreBatch Gift() => new StoreBatch().WhenInt("paid", 0).AddInt("TotalCoin", 2000, 0, int.MaxValue).SetInt("paid", 1);
        // A missing "paid" counts as 0, so the first batch takes 500 to 2500; the second finds 1,
        // returns false and changes nothing.
        Assert.True(store.Apply(Gift()));
        Assert.False(store.Apply(Gift()));
        Assert.Equal(2500, store.GetInt("TotalCoin"));

        // A price the balance does not cover takes nothing and buys nothing.
        StoreBatch Buy(int price) => new StoreBatch().WhenIntAtLeast("TotalCoin", price).AddInt("TotalCoin", -price, 0, int.MaxValue).SetInt("van", 1);
        Assert.False(store.Apply(Buy(3000)));
        Assert.False(store.HasKey("van"));
        // The condition includes equality: 2500 coins cover a price of 2500 and leave 0.
        Assert.True(store.Apply(Buy(2500)));
        Assert.Equal(0, store.GetInt("TotalCoin"));
        Assert.Equal(1, store.GetInt("van"));

        // Additions stay in their bounds, and a value outside them counts from the nearest bound.
        store.SetInt("TotalCoin", int.MaxValue - 5);
        store.Apply(new StoreBatch().AddInt("TotalCoin", 100, 0, int.MaxValue));
        Assert.Equal(int.MaxValue, store.GetInt("TotalCoin"));
        store.SetInt("TotalCoin", -400);
        store.Apply(new StoreBatch().AddInt("TotalCoin", 50, 0, int.MaxValue));
        Assert.Equal(50, store.GetInt("TotalCoin"));

        // Progress adds up in the store as well, from nothing or from what is there.
        store.Apply(new StoreBatch().AddFloat("CakeBronzeFree", 40f));
        store.Apply(new StoreBatch().AddFloat("CakeBronzeFree", 2.5f));
        Assert.Equal(42.5f, store.GetFloat("CakeBronzeFree"));

        var reopened = Reopen(kind, store);
        Assert.Equal(50, reopened.GetInt("TotalCoin"));
        Assert.Equal(42.5f, reopened.GetFloat("CakeBronzeFree"));
        Assert.Equal(1, reopened.GetInt("paid"));
    }

    private IKeyValueStore Reopen(string kind, IKeyValueStore store)
    {
        if (kind == "memory")
        {
            return store;
        }

        // The first store is still open and its writes may be pending; without this wait the
        // second store could read older values.
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(30)));
        return Make(kind);
    }

    private IKeyValueStore Make(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryKeyValueStore();
        }

        var store = SqliteKeyValueStore.Open(_dir.File("store.db"), _log);
        _open.Add(store);
        // Open can fall back to memory, and then the SQLite cases would pass without touching a
        // file.
        Assert.False(store.IsInMemory);
        return store;
    }
}

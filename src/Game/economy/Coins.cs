using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The coin balance under "TotalCoin". Additions and spendings are made inside the store, together with whatever
/// they pay for or mark as paid, so neither a crash between two writes nor a second running copy of the game can
/// lose coins or pay twice. It never wraps past the largest int and never goes below 0.
/// </summary>
public static class Coins
{
    public const string Key = "TotalCoin";

    public static int Balance => Math.Max(0, Prefs.GetInt(Key, 0));

    /// <summary>Adds a (non-negative) award, stopping at the largest int; returns the new balance.</summary>
    public static int Add(int amount)
    {
        if (amount > 0)
        {
            Prefs.Apply(Award(new StoreBatch(), amount));
        }

        return Balance;
    }

    /// <summary>
    /// Pays a one-time award and sets its mark (to 1) in one transaction, only while the mark is still 0; false
    /// when it was paid before.
    /// </summary>
    public static bool AddOnce(int amount, string paidMark) =>
        Prefs.Apply(Award(new StoreBatch().WhenInt(paidMark, 0).SetInt(paidMark, 1), amount));

    /// <summary>Adds the award to <paramref name="batch"/>, so it is paid together with the batch's other changes.</summary>
    public static StoreBatch Award(StoreBatch batch, int amount)
    {
        ArgumentNullException.ThrowIfNull(batch);
        return amount > 0 ? batch.AddInt(Key, amount, 0, int.MaxValue) : batch;
    }

    /// <summary>
    /// Takes <paramref name="price"/> if the balance covers it, together with <paramref name="bought"/> (what the
    /// price pays for) in one transaction; false (and nothing taken or stored) otherwise.
    /// </summary>
    public static bool TrySpend(int price, StoreBatch? bought = null)
    {
        if (price < 0)
        {
            return false;
        }

        var batch = bought ?? new StoreBatch();
        if (price > 0)
        {
            batch.WhenIntAtLeast(Key, price).AddInt(Key, -price, 0, int.MaxValue);
        }

        return Prefs.Apply(batch);
    }

    /// <summary>Shows the balance on the scene's coin counter, when it has one.</summary>
    public static void Refresh() => Coin_Update.instance.Alive()?.OnCheckUpdateCoin();
}

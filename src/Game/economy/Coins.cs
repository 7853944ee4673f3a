using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The coin balance under "TotalCoin". Read from the store each time and written straight back (every write is
/// on disk when it returns), so no copy can go stale. It never wraps past the largest int and never goes below 0.
/// </summary>
public static class Coins
{
    public const string Key = "TotalCoin";

    public static int Balance => Math.Max(0, Prefs.GetInt(Key, 0));

    /// <summary>Adds a (non-negative) award, stopping at the largest int; returns the new balance.</summary>
    public static int Add(int amount)
    {
        if (amount <= 0)
        {
            return Balance;
        }

        var total = (int)Math.Min(int.MaxValue, (long)Balance + amount);
        Prefs.SetInt(Key, total);
        return total;
    }

    /// <summary>Takes <paramref name="price"/> if the balance covers it; false (and nothing taken) otherwise.</summary>
    public static bool TrySpend(int price)
    {
        if (price < 0)
        {
            return false;
        }

        var balance = Balance;
        if (balance < price)
        {
            return false;
        }

        Prefs.SetInt(Key, balance - price);
        return true;
    }

    /// <summary>Shows the balance on the scene's coin counter, when it has one.</summary>
    public static void Refresh() => Coin_Update.instance.Alive()?.OnCheckUpdateCoin();
}

namespace SprinkleStreet.Game;

/// <summary>
/// How a handed-over order is judged: which parts were right, the coins spawned and paid per bag, and whether the
/// customer opens its mouth in delight (only when everything was right).
/// </summary>
public readonly record struct OrderVerdict(bool MainRight, bool DecoRight, int GenerateCoin, int CollectCoin)
{
    public bool Delighted => MainRight && DecoRight;

    public static OrderVerdict For(bool mainRight, bool decoRight) => (mainRight, decoRight) switch
    {
        (true, true) => new(true, true, 20, 200),
        (true, false) => new(true, false, 10, 100),
        (false, true) => new(false, true, 10, 100),
        _ => new(false, false, 5, 50),
    };
}

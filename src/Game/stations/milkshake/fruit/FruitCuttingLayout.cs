using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The fruit scene's places: stage units for the board, fruit, knife and bars; canvas units for the grid and buttons.</summary>
public static class FruitCuttingLayout
{
    public static readonly Vector3 Board = new(0, -190, 0);
    public static readonly Vector3 Fruit = new(0, -10, 0);
    public const float FruitScale = 1.25f;

    public static readonly Vector3 KnifeRest = new(470, -60, 0);

    /// <summary>The knife's blade, from the knife's centre: where it cuts and where the finger takes it.</summary>
    public static readonly Vector3 Blade = new(-70, 0, 0);

    /// <summary>The first cut runs down through the fruit, the second across it (stage points).</summary>
    public static readonly Vector3[] Cut1 = [.. Enumerable.Range(0, 7).Select(i => new Vector3(0, 170 - (i * 58), 0))];
    public static readonly Vector3[] Cut2 = [.. Enumerable.Range(0, 7).Select(i => new Vector3(-180 + (i * 60), -20, 0))];

    /// <summary>Where a swiped stalk or leaf flies, and a banana strip (from where it was).</summary>
    public static readonly Vector3 StalkFlies = new(260, 320, 0);
    public static readonly Vector3 PeelFliesLeft = new(-380, 120, 0);
    public static readonly Vector3 PeelFliesRight = new(380, 120, 0);

    /// <summary>How far an apple peel piece drops once swiped (its own units).</summary>
    public const float PeelDrop = -700;

    /// <summary>The grid of fruits (canvas), and where it goes once a fruit is picked.</summary>
    public static readonly Vector2[] FruitButtons = [new(-280, 20), new(0, 20), new(280, 20)];
    public static readonly Vector2 FruitButtonSize = new(230, 230);
    public static readonly Vector3 GridAway = new(-1400, 0, 0);

    public static readonly Vector2 BananaButton = new(330, 60);
    public static readonly Vector2 Next = new(540, 180);
}

using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the mixing scene "cake_mixing", read by its definition and its components. Stage units (canvas
/// units from the screen centre, y up) unless a name says otherwise.
/// </summary>
internal static class CakeMixingLayout
{
    // Where each thing stands once it has slid onto the table; before, it waits at the same height off the side it
    // comes from (OffLeft, OffRight).
    public static readonly Vector3 Bowl = new(120, -70, 0);
    public static readonly Vector3 FlourBag = new(-530, 40, 0);
    public static readonly Vector3 SugarJar = new(-225, -130, 0);
    public static readonly Vector3 ButterDish = new(-490, -138, 0);
    public static readonly Vector3 EggBox = new(430, -180, 0);
    public static readonly Vector3 FruitPlate = new(510, -90, 0);

    /// <summary>The milk waits on a little wall shelf above the fruit and the eggs.</summary>
    public static readonly Vector3 Milk = new(470, 150, 0);
    public static readonly Vector3 MilkShelf = new(470, 67, 0);

    public const float OffLeft = -1000;
    public const float OffRight = 1000;

    /// <summary>A place's height, off the side of the table a thing slides in from.</summary>
    public static Vector3 Off(float side, Vector3 place) => new(side, place.Y, 0);

    // Where an ingredient tips over the bowl, and where its stream starts.
    public static readonly Vector3 MilkPour = new(290, 233, 0);
    public static readonly Vector3 SugarPour = new(299, 233, 0);

    /// <summary>The flour spoon over the bowl, in the bag's units (the spoon is the bag's child).</summary>
    public static readonly Vector3 FlourSpoonPour = new Vector3(247, 175, 0) - FlourBag;
    public static readonly Vector3 MilkStream = new(175, 262, 0);
    public static readonly Vector3 SugarStream = new(200, 258, 0);
    public static readonly Vector3 FlourStream = new(185, 120, 0);

    /// <summary>The egg over the bowl once it is dropped there, in the bowl's units.</summary>
    public static readonly Vector3 EggOverBowl = new(0, 151, 0);

    /// <summary>The blender's place beside the bowl once the fruit is in.</summary>
    public static readonly Vector3 BlenderWaits = new(-354, 57, 0);

    /// <summary>Where the blender mixes: in the middle, big, its foot clear of the ad strip and its head under the bar.</summary>
    public static readonly Vector3 BlenderMixes = new(45, 20, 0);
    public const float BlenderMixScale = 1.2f;

    /// <summary>The bowl under the whisk, in the blender's units.</summary>
    public static readonly Vector3 BowlOnBlender = new(10, -107, 0);

    /// <summary>Where a finished item goes: far off the table.</summary>
    public static readonly Vector3 SentOff = new(10000, 0, 0);

    /// <summary>Where a used holder is put out of sight at once (world units).</summary>
    public static readonly Vector3 OutOfSightWorld = new(1000, 0, 0);

    // The hints, the recipe card and the effects.
    public static readonly Vector3 BowlHand = Bowl + new Vector3(0, 40, 0);
    public static readonly Vector3 BlenderHand = new(-384, -40, 0);
    public static readonly Vector3 TiltHint = new(440, 20, 0);

    /// <summary>Left of the window, where the blender's bar does not cover it.</summary>
    public static readonly Vector3 RecipeCard = new(-440, 270, 0);
    public static readonly Vector3 Confetti = new(0, 260, 0);

    // On the canvas.
    public static readonly Vector2 Bar = new(0, 300);
    public static readonly Vector2 Next = new(520, StationKit.LowestButtonY);
}

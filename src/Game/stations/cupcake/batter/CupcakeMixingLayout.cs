using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the cupcake mixing scene, read by its definition and its components. World units (100 canvas
/// units to one, from the screen centre, y up) unless a name says otherwise.
/// </summary>
internal static class CupcakeMixingLayout
{
    public static readonly Vector3 Bowl = new(1.2f, -0.7f, 0);

    /// <summary>Where the hand points while an ingredient is carried: into the bowl.</summary>
    public static readonly Vector3 HandOnBowl = Bowl + new Vector3(0, 0.4f, 0);

    // Where each item stands from the start: the milk and the baking powder on the wall shelf, the rest on the counter.
    public static readonly Vector3 Shelf = new(4.7f, 0.67f, 0);
    public static readonly Vector3 Milk = new(5.6f, 1.5f, 0);
    public static readonly Vector3 BakingPowder = new(4.0f, 0.82f, 0);
    public const float BakingPowderScale = 0.8f;
    public static readonly Vector3 Sugar = new(-2.25f, -1.3f, 0);
    public static readonly Vector3 Butter = new(-4.9f, -1.38f, 0);
    public static readonly Vector3 FlourBag = new(-5.3f, 0.4f, 0);
    public static readonly Vector3 SpoonInBag = new(0.6f, -0.7f, 0);

    /// <summary>The egg box, clear of the bowl so that a pulsing egg never meets it by itself.</summary>
    public static readonly Vector3 EggBox = new(4.95f, -1.8f, 0);
    public static readonly Vector3 Egg1InBox = new(-0.5f, 0.4f, 0);
    public static readonly Vector3 Egg2InBox = new(0.5f, 0.4f, 0);

    /// <summary>Where the eggs sit on the bowl's rim (bowl units), side by side, and where the second rolls once cracked.</summary>
    public static readonly Vector3 Egg1OnBowl = new(0.55f, 1.45f, 0);
    public static readonly Vector3 Egg2OnBowl = new(-0.35f, 1.5f, 0);
    public static readonly Vector3 CrackedEggRoll = new(-0.2f, -0.3f, 0);

    // Where the pourable items rest above the bowl while they pour, and where their streams fall.
    public static readonly Vector3 MilkPour = Bowl + new Vector3(1.7f, 3.03f, 0);
    public static readonly Vector3 SugarPour = Bowl + new Vector3(1.79f, 3.03f, 0);
    public static readonly Vector3 PowderPour = Bowl + new Vector3(1.79f, 2.6f, 0);
    public static readonly Vector3 FlourPour = Bowl + new Vector3(1.27f, 2.45f, 0);
    public static readonly Vector3 MilkStream = new(1.75f, 2.62f, 0);
    public static readonly Vector3 SugarStream = new(2f, 2.58f, 0);
    public static readonly Vector3 PowderStream = new(1.95f, 2.1f, 0);
    public static readonly Vector3 FlourStream = new(1.85f, 1.2f, 0);

    /// <summary>Where a used item goes, and where the butter and the egg box go once emptied (world).</summary>
    public static readonly Vector3 SentOff = new(10000, 0, 0);
    public static readonly Vector3 PutAway = new(1000, 0, 0);

    // The blender waits off the left, bounces in beside the bowl, and comes to the middle while it mixes.
    public static readonly Vector3 BlenderOff = new(-10f, 0.57f, 0);
    public static readonly Vector3 BlenderBeside = new(-3.54f, 0.57f, 0);
    public static readonly Vector3 BlenderMixes = new(0.45f, 0.2f, 0);
    public const float BlenderMixScale = 1.2f;

    /// <summary>The bowl under the whisk (blender units) and how big it is there.</summary>
    public static readonly Vector3 BowlOnBlender = new(0.1f, -1.07f, 0);
    public const float BowlOnBlenderScale = 0.5f;

    public static readonly Vector3 BlenderHand = new(-3.84f, -0.4f, 0);
    public static readonly Vector3 TiltHint = new(-1.7f, 1.25f, 0);
    public static readonly Vector3 Confetti = new(0, 2.6f, 0);

    // On the canvas: the mixing bar over the window and the next button at the lower right.
    public static readonly Vector2 Bar = new(0, 290);
    public static readonly Vector2 Next = new(520, -90);
}

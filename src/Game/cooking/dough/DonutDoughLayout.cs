using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the donut family's dough table (world units; the bowl in the middle, the mixer on the right).</summary>
public static class DonutDoughLayout
{
    public const string BowlName = "Bowl";

    public static readonly Vector3 Bowl = new(0.3f, -1.0f, 0);
    public static readonly Vector3 ItemWaits = new(-4.0f, -0.7f, 0);
    public static readonly Vector3 OffLeft = new(-10f, -0.7f, 0);
    public static readonly Vector3 Away = new(12f, -0.7f, 0);

    /// <summary>Where a pourable item rests, tipped over the bowl.</summary>
    public static readonly Vector3 PourAt = new(1.7f, 0.9f, 0);
    public static readonly Vector3 StreamAt = new(0.55f, 0.55f, 0);
    public static readonly Vector3 EggOnRim = new(0.9f, -0.15f, 0);
    public static readonly Vector3 Mixer = new(4.4f, 0.5f, 0);
    public static readonly Vector3 MixerWorking = new(1.4f, 0.5f, 0);

    /// <summary>Where the bowl sits under the beater, local to the mixer.</summary>
    public static readonly Vector3 BowlOnMixer = new(-0.4f, -1.2f, 0);
}

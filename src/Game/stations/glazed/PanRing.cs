using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One of the two rings of the frying pan: its raw ring waiting on the plate, the ring in the oil with its golden
/// and burnt looks and smoke, and its frying bar. When it touched the oil is kept on the game clock, so whether it
/// can be taken off now is worked out from the time, never from which wait ran last.
/// </summary>
public sealed class PanRing
{
    /// <summary>The raw ring on the plate (a fresh copy replaces it after a burn).</summary>
    public GameObject? Raw;

    /// <summary>Where a fresh raw ring is put back on the plate (world).</summary>
    public Vector3 Home;

    /// <summary>The ring as it lies in the oil.</summary>
    public GameObject? InPan;

    public SpriteRenderer? Golden;
    public SpriteRenderer? Burnt;
    public ParticleSystem? Smoke;
    public ParticleSystem? Poof;
    public GameObject? Bar;
    public AnimatedBar? BarFill;

    /// <summary>Where the ring rests on the cooling rack once taken off (world).</summary>
    public Vector3 TakenTo;

    /// <summary>Not frying: true until it goes in, again once it is taken off or replaced.</summary>
    public bool NotFrying = true;

    public bool Taken;

    /// <summary>Game time the ring touched the oil; null while it is not in the pan.</summary>
    public float? TouchedAt;

    public float SinceTouched(float now) => TouchedAt is { } t ? now - t : float.NaN;

    /// <summary>Whether a press on the ring in the pan takes it off now.</summary>
    public bool Takeable(float now)
    {
        var t = SinceTouched(now);
        return !Taken && t >= Glaze_Donut_Making_4_Main.TakeFrom && t < Glaze_Donut_Making_4_Main.TakeUntil;
    }
}

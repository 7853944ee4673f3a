/*
 * Fills in a ParticleSystem's settings for a chosen preset. Setting ParticleSystem.Style calls
 * Apply, which first writes a common baseline and then lets one switch case override what differs.
 * Only settings change: the playback clock and the particles alive carry on, and PlayOnAwake,
 * UseUnscaledTime, SimulationSpace and Sprite keep their values. The palettes are shared by all
 * systems and copied into each one.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// The settings behind each <see cref="ParticlePreset"/>, in world units for scenes about ten units high:
/// soft pastel colours with a few bright accents, gentle speeds, nothing that flashes.
/// </summary>
internal static class ParticlePresets
{
    private static readonly Color[] s_warm =
    [
        Color.FromHex("#FFD6E0"), Color.FromHex("#FFF1B8"), Color.FromHex("#C9F2E3"), Color.FromHex("#FFE3C2"), Color.FromHex("#FF8FAB"),
    ];

    /// <summary>
    /// The E6 alpha is 230/255, about 0.9, and the fade-out multiplies it down from there.
    /// </summary>
    private static readonly Color[] s_flour = [Color.FromHex("#FFFFFFE6"), Color.FromHex("#FBF3E4E6"), Color.FromHex("#F5E9D3E6")];

    private static readonly Color[] s_confetti =
    [
        Color.FromHex("#FF6F91"), Color.FromHex("#FFC75F"), Color.FromHex("#4FC1E9"), Color.FromHex("#8BD67C"), Color.FromHex("#B98AF0"), Color.FromHex("#FF9671"),
    ];

    private static readonly Color[] s_glints = [Color.White, Color.FromHex("#FFF6C9"), Color.FromHex("#FFE07A"), Color.FromHex("#FFFBEA")];

    private static readonly Color[] s_stars = [Color.FromHex("#FFD23F"), Color.FromHex("#FFB347"), Color.FromHex("#FFE98A"), Color.FromHex("#FF9EC4")];

    public static void Apply(ParticleSystem ps, ParticlePreset preset)
    {
        // Every setting is written so that switching presets leaves nothing of the last one behind.
        ps.Looping = false;
        ps.Duration = 1f;
        ps.EmissionRate = 0f;
        ps.Bursts = [];
        ps.ShapeRadius = 0f;
        ps.EmitBox = Vector2.Zero;
        ps.Direction = Vector2.UnitY;
        ps.SpreadAngle = 360f;
        ps.StartRotation = 0f;
        ps.AngularVelocity = 0f;
        ps.Gravity = 0f;
        ps.Drag = 0f;
        ps.FadeOut = true;
        ps.FadeOutStart = 0.5f;
        ps.SizeOverLifetime = ParticleSizeCurve.Constant;
        ps.MaxParticles = 100;
        ps.Shape = ParticleShape.Circle;

        // The baseline leaves out StartLifetime, StartSpeed, StartSize and Colors, so each case
        // must set these four or the previous preset's values remain.
        switch (preset)
        {
            case ParticlePreset.Stream:
                ps.Looping = true;
                ps.EmissionRate = 30f;
                ps.ShapeRadius = 0.08f;
                ps.Direction = -Vector2.UnitY;
                // Ten degrees to either side of straight down.
                ps.SpreadAngle = 20f;
                ps.StartLifetime = new(0.8f, 1.2f);
                ps.StartSpeed = new(0.4f, 0.9f);
                ps.StartSize = new(0.05f, 0.12f);
                ps.Gravity = 3f;
                ps.Drag = 0.6f;
                ps.FadeOutStart = 0.6f;
                ps.SizeOverLifetime = ParticleSizeCurve.Shrink;
                // The spread builds a new list, so editing one system's Colors leaves the shared
                // palette alone.
                ps.Colors = [.. s_flour];
                // At 30 a second living at most 1.2 s, about 36 are alive at once, well under this
                // cap.
                ps.MaxParticles = 150;
                break;
            case ParticlePreset.Confetti:
                ps.Duration = 2f;
                ps.Bursts = [new(0f, 40)];
                // With both sides above zero the box is used for start points instead of
                // ShapeRadius.
                ps.EmitBox = new Vector2(1f, 0.2f);
                ps.SpreadAngle = 70f;
                ps.StartLifetime = new(2f, 3f);
                ps.StartSpeed = new(3f, 6f);
                ps.StartSize = new(0.12f, 0.2f);
                ps.StartRotation = new(0f, 360f);
                // A range across zero makes some pieces spin each way.
                ps.AngularVelocity = new(-360f, 360f);
                ps.Gravity = 4f;
                ps.Drag = 1.2f;
                ps.FadeOutStart = 0.75f;
                ps.Shape = ParticleShape.Confetti;
                ps.Colors = [.. s_confetti];
                ps.MaxParticles = 120;
                break;
            case ParticlePreset.Sparkles:
                // The cycle does not loop and lasts the baseline 1 s, so one play gives the 8 of
                // the burst plus about 10 more.
                ps.EmissionRate = 10f;
                ps.Bursts = [new(0f, 8)];
                ps.ShapeRadius = 0.6f;
                ps.StartLifetime = new(0.6f, 1f);
                ps.StartSpeed = new(0.2f, 0.6f);
                ps.StartSize = new(0.15f, 0.3f);
                ps.StartRotation = new(0f, 45f);
                ps.AngularVelocity = new(-90f, 90f);
                ps.Drag = 1f;
                ps.FadeOutStart = 0.8f;
                // Size follows a half sine, so when the fade starts at 0.8 of the life a glint is
                // already down to about 59% of its start size.
                ps.SizeOverLifetime = ParticleSizeCurve.GrowThenShrink;
                ps.Shape = ParticleShape.Sparkle;
                ps.Colors = [.. s_glints];
                ps.MaxParticles = 60;
                break;
            case ParticlePreset.Stars:
                // The rate stays 0, so these 14 are all that one play emits, sent every way by the
                // baseline's 360 degree spread.
                ps.Bursts = [new(0f, 14)];
                ps.ShapeRadius = 0.1f;
                ps.StartLifetime = new(0.7f, 1.1f);
                ps.StartSpeed = new(2.5f, 4.5f);
                ps.StartSize = new(0.18f, 0.3f);
                ps.StartRotation = new(0f, 360f);
                ps.AngularVelocity = new(-180f, 180f);
                ps.Gravity = 1.5f;
                ps.Drag = 2f;
                ps.SizeOverLifetime = ParticleSizeCurve.Shrink;
                ps.Shape = ParticleShape.Star;
                ps.Colors = [.. s_stars];
                ps.MaxParticles = 60;
                break;
            // Burst lands here, as does any value without a case of its own; it keeps the
            // baseline's circle shape and cap of 100.
            default:
                ps.Bursts = [new(0f, 20)];
                ps.ShapeRadius = 0.1f;
                ps.StartLifetime = new(0.5f, 0.9f);
                ps.StartSpeed = new(2f, 4f);
                ps.StartSize = new(0.12f, 0.25f);
                ps.Gravity = 2f;
                ps.Drag = 1.5f;
                ps.SizeOverLifetime = ParticleSizeCurve.Shrink;
                ps.Colors = [.. s_warm];
                break;
        }
    }
}

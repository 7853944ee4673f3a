/*
 * Assembles the whole kit in code, with no scene data behind it. Create makes the root object,
 * fills the clip lists of its SoundManager_Own, then hangs one child object per effect under the
 * root and stores each particle system in the matching field. Effect builds every child from a
 * preset; Falling and Side call it first and then override what they need, so a change in Effect
 * reaches all of them. The Prefab property wraps Create for code that works with prefabs.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// A ready celebration kit for a cooking scene: the <see cref="SoundManager_Own"/> object with its sound source,
/// its clips, and one particle effect under it for every effect field, each with a look that suits its name.
/// The effects wait to be played.
/// </summary>
public static class SoundManagerOwnPrefab
{
    public const string ObjectName = "SoundManager_Own";

    /// <summary>
    /// Shared by several Falling calls, which spread the colours into a new collection rather than
    /// handing over this array.
    /// </summary>
    private static readonly Color[] s_glints = [Color.White, Color.FromHex("#FFF6C9"), Color.FromHex("#FFE07A")];
    private static readonly Color[] s_sprinkles =
    [
        Color.FromHex("#FF6F91"), Color.FromHex("#FFC75F"), Color.FromHex("#4FC1E9"), Color.FromHex("#8BD67C"), Color.FromHex("#B98AF0"),
    ];

    /// <summary>
    /// Passes the parent through and keeps only the GameObject; a caller that needs the component
    /// itself uses Create.
    /// </summary>
    public static Prefab Prefab { get; } = new(ObjectName, parent => Create(parent).GameObject);

    public static SoundManager_Own Create(Transform? parent = null)
    {
        var go = new GameObject(ObjectName, parent);
        // Added before SoundManager_Own, so the source is already on the object when that
        // component arrives.
        go.AddComponent<AudioSource>();
        var own = go.AddComponent<SoundManager_Own>();
        own.clickSound = [SoundLibrary.Get("click")];
        own.particleSounds = [SoundLibrary.Get("sparkle"), SoundLibrary.Get("pop")];
        own.celebrationSounds = [SoundLibrary.Get("fanfare"), SoundLibrary.Get("ding"), SoundLibrary.Get("sparkle")];

        var t = go.Transform;
        own.superb_partticle = Effect(t, "superb_partticle", ParticlePreset.Stars, new(0, 1f), count: 30);
        own.gud_1 = Effect(t, "gud_1", ParticlePreset.Sparkles, new(-1.5f, 1f));
        own.gud_2 = Effect(t, "gud_2", ParticlePreset.Stars, new(1.5f, 1f));
        own.hit = Effect(t, "hit", ParticlePreset.Burst, Vector2.Zero);
        own.magic_wall = Effect(t, "magic_wall", ParticlePreset.Sparkles, Vector2.Zero, box: new(6f, 3f));
        own.part_thread = Effect(t, "part_thread", ParticlePreset.Sparkles, new(0, 0.5f));
        own.Star_1 = Effect(t, "Star_1", ParticlePreset.Stars, new(-2.5f, 0.5f));
        own.Star_2 = Effect(t, "Star_2", ParticlePreset.Stars, new(2.5f, 0.5f));
        own.complete = Effect(t, "complete", ParticlePreset.Confetti, new(0, -1f));
        own.fire_cracker_boom_Long = Effect(t, "fire_cracker_boom_Long", ParticlePreset.Confetti, new(0, -1f), longer: true);
        own.fire_cracker_boom = Effect(t, "fire_cracker_boom", ParticlePreset.Burst, new(0, 1f), count: 40);
        own.hit_boom = Effect(t, "hit_boom", ParticlePreset.Burst, Vector2.Zero);
        own.vfx_thin_star = Effect(t, "vfx_thin_star", ParticlePreset.Sparkles, new(0, 1f));
        own.Winning_Star = Effect(t, "Winning_Star", ParticlePreset.Stars, new(0, 1.5f), count: 36);
        own.Shine_P = Effect(t, "Shine_P", ParticlePreset.Sparkles, Vector2.Zero, box: new(3f, 2f));
        own.ConFetty_P = Effect(t, "ConFetty_P", ParticlePreset.Confetti, new(0, -1.5f));
        own.ConFetty_new_P = Effect(t, "ConFetty_new_P", ParticlePreset.Confetti, new(0, -1.5f), box: new(8f, 0.2f));
        own.shine_static_P = Effect(t, "shine_static_P", ParticlePreset.Sparkles, Vector2.Zero);
        // The three widths also set the density: 3, 6 and 10 give 40, 80 and about 133 particles a
        // second.
        own.shine_1_down_P = Falling(t, "shine_1_down_P", new(0, 3.8f), s_glints, width: 3f);
        own.shine_2_down_P = Falling(t, "shine_2_down_P", new(0, 3.8f), s_glints, width: 6f);
        own.shine_3_down_P = Falling(t, "shine_3_down_P", new(0, 3.8f), s_glints, width: 10f);
        own.sprinkle_new_P = Falling(t, "sprinkle_new_P", new(0, 2f), s_sprinkles, width: 2f);
        own.star_mid_P = Effect(t, "star_mid_P", ParticlePreset.Stars, Vector2.Zero);
        own.star_side_right_P = Side(t, "star_side_right_P", 1f);
        own.star_side_left_P = Side(t, "star_side_left_P", -1f);
        return own;
    }

    /// <summary>
    /// The defaults leave the preset as it is: a count of 0 keeps its bursts and a null box keeps
    /// its emission area.
    /// </summary>
    private static ParticleSystem Effect(Transform parent, string name, ParticlePreset preset, Vector2 at, int count = 0, Vector2? box = null, bool longer = false)
    {
        var go = new GameObject(name, parent);
        // Local to the root, so the whole kit moves with it.
        go.Transform.LocalPosition = new Vector3(at, 0);
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        ps.PlayOnAwake = false;
        // Only a preset that already bursts gets the new count; one without bursts ignores it.
        if (count > 0 && ps.Bursts.Count > 0)
        {
            ps.Bursts = [new(0f, count)];
        }

        if (box is { } b)
        {
            ps.EmitBox = b;
        }

        // Runs after the count step, so these bursts win if both are given. The last starts at 1.6
        // s, inside the 3 s duration, and the total of 90 stays under the cap of 150.
        if (longer)
        {
            // A string of crackers rather than one.
            ps.Duration = 3f;
            ps.Bursts = [new(0f, 30), new(0.8f, 30), new(1.6f, 30)];
            ps.MaxParticles = 150;
        }

        ps.SortingOrder = 60;
        return ps;
    }

    // Glints or sprinkles raining down from a line above.
    private static ParticleSystem Falling(Transform parent, string name, Vector2 at, Color[] colors, float width)
    {
        var ps = Effect(parent, name, ParticlePreset.Stream, at);
        ps.Looping = false;
        ps.Duration = 1.5f;
        // Scales with width so a wide line is not thinner than a narrow one, with 40 as the floor:
        // width 2 gives 40, not 27. At width 10 the 1.5 s run emits about 200, which just fits
        // MaxParticles below.
        ps.EmissionRate = 40f * MathF.Max(1f, width / 3f);
        ps.EmitBox = new Vector2(width, 0.1f);
        ps.ShapeRadius = 0f;
        ps.Gravity = 1.5f;
        ps.StartSize = new(0.08f, 0.16f);
        ps.StartLifetime = new(1.2f, 2f);
        ps.Colors = [.. colors];
        ps.MaxParticles = 200;
        return ps;
    }

    // Stars thrown in from one side of the screen towards the middle.
    private static ParticleSystem Side(Transform parent, string name, float side)
    {
        var ps = Effect(parent, name, ParticlePreset.Stars, new(side * 5.5f, 0f));
        // Side is 1 for right and -1 for left, so negating it aims inwards: from x = 5.5 the
        // direction is about (-0.86, 0.51), left and slightly up.
        ps.Direction = Vector2.Normalize(new Vector2(-side, 0.6f));
        ps.SpreadAngle = 40f;
        return ps;
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The world pieces of a station scene. A station's things stand on a stage whose units are canvas units (1280 × 720
/// across the screen, origin at the centre, y up), so the places of a scene's layout table read like a layout,
/// pictures show at their painted size, and particles, triggers and drags still live in the world.
/// <see cref="StationKit.Open"/> makes the stage; every position here is in stage units unless it says otherwise.
/// <code>
/// var bowl = StationStage.Picture(stage, "bowl", "cake_bowl", Layout.Bowl.X, Layout.Bowl.Y, order: 5).GameObject;
/// StationStage.Box(bowl, 380, 230);                    // takes the finger and meets the ingredients
/// StationStage.Sound(bowl, "whir", loop: true);
/// </code>
/// </summary>
public static class StationStage
{
    /// <summary>World units per stage unit (a canvas unit is a hundredth of a world unit).</summary>
    public const float Unit = 0.01f;

    /// <summary>Sorting order of things in hand, above everything on the table.</summary>
    public const int Held = 40;

    /// <summary>The stage's root object; its children are placed in stage units.</summary>
    public static GameObject Root(string name = "Stage")
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = new Vector3(Unit, Unit, 1);
        return go;
    }

    /// <summary>A stage point as a local position.</summary>
    public static Vector3 At(float x, float y) => new(x, y, 0);

    /// <summary>A stage point in the world.</summary>
    public static Vector3 InWorld(Vector2 stagePoint) => new(stagePoint * Unit, 0);

    /// <summary>A picture on the stage at its painted size.</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string picture, float x, float y, int order, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = At(x, y);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture, 1f);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A picture at a place of the scene's layout table.</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string picture, Vector3 at, int order, float scale = 1f) =>
        Picture(parent, name, picture, at.X, at.Y, order, scale);

    /// <summary>An empty place at a place of the scene's layout table.</summary>
    public static GameObject Place(Transform parent, string name, Vector3 at) => Place(parent, name, at.X, at.Y);

    /// <summary>An empty place on the stage (a holder or a target).</summary>
    public static GameObject Place(Transform parent, string name, float x, float y)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = At(x, y);
        return go;
    }

    /// <summary>The box trigger area that both takes the finger and meets other areas; a little larger than the picture.</summary>
    public static BoxCollider Box(GameObject go, float width, float height, bool enabled = true, float dx = 0, float dy = 0)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 10);
        box.Center = new Vector3(dx, dy, 0);
        box.IsTrigger = true;
        box.Enabled = enabled;
        return box;
    }

    /// <summary>A sound the object plays with <see cref="PlaySound"/>; <paramref name="clip"/> names a synthesized sound.</summary>
    public static AudioSource Sound(GameObject owner, string clip, bool loop = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        source.Loop = loop;
        return source;
    }

    /// <summary>An object that only carries a sound, found by its name.</summary>
    public static AudioSource SoundObject(Transform parent, string name, string clip, bool loop = false) =>
        Sound(new GameObject(name, parent), clip, loop);

    /// <summary>The shared hint hand with its fingertip on the stage point (x, y); hidden until a step shows it.</summary>
    public static SpriteRenderer Hand(string name, float x, float y, bool shown = false, Transform? parent = null) =>
        HintHands.InWorld(parent, name, new Vector3(x * Unit, y * Unit, 0), shown: shown);

    /// <summary>Particles at a stage point, waiting to be played (drawn above the table).</summary>
    public static ParticleSystem Particles(Transform? parent, string name, ParticlePreset preset, float x, float y, params Color[] colors)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = At(x, y);
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        ps.PlayOnAwake = false;
        ps.SortingOrder = 30;
        if (colors.Length > 0)
        {
            ps.Colors = [.. colors];
        }

        return ps;
    }

    /// <summary>Switches an object's box trigger area; a missing object or area is skipped.</summary>
    public static void Area(GameObject? go, bool enabled)
    {
        if (go.Alive()?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = enabled;
        }
    }

    /// <summary>Plays the sound an object carries; a missing object or sound is skipped.</summary>
    public static void PlaySound(GameObject? go) => go.Alive()?.GetComponent<AudioSource>()?.Play();

    /// <summary>Stops the sound an object carries; a missing object or sound is skipped.</summary>
    public static void StopSound(GameObject? go) => go.Alive()?.GetComponent<AudioSource>()?.Stop();

    /// <summary>Whether a live object has exactly this name (contacts and drags compare names).</summary>
    public static bool Named(GameObject? go, string name) => go.Alive() is { } g && string.Equals(g.Name, name, StringComparison.Ordinal);
}

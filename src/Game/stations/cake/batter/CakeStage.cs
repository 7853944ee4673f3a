using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Building blocks of the cake scenes. Each scene's things stand on a stage whose units are canvas units (1280 × 720
/// across the screen, origin at the centre), so places and pour positions read like the layout they come from,
/// pictures show at their painted size, and particles, triggers and drags still live in the world.
/// </summary>
internal static class CakeStage
{
    /// <summary>World units per stage unit.</summary>
    public const float Unit = 0.01f;

    /// <summary>Sorting order of things in hand, above everything on the table.</summary>
    public const int Held = 40;

    public static GameObject Root(string name = "Stage")
    {
        var go = new GameObject(name);
        go.Transform.LocalScale = new Vector3(Unit, Unit, 1);
        return go;
    }

    public static Vector3 At(float x, float y) => new(x, y, 0);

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

    public static ParticleSystem Particles(Transform parent, string name, ParticlePreset preset, float x, float y, params Color[] colors)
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

    /// <summary>A progress bar on the interface: frame, fill (returned) and shine; the bar object starts hidden.</summary>
    public static Image Bar(Transform canvas, string name, Vector2 position, out GameObject bar)
    {
        var frame = SceneKit.Image(canvas, name, "progress_frame", position);
        frame.RaycastTarget = false;
        bar = frame.GameObject;
        var track = ArtAnchors.ProgressTrackOffset + (ArtAnchors.ProgressTrackSize / 2f) - (frame.Size / 2f);
        var centre = new Vector2(track.X, -track.Y);
        var fill = SceneKit.Image(frame.Transform, name + "_Fill", "progress_fill", centre);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var shine = SceneKit.Image(frame.Transform, name + "_Shine", "progress_shine", centre);
        shine.RaycastTarget = false;
        bar.SetActive(false);
        return fill;
    }

    /// <summary>
    /// The lowest a next button may stand on the canvas: as it breathes, it and the hand hanging below it stay above
    /// the ad strip along the bottom (about 90 of the 720 units).
    /// </summary>
    public const float LowestButtonY = -100;

    /// <summary>The big green next button at the lower right with its bobbing hand; hidden until the step is done.</summary>
    public static GameObject NextButton(Transform canvas, string name, Action onClick, Vector2? position = null)
    {
        var next = SceneKit.Button(canvas, name, "button_next", position ?? new Vector2(520, LowestButtonY), onClick);
        next.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hand = SceneKit.Image(next.Transform, name + "_Hand", "hint_hand", new Vector2(-60, -80), new Vector2(100, 125));
        hand.RaycastTarget = false;
        hand.Transform.TweenLocalMove(new Vector3(-46, -62, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        next.GameObject.SetActive(false);
        return next.GameObject;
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

    public static void StopSound(GameObject? go) => go.Alive()?.GetComponent<AudioSource>()?.Stop();

    public static bool Named(GameObject? go, string name) => go.Alive() is { } g && string.Equals(g.Name, name, StringComparison.Ordinal);
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>Shared pieces of the economy's panels, in the house style of the main page's popups.</summary>
internal static class EconomyUi
{
    private static readonly Color s_dim = Color.FromHex("#5A36268C");

    /// <summary>A modal panel: a veil that catches taps behind it and the popup board with a ribbon title.</summary>
    public static (GameObject Root, Transform Board) Panel(Transform parent, string name, string title, Vector2? boardSize = null, bool active = false)
    {
        var root = SceneKit.Group(parent, name, active: active);
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = s_dim;
        veil.Size = new Vector2(2600, 1500);
        var size = boardSize ?? new Vector2(640, 470);
        var board = SceneKit.Image(root.Transform, "Board", "panel_popup", new Vector2(0, -10), size).Transform;
        var heading = SceneKit.Label(board, "Title", title, new Vector2(0, (size.Y * 0.5f) - 51), 42, new Vector2(size.X * 0.7f, 64));
        heading.Color = Color.White;
        heading.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        heading.OutlineWidth = 5;
        heading.RaycastTarget = false;
        return (root, board);
    }

    public static Button Pill(Transform parent, string name, string picture, string text, Vector2 position, Action? onClick, Vector2? size = null)
    {
        var s = size ?? new Vector2(270, 104);
        var button = SceneKit.Button(parent, name, picture, position, onClick, s);
        var label = SceneKit.Label(button.Transform, "Label", text, new Vector2(0, s.Y * 0.08f), s.Y * 0.38f, new Vector2(s.X - 20, s.Y * 0.6f));
        label.Color = Color.White;
        label.OutlineColor = Palette.Darken(Palette.Outline, 0.1f);
        label.OutlineWidth = 4;
        label.RaycastTarget = false;
        return button;
    }

    /// <summary>
    /// The round close button in a board's top right corner, or <paramref name="drop"/> units down its right edge
    /// (for the street's offers: clear of the bar's gift countdown).
    /// </summary>
    public static Button Close(Transform board, Vector2 boardSize, Action onClick, string name = "Close_Btn", float drop = 0f)
    {
        var pos = new Vector2((boardSize.X * 0.5f) - 30, (boardSize.Y * 0.5f) - 30 - drop);
        return SceneKit.Button(board, name, "button_close", pos, onClick, new Vector2(96, 96));
    }

    /// <summary>A bobbing hint hand whose fingertip rests near <paramref name="target"/> (a point in the parent's units).</summary>
    public static Image HintHand(Transform parent, string name, Vector2 target)
    {
        var start = target + new Vector2(48, -62);
        var hand = Picture(parent, name, "hint_hand", start, new Vector2(110, 137));
        hand.Transform.TweenLocalMove(new Vector3(start + new Vector2(-10, 14), 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hand;
    }

    public static Image Picture(Transform parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var image = SceneKit.Image(parent, name, picture, position, size);
        image.RaycastTarget = false;
        return image;
    }

    public static ParticleSystem Burst(Transform parent, string name, ParticlePreset preset, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        return go.AddComponent(ParticleSystem.FromPreset(preset));
    }

    public static AudioSource Sound(GameObject owner, string clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Get(clip);
        return source;
    }

    /// <summary>Seconds as "HH:MM:SS"; hours are not wrapped at a day.</summary>
    public static string Countdown(long seconds)
    {
        var r = Math.Max(0, seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", r / 3600, r % 3600 / 60, r % 60);
    }

    public static void Gentle(Transform t) =>
        t.TweenScale(new Vector3(1.03f, 1.03f, 1), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}

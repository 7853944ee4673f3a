using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The pieces every scene definition starts from: the camera, the interface canvas, pictures, labels and
/// buttons painted with the art kit. Positions of interface pieces are in canvas units from the screen centre
/// (the canvas is 1280 × 720).
/// </summary>
public static class SceneKit
{
    /// <summary>World units per screen pixel at 720 px height: the camera shows 12.8 × 7.2 world units.</summary>
    public const float OrthographicSize = 3.6f;

    public static readonly Color Background = Color.FromHex("#FFE9D6");

    public static readonly Color LabelColor = Color.FromHex("#5A3A2E");

    public static Camera Camera(Color? background = null)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = OrthographicSize;
        cam.BackgroundColor = background ?? Background;
        return cam;
    }

    /// <summary>An interface layer drawn over the world (sort it above other canvases with <paramref name="order"/>).</summary>
    public static GameObject Canvas(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        go.AddComponent<CanvasScaler>();
        return go;
    }

    /// <summary>A world sprite of a painted picture.</summary>
    public static SpriteRenderer Sprite(string name, string picture, Vector3 position, Transform? parent = null, int order = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>An interface picture at its native size (or <paramref name="size"/>).</summary>
    public static Image Image(Transform parent, string name, string picture, Vector2 position, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var image = go.AddComponent<Image>();
        image.Sprite = GameSprites.Get(picture);
        image.SetNativeSize();
        if (size is { } s)
        {
            image.Size = s;
        }

        return image;
    }

    /// <summary>A label in the game's typeface, dark on light with a white outline so it reads on any picture.</summary>
    public static Text Label(Transform parent, string name, string content, Vector2 position, float fontSize = 40, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var text = go.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = LabelColor;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3;
        text.Size = size ?? new Vector2(600, fontSize * 1.6f);
        return text;
    }

    /// <summary>A pressable picture that calls <paramref name="onClick"/>; its hit area is a little larger than the picture.</summary>
    public static Button Button(Transform parent, string name, string picture, Vector2 position, Action? onClick = null, Vector2? size = null)
    {
        var image = Image(parent, name, picture, position, size);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null)
        {
            button.AddListener(onClick);
        }

        // Every press is reported to the analytics service under the scene, its popup and the button's name.
        image.GameObject.AddComponent<GAEvents>();
        return button;
    }

    /// <summary>The dim behind a popup.</summary>
    public static readonly Color Dim = Palette.Outline.WithAlpha(0.5f);

    /// <summary>
    /// A modal popup: a dim veil that catches every tap behind it and the popup board with its ribbon title,
    /// breathing gently. Returns the root (to show and hide) and the board (to put the popup's content on).
    /// </summary>
    public static (GameObject Root, Transform Board) Popup(Transform parent, string name, string title, bool active = false, float titleSize = 42, float titleWidth = 440)
    {
        var root = Group(parent, name, active: active);
        // Opening and closing the popup are reported to the analytics service, and name the popup of its buttons.
        root.AddComponent<GAEvents>();
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = Dim;
        veil.Size = new Vector2(2600, 1500);
        var board = Image(root.Transform, "Board", "panel_popup", new Vector2(0, -10)).Transform;
        var heading = Label(board, "Title", title, new Vector2(0, 184), titleSize, new Vector2(titleWidth, 64));
        heading.Color = Color.White;
        heading.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        heading.OutlineWidth = 5;
        board.TweenScale(new Vector3(1.03f, 1.03f, 1), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return (root, board);
    }

    /// <summary>A long rounded button with a white label on it.</summary>
    public static Button Pill(Transform parent, string name, string picture, string text, Vector2 position, Action onClick, Vector2? size = null, float fontSize = 40)
    {
        var s = size ?? new Vector2(270, 104);
        var button = Button(parent, name, picture, position, onClick, s);
        var label = Label(button.Transform, "Label", text, new Vector2(0, 8), fontSize, new Vector2(s.X - 20, 64));
        label.Color = Color.White;
        label.OutlineColor = Palette.Darken(Palette.Outline, 0.1f);
        label.OutlineWidth = 4;
        return button;
    }

    /// <summary>
    /// A picture on the left of a pill, its words moved over beside it, so the button says what it does to a child
    /// who cannot read yet (a tick for yes, a cross for no).
    /// </summary>
    public static Image Mark(Button pill, string picture)
    {
        ArgumentNullException.ThrowIfNull(pill);
        var size = pill.GetComponent<Image>()?.Size ?? new Vector2(270, 104);
        var side = size.Y * 0.7f;
        var mark = Image(pill.Transform, "Mark", picture, new Vector2((-size.X / 2) + 16 + (side / 2), size.Y * 0.06f), new Vector2(side, side));
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        if (pill.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Transform.LocalPosition += new Vector3((side / 2) + 6, 0, 0);
            label.Size = new Vector2(Math.Max(label.Size.X - side - 12, 60), label.Size.Y);
            // Smaller words rather than two lines: about half a font size per letter in the game's typeface.
            var fits = label.Size.X / (Math.Max(label.Content.Length, 1) * 0.55f);
            label.FontSize = Math.Min(label.FontSize, fits);
        }

        return mark;
    }

    /// <summary>An empty interface group (a panel's root) that can be shown and hidden as one.</summary>
    public static GameObject Group(Transform parent, string name, Vector2 position = default, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.SetActive(active);
        return go;
    }
}

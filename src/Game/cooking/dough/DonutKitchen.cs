using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What every scene of the donut family (the donut and the glazed donut) builds the same way: the opening, touch areas in world units, the home button, the next
/// button (a <see cref="Next_Btn_Donut_Making"/> on the house button) and the hint hand that points where to act.
/// </summary>
internal static class DonutKitchen
{
    public static readonly Vector2 NextAt = new(520, StationKit.LowestButtonY);

    /// <summary>The kitchen a donut scene stands in unless it says otherwise.</summary>
    public const string Backdrop = "cake_kitchen";

    public static StationOpening Opening(IEnumerable<string> pictures, string backdrop = Backdrop) => new()
    {
        Pictures = pictures,
        Backdrop = backdrop,
        Background = Color.FromHex("#FFE9D6"),
    };

    /// <summary>A box trigger area in world units that takes the finger and meets other areas.</summary>
    public static BoxCollider Box(GameObject go, float width, float height, bool enabled = true, float dx = 0, float dy = 0)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 0.1f);
        box.Center = new Vector3(dx, dy, 0);
        box.IsTrigger = true;
        box.Enabled = enabled;
        return box;
    }

    public static SpriteRenderer Sprite(string name, string picture, Vector3 at, int order, Transform? parent = null, float scale = 1f)
    {
        var sr = SceneKit.Sprite(name, picture, Vector3.Zero, parent, order);
        sr.Transform.LocalPosition = at;
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        return sr;
    }

    /// <summary>Opens a donut scene (camera, sound managers, kitchen, canvas with the home button).</summary>
    public static Transform Open(IEnumerable<string> pictures, string backdrop = "cake_kitchen")
    {
        var (_, canvas) = StationKit.Open(Opening(pictures, backdrop));
        SoundManagerOwnPrefab.Create();
        return canvas;
    }

    /// <summary>The donut station's next button, hidden until its step is done; it loads <paramref name="scene"/>.</summary>
    public static GameObject NextButton(Transform canvas, string scene, string name = "Next_Btn", Vector2? at = null) =>
        NextButton<Next_Btn_Donut_Making>(canvas, scene, b => b._Next_Btn(), name, at);

    /// <summary>A station's next button carrying its own <typeparamref name="T"/>, whose <paramref name="click"/> loads <paramref name="scene"/>.</summary>
    public static GameObject NextButton<T>(Transform canvas, string scene, Action<T> click, string name = "Next_Btn", Vector2? at = null)
        where T : StationButton, new()
    {
        ArgumentNullException.ThrowIfNull(click);
        T? advance = null;
        var button = StationKit.NextButton(canvas, name, at ?? NextAt, () =>
        {
            if (advance.Alive() is { } a)
            {
                click(a);
            }
        }, hand: NextHand.BelowLeft);
        advance = StationKit.Advance<T>(button, scene);
        return button.GameObject;
    }

    public static GameObject Hand(string name, Vector3 at, bool shown = false) =>
        HintHands.InWorld(null, name, at, shown: shown).GameObject;

    public static ParticleSystem Effect(string name, ParticlePreset preset, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        ps.PlayOnAwake = false;
        ps.SortingOrder = 90;
        return ps;
    }

    public static AudioSource Sound(GameObject owner, string clip, bool loop = false)
    {
        var source = EconomyUi.Sound(owner, clip);
        source.Loop = loop;
        return source;
    }

    public static void Show(GameObject? go, bool shown) => go.Alive()?.SetActive(shown);
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// What every cookie scene stands on: the camera, the sound manager and the kitchen, things placed in world units
/// (one unit is 100 px of a picture), their touch and contact areas, sounds, and the next button above the ad
/// strip. Each scene's home button is the shared one that asks before leaving (<see cref="StationHome"/>).
/// </summary>
internal static class CookieKitchen
{
    /// <summary>Sorting order of things in hand, above everything on the table.</summary>
    public const int Held = 40;

    /// <summary>Where things that are done go: far off the table.</summary>
    public static readonly Vector3 SentOff = new(100f, 0f, 0f);

    /// <summary>The lowest a next button stands on the canvas, so it and its hand stay above the ad strip.</summary>
    public const float LowestButtonY = StationKit.LowestButtonY;

    public static readonly string[] Pictures = [.. StationKit.Pictures, .. StationHome.Pictures, "cake_kitchen"];

    /// <summary>The camera, the sound manager and the kitchen wall and counter.</summary>
    public static void Room(string backdrop = "cake_kitchen")
    {
        SceneKit.Camera(Color.FromHex("#FFE3EC")).GameObject.AddComponent<KeepWidthInView>();
        SelectionScene.SoundManager();
        SceneKit.Sprite("Kitchen", backdrop, Vector3.Zero, order: -20);
    }

    public static SpriteRenderer Picture(string name, string picture, float x, float y, int order, Transform? parent = null, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture);
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>A box area that takes the finger and meets other areas, in the object's local units.</summary>
    public static BoxCollider Box(GameObject go, float width, float height, bool enabled = true, float dx = 0f, float dy = 0f)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 1f);
        box.Center = new Vector3(dx, dy, 0f);
        box.IsTrigger = true;
        box.Enabled = enabled;
        return box;
    }

    // What does not depend on units is the station kit's own.
    public static AudioSource Sound(GameObject owner, string clip, bool loop = false) => StationStage.Sound(owner, clip, loop);

    public static AudioSource SoundObject(string name, string clip, bool loop = false) => Sound(new GameObject(name), clip, loop);

    public static void Play(GameObject? go) => StationStage.PlaySound(go);

    public static void Stop(GameObject? go) => StationStage.StopSound(go);

    /// <summary>Particles at a world point, waiting to be played (drawn above the table).</summary>
    public static ParticleSystem Particles(string name, ParticlePreset preset, Vector3 at, params Color[] colors)
    {
        var ps = StationStage.Particles(null, name, preset, 0, 0, colors);
        ps.Transform.Position = at;
        return ps;
    }

    public static bool Named(GameObject? go, string name) => StationStage.Named(go, name);

    /// <summary>The big green next button with its bobbing hand; hidden until the step is done.</summary>
    public static GameObject NextButton(Transform canvas, string name, Action onClick, Vector2? position = null)
    {
        var next = StationKit.NextButton(canvas, name, position ?? new Vector2(520, LowestButtonY), onClick, hand: NextHand.BelowLeft);
        return next.GameObject;
    }

    public static AnimatorController Single(string name, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(state, clip);
        return controller;
    }

    /// <summary>An animator with one clip, switched off until a step plays it.</summary>
    public static Animator Animate(GameObject go, string state, AnimationClip clip)
    {
        var animator = go.AddComponent<Animator>();
        animator.Controller = Single(go.Name, state, clip);
        animator.Enabled = false;
        return animator;
    }
}

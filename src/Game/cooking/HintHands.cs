using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The pointing hand that tells a child what to touch next. Build one with its fingertip on the spot
/// (<see cref="OnCanvas"/> for interface scenes, <see cref="InWorld"/> for sprite scenes); it bobs gently
/// towards the spot. The component that makes a step available shows it (<see cref="Show"/>), the one that
/// receives the player's action hides it. <see cref="Glide"/> makes a hand that slides from an item to where it
/// should be dragged.
/// </summary>
public static class HintHands
{
    public const string Picture = "hint_hand";

    private static readonly Vector2 PicturePixels = new(180, 224);

    private static readonly Action<Image> s_imageOn = static i => i.Enabled = true;
    private static readonly Action<Image> s_imageOff = static i => i.Enabled = false;
    private static readonly Action<SpriteRenderer> s_spriteOn = static s => s.Enabled = true;
    private static readonly Action<SpriteRenderer> s_spriteOff = static s => s.Enabled = false;

    // The hand lifts this far off its spot (down and to the right, away from where the finger points) and comes back.
    private static readonly Vector2 Poke = new(8, -12);
    private const float PokeSeconds = 0.6f;

    /// <summary>The fingertip as a pivot (0..1 from the bottom-left) of the hand picture.</summary>
    public static Vector2 TipPivot => new(ArtAnchors.HintHandTip.X / PicturePixels.X, 1f - (ArtAnchors.HintHandTip.Y / PicturePixels.Y));

    /// <summary>A hand on a canvas with its fingertip at <paramref name="pointAt"/> (canvas units), 110 px wide by default.</summary>
    public static Image OnCanvas(Transform parent, string name, Vector2 pointAt, float width = 110f, bool shown = true)
    {
        var image = SceneKit.Image(parent, name, Picture, pointAt, new Vector2(width, width * PicturePixels.Y / PicturePixels.X));
        image.Pivot = TipPivot;
        image.RaycastTarget = false;
        image.Enabled = shown;
        Bob(image.Transform, new Vector3(pointAt, 0), Poke);
        return image;
    }

    /// <summary>A hand in the world with its fingertip at <paramref name="pointAt"/>, drawn above the items.</summary>
    public static SpriteRenderer InWorld(Transform? parent, string name, Vector3 pointAt, float width = 1.1f, int order = 80, bool shown = true)
    {
        var root = new GameObject(name, parent);
        root.Transform.Position = pointAt;
        var sprite = root.AddComponent<SpriteRenderer>();
        var pixelsPerUnit = PicturePixels.X / width;
        sprite.Sprite = new Sprite(Picture, GameSprites.Texture(Picture), pixelsPerUnit, TipPivot);
        sprite.SortingOrder = order;
        sprite.Enabled = shown;
        Bob(root.Transform, root.Transform.LocalPosition, Poke / 100f);
        return sprite;
    }

    /// <summary>A canvas hand that slides from <paramref name="from"/> to <paramref name="to"/> again and again: "drag this there".</summary>
    public static Image Glide(Transform parent, string name, Vector2 from, Vector2 to, float seconds = 1.4f, bool shown = true)
    {
        var image = SceneKit.Image(parent, name, Picture, from, new Vector2(110, 137));
        image.Pivot = TipPivot;
        image.RaycastTarget = false;
        image.Enabled = shown;
        image.Transform.TweenLocalMove(new Vector3(to, 0), seconds).SetEase(Ease.InOutSine).SetDelay(0.3f).SetLoops(-1, LoopType.Restart);
        return image;
    }

    /// <summary>Shows or hides a hand by its picture (the object is switched on when shown).</summary>
    public static void Show(GameObject? hand, bool shown)
    {
        if (hand.Alive() is not { } live)
        {
            return;
        }

        if (shown && !live.ActiveSelf)
        {
            live.SetActive(true);
        }

        // Walked without lists: hands are shown, hidden and asked about every frame of a drag.
        live.ForEachInChildren(shown ? s_imageOn : s_imageOff, includeInactive: true);
        live.ForEachInChildren(shown ? s_spriteOn : s_spriteOff, includeInactive: true);
    }

    /// <summary>Whether the hand is on screen: its object active and its picture on.</summary>
    public static bool IsShown(GameObject? hand) =>
        hand.Alive() is { } live && live.ActiveInHierarchy
        && (live.AnyInChildren<Image>(static i => i.Enabled) || live.AnyInChildren<SpriteRenderer>(static s => s.Enabled));

    /// <summary>A timed hint owned by <paramref name="owner"/>: after <paramref name="after"/> s show the hand, <paramref name="showFor"/> s later hide it.</summary>
    public static Coroutine ShowFor(Component owner, GameObject? hand, float after, float showFor)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.StartCoroutine(ShowForSteps(hand, after, showFor));
    }

    /// <summary>Hides the hand after <paramref name="seconds"/> (a hint shown only at the start of a scene).</summary>
    public static Coroutine HideAfter(Component owner, GameObject? hand, float seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.StartCoroutine(ShowForSteps(hand, -1f, seconds));
    }

    private static IEnumerator ShowForSteps(GameObject? hand, float after, float showFor)
    {
        if (after >= 0f)
        {
            yield return new WaitForSeconds(after);
            Show(hand, true);
        }

        yield return new WaitForSeconds(showFor);
        Show(hand, false);
    }

    /// <summary>Moves a world hand so its fingertip rests on <paramref name="pointAt"/>, bobbing there from now on.</summary>
    public static void PointAt(GameObject? hand, Vector3 pointAt)
    {
        if (hand.Alive() is not { } live)
        {
            return;
        }

        Tweens.Kill(live.Transform);
        live.Transform.Position = pointAt;
        Bob(live.Transform, live.Transform.LocalPosition, Poke / 100f);
    }

    private static void Bob(Transform hand, Vector3 rest, Vector2 poke) =>
        hand.TweenLocalMove(rest + new Vector3(poke, 0), PokeSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}

using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>Starting tweens on transforms, sprites and interface graphics, and controlling an object's tweens.</summary>
public static class TweenExtensions
{
    // Moves (world position, then local).
    public static Tween TweenMove(this Transform transform, Vector3 target, float duration) =>
        Transform(transform, TransformChannel.Position, -1, target, duration);

    public static Tween TweenMoveX(this Transform transform, float x, float duration) =>
        Transform(transform, TransformChannel.Position, 0, new Vector3(x, 0, 0), duration);

    public static Tween TweenMoveY(this Transform transform, float y, float duration) =>
        Transform(transform, TransformChannel.Position, 1, new Vector3(0, y, 0), duration);

    public static Tween TweenLocalMove(this Transform transform, Vector3 target, float duration) =>
        Transform(transform, TransformChannel.LocalPosition, -1, target, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Transform(transform, TransformChannel.LocalPosition, 0, new Vector3(x, 0, 0), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Transform(transform, TransformChannel.LocalPosition, 1, new Vector3(0, y, 0), duration);

    /// <summary>Turns to world Euler angles (degrees), taking the values as given: 0 to 360 is one full turn.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerTarget, float duration) =>
        Transform(transform, TransformChannel.Rotation, -1, eulerTarget, duration);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerTarget, float duration) =>
        Transform(transform, TransformChannel.LocalRotation, -1, eulerTarget, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 target, float duration) =>
        Transform(transform, TransformChannel.Scale, -1, target, duration);

    /// <summary>Scales to the same local scale on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float target, float duration) =>
        Transform(transform, TransformChannel.Scale, -1, new Vector3(target), duration);

    /// <summary>Travels to a world point in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 target, float jumpPower, int numJumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new JumpTween(transform.Runtime.Tweens, transform, local: false, target, jumpPower, numJumps, duration);
    }

    public static Tween TweenLocalJump(this Transform transform, Vector3 target, float jumpPower, int numJumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new JumpTween(transform.Runtime.Tweens, transform, local: true, target, jumpPower, numJumps, duration);
    }

    /// <summary>Wobbles the scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings, ending on the start scale (linear unless eased otherwise).</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 5)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new PunchTween(transform.Runtime.Tweens, transform, TransformChannel.Scale, punch, vibrato, duration).SetEase(Ease.Linear);
    }

    /// <summary>Wobbles the local position out by <paramref name="punch"/> and back, ending where it started.</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 5)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new PunchTween(transform.Runtime.Tweens, transform, TransformChannel.LocalPosition, punch, vibrato, duration).SetEase(Ease.Linear);
    }

    // Colour.

    /// <summary>Changes only the alpha, leaving the tint free for other code.</summary>
    public static Tween TweenFade(this SpriteRenderer renderer, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return new ColorTween(renderer.Runtime.Tweens, renderer, new Color(0, 0, 0, alpha), alphaOnly: true, duration);
    }

    public static Tween TweenColor(this SpriteRenderer renderer, Color target, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return new ColorTween(renderer.Runtime.Tweens, renderer, target, alphaOnly: false, duration);
    }

    /// <summary>Changes only the alpha of an image or label.</summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new ColorTween(graphic.Runtime.Tweens, graphic, new Color(0, 0, 0, alpha), alphaOnly: true, duration);
    }

    public static Tween TweenColor(this Graphic graphic, Color target, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new ColorTween(graphic.Runtime.Tweens, graphic, target, alphaOnly: false, duration);
    }

    /// <summary>Changes how much of a filled image is drawn (0..1).</summary>
    public static Tween TweenFill(this Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return new FillTween(image.Runtime.Tweens, image, amount, duration);
    }

    // Control by object (a component stands for its object).
    public static int PauseTweens(this EngineObject target) => Tweens.Pause(target);

    public static int ResumeTweens(this EngineObject target) => Tweens.Resume(target);

    public static int KillTweens(this EngineObject target, bool complete = false) => Tweens.Kill(target, complete);

    public static bool IsTweening(this EngineObject target) => Tweens.IsTweening(target);

    private static TransformTween Transform(Transform transform, TransformChannel channel, int axis, Vector3 target, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new TransformTween(transform.Runtime.Tweens, transform, channel, axis, target, duration);
    }
}

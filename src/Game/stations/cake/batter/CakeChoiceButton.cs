/*
 * Shrinks the cake while it is pressed, springs it back on release, and passes its index to the
 * selection script if the release landed on it.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A cake on the shelf that is pressed like a button: press and release on it choose it.</summary>
public sealed class CakeChoiceButton : Component
{
    public int index;
    public cake_selection_script? selection;

    private bool _down;
    private Vector3 _rest;

    /// <summary>
    /// Kept from the start, so quick repeated presses never take a half-finished tween as the
    /// resting size.
    /// </summary>
    protected override void Awake() => _rest = Transform.LocalScale;

    protected override void OnPointerDown(PointerEvent e)
    {
        _down = true;
        Transform.TweenScale(_rest * 0.92f, 0.08f);
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!_down)
        {
            return;
        }

        _down = false;
        Transform.TweenScale(_rest, 0.12f).SetEase(Ease.OutBack);
        var box = GetComponent<BoxCollider>();
        // Without a camera or a box the place cannot be checked, and the release counts as a
        // choice.
        if (e.Camera is not null && box is not null)
        {
            if (!box.OverlapPointXY(new Vector2(e.WorldPosition.X, e.WorldPosition.Y)))
            {
                return;
            }
        }

        selection.Alive()?.Cake_Selection_Func(index);
    }
}

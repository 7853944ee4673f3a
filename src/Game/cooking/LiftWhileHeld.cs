using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A carried thing is drawn above everything on the table while the finger holds it, and goes back to its own
/// place in the drawing order when let go (its pictures and those of its children).
/// </summary>
public sealed class LiftWhileHeld : Component
{
    /// <summary>How far above its own order a held thing is drawn.</summary>
    public int Lift = 40;

    private readonly List<(SpriteRenderer Picture, int Order)> _lifted = [];

    protected override void OnPointerDown(PointerEvent e)
    {
        Restore();
        foreach (var picture in GetComponentsInChildren<SpriteRenderer>())
        {
            _lifted.Add((picture, picture.SortingOrder));
            picture.SortingOrder += Lift;
        }
    }

    protected override void OnPointerUp(PointerEvent e) => Restore();

    private void Restore()
    {
        foreach (var (picture, order) in _lifted)
        {
            if (picture.Alive() is { } live)
            {
                live.SortingOrder = order;
            }
        }

        _lifted.Clear();
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the donut decoration controller offers the button that carries the decorated donut into the next scene:
/// the donut (its polygon area takes presses in candy mode) and the donut group that is kept across the load.
/// The controller registers itself in <see cref="DonutDecoration.Controller"/> when its scene starts.
/// </summary>
public interface IDonutDecoration
{
    GameObject? Donut_Main { get; }

    GameObject? Donut_Making_Main { get; }
}

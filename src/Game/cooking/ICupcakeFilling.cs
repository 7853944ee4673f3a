using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the cupcake filling scene's controller offers the filling spoon's drag: the moving hint shown while the
/// spoon is held, and the step that runs when the spoon is let go. The controller registers itself in
/// <see cref="CupcakeFilling.Controller"/> when its scene starts.
/// </summary>
public interface ICupcakeFilling
{
    GameObject? MoveHand { get; }

    void MouseUp_func();
}

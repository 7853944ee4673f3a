namespace SprinkleStreet.Game;

/// <summary>
/// Marks a component whose step is worked by holding or rubbing its object (the mixer in the bowl, the pin on the
/// dough, a spreading tool): the object keeps its drag gesture and is never carried by taps.
/// </summary>
public interface IGestureStep
{
}

namespace SprinkleStreet.Game;

/// <summary>Screen-shape adapter of the customer scene's popups.</summary>
public sealed class MultiRez_paino2 : ScreenShapeAdapter
{
    protected override float WidePopupScale => 1.1f;
}

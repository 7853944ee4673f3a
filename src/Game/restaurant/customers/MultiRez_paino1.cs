namespace SprinkleStreet.Game;

/// <summary>Screen-shape adapter of the customer scene's popups.</summary>
public sealed class MultiRez_paino1 : ScreenShapeAdapter
{
    protected override float WidePopupScale => 0.95f;
}

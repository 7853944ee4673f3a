namespace SprinkleStreet.Game;

/// <summary>The plain snap-back drag of the cake scenes' ingredients, bowl and tin.</summary>
public sealed class cake_Drag : DragBase
{
}

namespace SprinkleStreet.Game;

/// <summary>The plain snap-back drag of the cookie scenes' ingredients and tools.</summary>
public sealed class cookies_Drag : DragBase
{
}

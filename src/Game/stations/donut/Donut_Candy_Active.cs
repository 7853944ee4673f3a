namespace SprinkleStreet.Game;

/// <summary>The donut's press area on its decoration table (see <see cref="DonutTablePress"/>).</summary>
public sealed class Donut_Candy_Active : DonutTablePress;

namespace SprinkleStreet.Game;

/// <summary>The glazed donut's press area on its decoration table (see <see cref="DonutTablePress"/>).</summary>
public sealed class Glaze_Donut_5_Candy_Active : DonutTablePress;

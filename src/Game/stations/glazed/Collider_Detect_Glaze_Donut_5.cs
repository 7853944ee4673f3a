namespace SprinkleStreet.Game;

/// <summary>On each candy of the glazed donut's decoration table (see <see cref="DonutTableCandy"/>).</summary>
public sealed class Collider_Detect_Glaze_Donut_5 : DonutTableCandy;

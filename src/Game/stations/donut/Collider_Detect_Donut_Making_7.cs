namespace SprinkleStreet.Game;

/// <summary>On each candy of the donut's decoration table (see <see cref="DonutTableCandy"/>).</summary>
public sealed class Collider_Detect_Donut_Making_7 : DonutTableCandy;

namespace SprinkleStreet.Game;

/// <summary>One promoted app of a descriptor: its title, its icon's address and its package identifier.</summary>
public sealed record AppItem(string? AppTitle, string? IconUrl, string Id);

namespace SprinkleStreet.Game;

/// <summary>What the robot is asked to play: the food, how many orders (0: stop at the hub) and what to get wrong on purpose.</summary>
public sealed record AutoplayOptions(string Item, int Orders, string? Wrong);

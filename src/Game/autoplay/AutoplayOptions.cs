namespace SprinkleStreet.Game;

/// <summary>
/// What the robot is asked to play: the food, how many orders (0: stop at the hub), what to get wrong on purpose,
/// and whether it turns easy moves on and carries things by a tap on them and a tap where they go.
/// </summary>
public sealed record AutoplayOptions(string Item, int Orders, string? Wrong, bool EasyMoves = false);

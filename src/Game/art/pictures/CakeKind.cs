using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Art;

/// <summary>One of the five cakes: the fruit it is made with, the colour of its batter and of its cream.</summary>
internal sealed record CakeKind(string Fruit, Color Batter, Color Cream);

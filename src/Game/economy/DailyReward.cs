namespace SprinkleStreet.Game;

/// <summary>One day of the reward calendar: what it gives (unit text and amount) and its picture.</summary>
public sealed record DailyReward(string Unit, int Amount, string Picture);

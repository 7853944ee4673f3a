namespace SprinkleStreet.Game;

/// <summary>The four swappable pieces of the chef's outfit, in the order of the dress-up tabs.</summary>
public enum ChefPart
{
    Dress,
    Tights,
    Tie,
    Cap,
}

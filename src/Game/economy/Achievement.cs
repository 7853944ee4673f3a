namespace SprinkleStreet.Game;

/// <summary>One achievement: its store key, display name, pictures, coin reward and the progress it needs.</summary>
public sealed class Achievement
{
    public string Key = "";
    public string Name = "";
    public string Description = "";
    public string IconIncomplete = "star_empty";
    public string IconComplete = "star_filled";
    public int RewardPoints;
    public float TargetProgress;
    public bool Earned;
    public float currentProgress;
}

namespace SprinkleStreet.Engine;

/// <summary>What a looping tween does at the end of each play.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,

    /// <summary>Play back and forth: every second play runs from the end value back to the start.</summary>
    Yoyo,
}

namespace SprinkleStreet.Engine;

/// <summary>The keys the game listens to. Back is the phone's back key (Escape on the desktop).</summary>
public enum GameKey
{
    Back,
    Left,
    Right,
    Up,
    Down,
    Confirm,
    FullScreen,
}

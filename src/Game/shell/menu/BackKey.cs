using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// One press of Back (Escape) closes one thing: the popup that takes the press first. A scene's own Back action
/// (the exit question, leaving a scene) runs only when no popup took the press.
/// </summary>
public static class BackKey
{
    private static readonly RunSlot<int> s_takenFrame = new(-1);

    /// <summary>True when Back went down this frame and nothing has taken it yet; the caller then owns it.</summary>
    public static bool Take()
    {
        if (!Input.GetKeyDown(GameKey.Back) || s_takenFrame.Value == Time.FrameCount)
        {
            return false;
        }

        s_takenFrame.Value = Time.FrameCount;
        return true;
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A share button: a picture of the screen as it is.</summary>
public sealed class ShareScreenScript : Component
{
    public void ShareScreenShot() => GeneralScript.Ensure().TakeScreenShot();
}

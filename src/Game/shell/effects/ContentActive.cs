using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Stops the page animation of "Content_Main" and its own, once a clip has shown the content.</summary>
public sealed class ContentActive : Component
{
    /// <summary>Bound to the end of the opening clip.</summary>
    public void FalseContentAnim()
    {
        var content = GameObject.Find("Content_Main")?.GetComponent<Animator>();
        if (content is not null)
        {
            content.Enabled = false;
        }

        var own = GetComponent<Animator>();
        if (own is not null)
        {
            own.Enabled = false;
        }
    }
}

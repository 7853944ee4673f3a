using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Back closes the saved-picture panel, as its OK button does.</summary>
public sealed class SharePanelBack : Component
{
    public GeneralScript? Script;

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Script?.ClosePanel();
        }
    }
}

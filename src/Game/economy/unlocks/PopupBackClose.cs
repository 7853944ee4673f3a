using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Closes its popup on Back (Escape), so no child is ever shut in by one.</summary>
public sealed class PopupBackClose : Component
{
    public Action? OnClose;

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            if (OnClose is { } close)
            {
                close();
            }
            else
            {
                GameObject.SetActive(false);
            }
        }
    }
}

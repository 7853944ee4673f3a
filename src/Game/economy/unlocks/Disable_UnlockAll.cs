using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Something shown only while not everything is open (a lock hint, an unlock-all offer).</summary>
public sealed class Disable_UnlockAll : Component
{
    protected override void Start() => Check();

    protected override void OnEnable() => Check();

    private void Check()
    {
        if (LockMark.IsOpen("UnlockAll"))
        {
            GameObject.SetActive(false);
        }
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A hint hand shown exactly while its step waits, as the scene says.</summary>
public sealed class CookieHandWhile : Component
{
    public Func<bool>? shownWhile;

    protected override void LateUpdate()
    {
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Enabled = shownWhile?.Invoke() ?? false;
        }
    }
}

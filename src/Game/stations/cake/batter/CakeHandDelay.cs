using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Shows its hint hand after a wait (once the scene's intro has played), unless switched off first.</summary>
public sealed class CakeHandDelay : Component
{
    public float delay = 1f;

    private float _waited;

    protected override void Update()
    {
        _waited += Time.DeltaTime;
        if (_waited >= delay && GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Enabled = true;
            Enabled = false;
        }
    }
}

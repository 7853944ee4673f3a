using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A pour's stream picture, shown exactly while its particle effect plays (the drops fall through it).</summary>
public sealed class PourStream : Component
{
    public ParticleSystem? source;

    protected override void LateUpdate()
    {
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Enabled = source.Alive()?.IsPlaying ?? false;
        }
    }
}

using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A twinkle: the sprite fades out and back in at random moments, each wait up to a second.</summary>
public sealed class BlinkEffect : Component
{
    /// <summary>The last wait drawn, in seconds.</summary>
    public float time;

    protected override void OnEnable() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite is null)
        {
            yield break;
        }

        while (true)
        {
            sprite.Color = sprite.Color with { A = 0f };
            time = GameRandom.Range(0f, 1f);
            yield return new WaitForSeconds(time);
            sprite.Color = Color.White;
            time = GameRandom.Range(0f, 1f);
            yield return new WaitForSeconds(time);
        }
    }
}

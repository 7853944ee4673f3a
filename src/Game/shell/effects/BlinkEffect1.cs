using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A twinkle: the interface picture fades out and back in at random moments, each wait up to a second.</summary>
public sealed class BlinkEffect1 : Component
{
    /// <summary>The last wait drawn, in seconds.</summary>
    public float time;

    protected override void OnEnable() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var image = GetComponent<Image>();
        if (image is null)
        {
            yield break;
        }

        while (true)
        {
            image.Color = image.Color with { A = 0f };
            time = GameRandom.Range(0f, 1f);
            yield return new WaitForSeconds(time);
            image.Color = Color.White;
            time = GameRandom.Range(0f, 1f);
            yield return new WaitForSeconds(time);
        }
    }
}

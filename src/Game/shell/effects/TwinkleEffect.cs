using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A twinkle: the picture fades out and back in at random moments, each wait up to <see cref="LongestWait"/>.
/// It twinkles the world sprite or the interface picture on its object, as <see cref="OnInterface"/> says.
/// </summary>
public class TwinkleEffect : Component
{
    /// <summary>The last wait drawn, in seconds.</summary>
    public float time;

    /// <summary>The longest wait between two changes, in seconds.</summary>
    public float LongestWait = 1f;

    /// <summary>Whether the picture is an interface image (otherwise a world sprite); set by the component.</summary>
    public bool OnInterface;

    protected override void OnEnable() => StartCoroutine(Twinkle());

    private IEnumerator Twinkle()
    {
        Action<float>? setAlpha = OnInterface
            ? GetComponent<Image>() is { } image ? a => image.Color = a > 0 ? Color.White : image.Color with { A = 0f } : null
            : GetComponent<SpriteRenderer>() is { } sprite ? a => sprite.Color = a > 0 ? Color.White : sprite.Color with { A = 0f } : null;
        if (setAlpha is null)
        {
            yield break;
        }

        while (true)
        {
            setAlpha(0f);
            time = GameRandom.Range(0f, LongestWait);
            yield return new WaitForSeconds(time);
            setAlpha(1f);
            time = GameRandom.Range(0f, LongestWait);
            yield return new WaitForSeconds(time);
        }
    }
}

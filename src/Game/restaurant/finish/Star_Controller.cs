using System.Collections;
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The level-complete stars: after a short pause the earned stars pop in one by one, each followed by its sparkle.
/// Both parts of the order right earn three, one part two, neither still one.
/// </summary>
public sealed class Star_Controller : Component
{
    public const float FirstDelay = 1.2f;
    public const float StarGap = 0.5f;
    public const float ParticleDelay = 0.4f;

    public List<GameObject> Star = [];
    public List<GameObject> StarParticle = [];
    public Text? CointText;

    /// <summary>Stars earned for an order with these two checks.</summary>
    public static int StarsFor(bool mainRight, bool decoRight) => (mainRight ? 1 : 0) + (decoRight ? 1 : 0) + 1;

    protected override void Start()
    {
        if (CointText.Alive() is { } label)
        {
            label.Content = Coins.Balance.ToString(CultureInfo.InvariantCulture);
        }

        var order = GameManager.Instance;
        StartCoroutine(ShowStars(StarsFor(order.IsMainItemCheck, order.IsDecoItemCheck)));
    }

    private IEnumerator ShowStars(int count)
    {
        yield return new WaitForSeconds(FirstDelay);
        for (var i = 0; i < count && i < Star.Count; i++)
        {
            if (Star[i].Alive() is { } star)
            {
                star.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
                star.SetActive(true);
                star.Transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack);
                GameObject.GetComponent<AudioSource>()?.PlayOneShot(SoundLibrary.Get("ding"), 0.7f);
            }

            StartCoroutine(Sparkle(i));
            yield return new WaitForSeconds(StarGap);
        }
    }

    private IEnumerator Sparkle(int index)
    {
        yield return new WaitForSeconds(ParticleDelay);
        if (index < StarParticle.Count && StarParticle[index].Alive() is { } particle)
        {
            particle.SetActive(true);
            particle.GetComponent<ParticleSystem>()?.Play();
        }
    }
}

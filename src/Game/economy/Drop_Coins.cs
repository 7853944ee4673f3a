using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A pack of coins dropping in one after another with sparkles that then fade out in turn.</summary>
public sealed class Drop_Coins : Component
{
    public List<GameObject> DropCoin = [];
    public List<ParticleSystem> Star = [];
    public float time = 0.15f;

    protected override void Start()
    {
        foreach (var star in Star)
        {
            star.Play();
        }

        StartCoroutine(Drop());
    }

    private IEnumerator Drop()
    {
        foreach (var coin in DropCoin)
        {
            coin.SetActive(true);
            yield return new WaitForSeconds(time);
        }

        yield return new WaitForSeconds(1f);
        foreach (var star in Star)
        {
            star.Stop();
            yield return new WaitForSeconds(0.5f);
        }
    }
}

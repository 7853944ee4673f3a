using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A row of stars that light up one after another, 0.4 s apart.</summary>
public sealed class Rate_Star : Component
{
    public const float Gap = 0.4f;

    public List<GameObject> star = [];

    protected override void Start() => StartCoroutine(ShowInTurn());

    private System.Collections.IEnumerator ShowInTurn()
    {
        for (var i = 0; i < star.Count; i++)
        {
            if (i > 0)
            {
                yield return new WaitForSeconds(Gap);
            }

            star[i].Alive()?.SetActive(true);
        }
    }
}

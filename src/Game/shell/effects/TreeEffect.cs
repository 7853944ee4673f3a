/*
 * Starts an endless coroutine on enable that swaps opacity 1 and 0 between the two objects.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Two pictures that take turns, a second each, without end.</summary>
public sealed class TreeEffect : Component
{
    public GameObject? Go1;
    public GameObject? Go2;

    protected override void OnEnable() => StartCoroutine(TakeTurns());

    private IEnumerator TakeTurns()
    {
        while (true)
        {
            Opacity.Set(Go1, 1f);
            Opacity.Set(Go2, 0f);
            // Each wait hands control back to the engine; without one the loop would never return.
            yield return new WaitForSeconds(1f);
            Opacity.Set(Go1, 0f);
            Opacity.Set(Go2, 1f);
            yield return new WaitForSeconds(1f);
        }
    }
}

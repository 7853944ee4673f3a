/*
 * Starts a coroutine on enable that repeats every three seconds, using opacity for the first three
 * objects and the active state for the fourth.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Three pictures that take turns a second each; the fourth object shows along with the third.</summary>
public sealed class TreeEffectForThree : Component
{
    public GameObject? Go1;
    public GameObject? Go2;
    public GameObject? Go3;
    public GameObject? Go4;

    protected override void OnEnable() => StartCoroutine(TakeTurns());

    private IEnumerator TakeTurns()
    {
        while (true)
        {
            Show(1);
            // Ends the fourth object's one-second turn as the cycle wraps round from the third
            // picture.
            Go4.Alive()?.SetActive(false);
            yield return new WaitForSeconds(1f);
            Show(2);
            yield return new WaitForSeconds(1f);
            Show(3);
            Go4.Alive()?.SetActive(true);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>
    /// Sets all three each time, so the previous picture needs no separate hiding: Show(2) gives 0,
    /// 1, 0.
    /// </summary>
    private void Show(int which)
    {
        Opacity.Set(Go1, which == 1 ? 1f : 0f);
        Opacity.Set(Go2, which == 2 ? 1f : 0f);
        Opacity.Set(Go3, which == 3 ? 1f : 0f);
    }
}

using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake choice: the player taps one of the five cakes; the choice is kept class-wide for every later cake
/// scene, checked against the order, and the mixing scene opens half a second later.
/// </summary>
public sealed class cake_selection_script : Component
{
    public const string MixingScene = CakeMixingScene.Name;

    private static readonly RunSlot<int> s_cake_value = new();

    /// <summary>The chosen cake, 0 to 4, read by every later cake scene; 0 until the first choice.</summary>
    public static int cake_value
    {
        get => s_cake_value.Value;
        set => s_cake_value.Value = value;
    }

    /// <summary>The cakes' group; its intro animation is stopped where it is after 2.5 s.</summary>
    public GameObject? content;

    /// <summary>Shown on the chosen cake (glow, sparkles, stars); optional.</summary>
    public Action<int>? Chosen;

    // A second tap while the first choice is on its way would start a second load of the mixing scene.
    private bool _chosen;

    protected override void Start()
    {
        AdsManager.Instance.Alive()?.ShowBanner();
        Fries_Making_Drag.door1_count = 0;
        Fries_Making_Drag.door2_count = 0;
        StartCoroutine(StopIntro());
    }

    private IEnumerator StopIntro()
    {
        yield return new WaitForSeconds(2.5f);
        if (content.Alive()?.GetComponent<Animator>() is { } animator)
        {
            Destroy(animator);
        }
    }

    /// <summary>Bound to the cake buttons; <paramref name="i"/> is the 0-based cake index.</summary>
    public void Cake_Selection_Func(int i)
    {
        if (_chosen)
        {
            return;
        }

        _chosen = true;
        cake_value = i;
        Sound_Effect.Find()?.Click_SoundPlay();
        OrderMatch.Main(i, OrderMatch.FromZero, "MainCheckTrue : ");
        Chosen?.Invoke(i);
        Invoke(nameof(Mixing_Scene), 0.5f);
    }

    public void Mixing_Scene() => SceneManager.LoadSceneAsync(MixingScene);
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake's cream, spread with the knife: 50 stamps. Each stamp hides the hint hand and sounds the cake's own
/// stroke sound; completion hides the knife and its cream cup, and the cake then stops reacting.
/// </summary>
public sealed class cake_MaskDetect : CoveragePainting<cake_MaskDetect>
{
    public GameObject? tool;
    public GameObject? cup;
    public GameObject? hand;
    public SpriteRenderer? creem;
    public AudioSource? Winsound;
    public AudioSource? Winsound1;
    public ParticleSystem? winParticle;

    /// <summary>The win effects are still to come in this scene.</summary>
    public static bool winCheak => !WinPlayed;

    public override int Threshold => 50;

    protected override SpriteRenderer? Cream => creem;

    protected override AudioSource? StrokeSound => GetComponent<AudioSource>();

    protected override void HideHint() => HintHands.Show(hand, false);

    protected override void HideTools()
    {
        tool.Alive()?.SetActive(false);
        cup.Alive()?.SetActive(false);
        PlayOnce(Winsound);
    }

    protected override void Completed() => StopReacting();

    protected override void PlayWin()
    {
        PlayOnce(winParticle);
        PlayOnce(Winsound1);
    }
}

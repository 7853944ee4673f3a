using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cupcake's icing, piped with the tube: 150 stamps, so the swirl takes a while. The first stamp puts the icing
/// choice away; completion hides the tube. Piping on after completion lays stamps but never repeats the win.
/// </summary>
public sealed class cupcake_MaskDetect : CoveragePainting<cupcake_MaskDetect>
{
    /// <summary>The icing choice, put away once piping starts.</summary>
    public GameObject? grid;

    /// <summary>The creaming controller's tube.</summary>
    public GameObject? tube;

    /// <summary>The creaming controller's icing.</summary>
    public SpriteRenderer? creem;
    public ParticleSystem? level_complete_particle;
    public AudioSource? win_sound;
    public AudioSource? drag_sound;

    /// <summary>The win effects have played in this scene.</summary>
    public static bool paticle_cheak => WinPlayed;

    public override int Threshold => 150;

    protected override SpriteRenderer? Cream => creem;

    protected override AudioSource? StrokeSound => drag_sound;

    protected override void HideHint() => grid.Alive()?.SetActive(false);

    protected override void HideTools() => tube.Alive()?.SetActive(false);

    protected override void PlayWin()
    {
        PlayOnce(level_complete_particle);
        PlayOnce(win_sound);
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The cookie's cream, spread with the tool: 80 stamps. The first stamp puts the cream choice away; completion
/// hides the tool and the cream cup. Painting on after completion lays stamps but never repeats the win.
/// </summary>
public sealed class cookies_MaskDetect : CoveragePainting<cookies_MaskDetect>
{
    /// <summary>The cream choice, put away once spreading starts.</summary>
    public GameObject? grid;
    public GameObject? tool;
    public GameObject? cup;
    public SpriteRenderer? cream;
    public ParticleSystem? level_complete_particle;
    public AudioSource? win_sound;
    public AudioSource? win_sound1;
    public AudioSource? drag_tool_sound;

    /// <summary>The win effects have played in this scene.</summary>
    public static bool parti_run => WinPlayed;

    public override int Threshold => 80;

    protected override SpriteRenderer? Cream => cream;

    protected override AudioSource? StrokeSound => drag_tool_sound;

    protected override void HideHint() => grid.Alive()?.SetActive(false);

    protected override void HideTools()
    {
        tool.Alive()?.SetActive(false);
        cup.Alive()?.SetActive(false);
    }

    protected override void PlayWin()
    {
        PlayOnce(level_complete_particle);
        PlayOnce(win_sound);
        PlayOnce(win_sound1);
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The hand-crank machine's crank: held, the machine's bar fills; turned, the jug shakes and the device pulses.
/// Let go, everything pauses until it is taken again.
/// </summary>
public sealed class rotation_Drag : CrankTurn
{
    /// <summary>The crank's bar (its fill plays while the crank is held).</summary>
    public AnimatedBar? LoadingBar;
    public List<GameObject> Shake_Anim = [];
    public GameObject? Rotate_Indication;
    public GameObject? Rotate_s;
    public GameObject? Indie;
    public bool is_Mixer;
    public bool is_Call;

    private GameObject? Shake => StepFields.Chosen(Shake_Anim, GameManager.Instance._G_Fruits, "shake");

    protected override void SceneStarted()
    {
        is_Mixer = false;
        is_Call = false;
    }

    protected override void Grabbed()
    {
        is_Call = true;
        JugShake.Run(Shake, true);
        if (LoadingBar.Alive() is { } bar)
        {
            bar.Enabled = true;
        }

        StationStage.PlaySound(Rotate_s);
        HintHands.Show(Indie, false);
    }

    protected override void Held(bool turned)
    {
        if (!turned)
        {
            is_Mixer = false;
            is_Call = true;
            return;
        }

        Shake.Alive()?.SetActive(true);
        HintHands.Show(Rotate_Indication, false);
        is_Mixer = true;
        if (is_Call)
        {
            HapticLoop.Start(this, () => is_Mixer);
            is_Call = false;
        }
    }

    protected override void Idle()
    {
        is_Mixer = false;
        is_Call = true;
    }

    protected override void LetGo()
    {
        is_Mixer = false;
        StationStage.StopSound(Rotate_s);
        if (LoadingBar.Alive() is { } bar)
        {
            bar.Enabled = false;
        }

        JugShake.Run(Shake, false);
    }
}

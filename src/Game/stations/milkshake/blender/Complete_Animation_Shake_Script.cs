using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>On the machine's bar: at the end of its fill the shake is done; the machine stops and the next button comes.</summary>
public sealed class Complete_Animation_Shake_Script : Component
{
    public GameObject? off_btn;
    public GameObject? hand_ind;
    public GameObject? Loading_Bar;
    public GameObject? Handle_BoxCollider;

    /// <summary>Called by the bar at the end of its fill.</summary>
    public void Complete_Anim()
    {
        TriggerAreas.SetPicture(off_btn, true);
        if (off_btn.Alive()?.GetComponent<HoldButton>() is { } button)
        {
            button.Interactable = false;
        }

        HintHands.Show(hand_ind, false);
        Loading_Bar.Alive()?.SetActive(false);
        StationStage.Area(Handle_BoxCollider, false);
        SoundManager_Own.Instance.Alive()?.P_Shine();
        if (Shaking_Main_2._inst is { } controller)
        {
            StationKit.Reveal(controller.Next_Btn);
            StationStage.StopSound(controller.machine_btn_s);
            controller.is_Mixer = false;
        }
    }

    /// <summary>Called by the shake's clip as an item lands in the jug (a sparkle there).</summary>
    public void Item_In_Jug() => SoundManager_Own.Instance.Alive()?.Part_s();
}

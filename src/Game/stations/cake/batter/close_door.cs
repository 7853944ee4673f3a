using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A door of the cake oven, worked by a tap (see <see cref="OvenDoorTap"/>); it may always shut.</summary>
public sealed class close_door : OvenDoorTap
{
    /// <summary>The closed door (the field keeps the scene's name for it).</summary>
    public GameObject? close_door_object;
    public GameObject? put_tray_in_oven_sound;
    public GameObject? close_the_door;
    public AudioSource? onTheOven_sound;

    protected override GameObject? ClosedDoor => close_door_object;

    protected override bool MayShut(out GameObject? buttonHand)
    {
        buttonHand = cake_cup._inst.Alive()?.hand4;
        return true;
    }

    protected override void PlayOpened() => StationStage.PlaySound(put_tray_in_oven_sound);

    protected override void PlayShut() => onTheOven_sound.Alive()?.Play();
}

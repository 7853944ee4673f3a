using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A door of the cupcake oven, worked by a tap (see <see cref="OvenDoorTap"/>); the open door shuts only once the
/// tray is in the oven.
/// </summary>
public sealed class cupcake_close_door : OvenDoorTap
{
    public GameObject? close_door;
    public AudioSource? tray_place;
    public AudioSource? ontheOven_sound;

    protected override GameObject? ClosedDoor => close_door;

    protected override bool MayShut(out GameObject? buttonHand)
    {
        if (cupcake_tray._inst is { InOven: true } tray)
        {
            buttonHand = tray.hand4;
            return true;
        }

        buttonHand = null;
        return false;
    }

    protected override void PlayOpened() => tray_place.Alive()?.Play();

    protected override void PlayShut() => ontheOven_sound.Alive()?.Play();
}

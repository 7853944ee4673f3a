/*
 * Fills in the cupcake side of OvenButton: it supplies the hint and sounds, turns the tray's
 * cupcakes golden and makes the tray draggable again.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cupcake oven's button: baked, every cup of the tray holds a golden cupcake.</summary>
public sealed class cupcake_OvenBtn : OvenButton
{
    public AudioSource? off_oven_sound;
    public AudioSource? ovenSound;

    /// <summary>
    /// Looked up on each use, so without a live tray the hint is null and Bake changes nothing.
    /// </summary>
    private static cupcake_tray? Tray => cupcake_tray._inst;

    protected override GameObject? ButtonHand => Tray?.hand4;

    protected override AudioSource? OvenHum => ovenSound;

    protected override AudioSource? DoneSound => off_oven_sound;

    protected override void Bake()
    {
        if (Tray is not { } tray)
        {
            return;
        }

        foreach (var cupcake in tray.Cupcakes)
        {
            if (cupcake.Alive()?.GetComponent<SpriteRenderer>() is { } picture && tray.baked_cake is { } baked)
            {
                picture.Sprite = baked;
            }
        }
    }

    protected override void MakeCarriable(GameObject baked)
    {
        // Checked first so the tray does not end up with two drag components.
        if (baked.GetComponent<cupcake_Drag>() is null)
        {
            baked.AddComponent<cupcake_Drag>();
        }
    }
}

/*
 * Supplies the cake's own sounds, hint hand and baking result to the shared oven button, which
 * decides when these overrides are used.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cake oven's button: baked, the tin holds the chosen cake risen and golden.</summary>
public sealed class OvenBtn : OvenButton
{
    public AudioSource? offTheOven_sond;
    public AudioSource? oven_sound;

    protected override GameObject? ButtonHand => cake_cup._inst.Alive()?.hand4;

    protected override AudioSource? OvenHum => oven_sound;

    protected override AudioSource? DoneSound => offTheOven_sond;

    protected override void Bake()
    {
        var cup = cake_cup._inst.Alive();
        if (cup is null || cup.cup_cake.Alive() is not { } cake)
        {
            return;
        }

        // If there is no baked sprite for the chosen cake, the old picture stays, but the size and
        // place below still change.
        if (StepFields.Entry(cup.baked_cake, cake_selection_script.cake_value, "baked cake") is { } baked && cake.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = baked;
        }

        cake.Transform.LocalScale = CakeBakingLayout.RisenCakeScale;
        cake.Transform.LocalPosition = CakeBakingLayout.RisenCake;
    }

    protected override void MakeCarriable(GameObject baked)
    {
        // The check keeps a cake that already has the drag component from getting a second one.
        if (baked.GetComponent<cake_Drag>() is null)
        {
            baked.AddComponent<cake_Drag>();
        }
    }
}

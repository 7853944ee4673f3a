using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On each finished cupcake (tagged "cupcake"): a press puts a copy of the chosen candy or cone under the finger,
/// a little bigger or smaller and a little turned; it follows the finger and stays where it is let go on the
/// cupcake, or goes when let go off it. Everything placed is kept in the controller's list for the undo and the
/// order check.
/// </summary>
public sealed class cupcake_toping_placing : Component
{
    /// <summary>The template copied for a topping (its picture is the last candy or cone chosen).</summary>
    public GameObject? prefabe_object;
    public GameObject? active_object;
    public GameObject? hand;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? cake;

    /// <summary>Kept for the scene; read by no component.</summary>
    public GameObject? hand1;

    /// <summary>The topping in the finger, if any.</summary>
    public CarriedTopping Carry { get; } = new();

    /// <summary>The topping spawned last.</summary>
    public GameObject? lastObject => Carry.lastObject;

    /// <summary>
    /// The sorting order of the next topping or burst, shared by every cupcake and the bursts of the scene; it
    /// belongs to the scene's decoration table, so each decoration scene starts it again.
    /// </summary>
    public static int count
    {
        get => cupcake_decoration_controler_script._inst?.PlacedOrder ?? 0;
        set
        {
            if (cupcake_decoration_controler_script._inst is { } controller)
            {
                controller.PlacedOrder = value;
            }
        }
    }

    /// <summary>How big a placed topping is, for the pictures' 160 px.</summary>
    public const float ToppingScale = 1f / 160f;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (cupcake_decoration_controler_script._inst is not { } controller)
        {
            return;
        }

        StationFlow.PlayClick();
        count++;
        var s = GameRandom.Range(80f, 100f) * ToppingScale;
        var a = GameRandom.Range(-30f, 30f);
        HintHands.Show(hand, false);
        var copy = TemplateCopy.Spawn(prefabe_object, e.WorldPosition with { Z = 0f });
        if (copy is null)
        {
            return;
        }

        copy.SetActive(true);
        controller.prefab_list.Add(copy);
        copy.Transform.SetParent(controller.tray.Alive()?.Transform);
        if (copy.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingOrder = CupcakeDecorationScene.ToppingOrder + count;
        }

        copy.Transform.LocalScale = new Vector3(s, s, s);
        copy.Transform.LocalEulerAngles = new Vector3(0, 0, a);
        Carry.Take(copy);
        controller.Holding = this;
    }

    // The press was on this cupcake, so the finger's moves and its lifting come here.
    protected override void OnPointerDrag(PointerEvent e) => Carry.Follow(e.WorldPosition);

    protected override void OnPointerUp(PointerEvent e)
    {
        if (cupcake_decoration_controler_script._inst is not { } controller || !ReferenceEquals(controller.Holding, this))
        {
            return;
        }

        controller.Holding = null;
        if (Carry.Release(controller.prefab_list) is { } kept)
        {
            controller.ItemPlaced(kept);
        }
    }
}

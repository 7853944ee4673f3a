using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On each finished cupcake (tagged "cupcake"): a press puts a copy of the chosen candy or cone under the finger,
/// a little bigger or smaller and a little turned (see <see cref="ToppingArea"/>). Everything placed is kept in
/// the controller's list for the undo and the order check.
/// </summary>
public sealed class cupcake_toping_placing : ToppingArea
{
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
        var s = DrawSize() * ToppingScale;
        var a = GameRandom.Range(-30f, 30f);
        HintHands.Show(hand, false);
        var copy = TemplateCopy.Spawn(prefabe_object, e.WorldPosition with { Z = 0f });
        if (copy is null)
        {
            return;
        }

        copy.SetActive(true);
        Hold(copy, controller.prefab_list, controller.tray.Alive()?.Transform, CupcakeDecorationScene.ToppingOrder + count, new Vector3(s, s, s));
        copy.Transform.LocalEulerAngles = new Vector3(0, 0, a);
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
        LetGo(controller.prefab_list, controller);
    }
}

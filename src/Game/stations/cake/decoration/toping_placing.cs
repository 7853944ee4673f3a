using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On the cake's area (the object named "cake"): a press puts a copy of the chosen candy, or a lit candle for the
/// options 12 to 14, under the finger (see <see cref="ToppingArea"/>). Everything placed in the scene (candies,
/// candles, toppers and sprinkle bursts) is kept in <see cref="prefab_list"/>, oldest first, for the undo and the
/// order check.
/// </summary>
public sealed class toping_placing : ToppingArea
{
    private static readonly RunSlot<toping_placing?> s_slot = new();

    /// <summary>The flame heights of the three candles, in the candle's own units.</summary>
    private static readonly float[] s_flameHeights = [0.21f, 0.66f, 0.42f];

    public static toping_placing? _instance => s_slot.Live;

    public List<GameObject> prefab_list = [];

    /// <summary>The three candle templates; each has its flame as its first child.</summary>
    public GameObject? candle1;
    public GameObject? candle2;
    public GameObject? candle3;

    private int count;

    // A held item may come from another object's press (a topper button), so it follows the finger and is let
    // go at any release, whoever was pressed.
    private static Vector3? FingerOnTable()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var p = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        return new Vector3(p.X, p.Y, 0f);
    }

    protected override void Start()
    {
        if (!s_slot.Claim(this))
        {
            Destroy(this);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (DecorationTable.PointOnTable(e) is not { } point)
        {
            return;
        }

        var controller = decoration_controler_script._inst;
        StationFlow.PlayClick();
        count++;
        var s = DrawSize();
        HintHands.Show(hand, false);
        controller?.FirstCandy();

        var candle = (controller?.cheak_val ?? 0) switch
        {
            12 => (Template: candle1, Flame: s_flameHeights[0]),
            13 => (Template: candle2, Flame: s_flameHeights[1]),
            14 => (Template: candle3, Flame: s_flameHeights[2]),
            _ => (Template: (GameObject?)null, Flame: 0f),
        };
        GameObject? copy;
        if (candle.Template is not null)
        {
            copy = TemplateCopy.Spawn(candle.Template, point);
            if (copy is not null && copy.Transform.Children.Count > 0)
            {
                var flame = copy.Transform.Children[0];
                flame.LocalScale = Vector3.One;
                flame.LocalPosition = new Vector3(0f, candle.Flame, 0f);
                if (flame.GameObject.GetComponent<SpriteRenderer>() is { } flameSprite)
                {
                    flameSprite.SortingOrder = count;
                }
            }
        }
        else
        {
            copy = TemplateCopy.Spawn(prefabe_object, point);
        }

        if (copy is null)
        {
            return;
        }

        Hold(copy, controller, count, new Vector3(s, s, s));
    }

    /// <summary>Takes a freshly spawned item into the list and onto the tray, following the finger until released.</summary>
    internal void Hold(GameObject copy, decoration_controler_script? controller, int order, Vector3 scale) =>
        Hold(copy, prefab_list, controller?.tray.Alive()?.Transform, order, scale);

    protected override void Update()
    {
        // Toppers are held from the toppers' area, so the finger is followed here rather than from one press.
        if (isMouseDown && FingerOnTable() is { } point)
        {
            Carry.Follow(point);
        }

        if (Input.PointerReleasedThisFrame)
        {
            LetGo(prefab_list, decoration_controler_script._inst);
        }
    }

    /// <summary>
    /// Undo: removes the newest thing still on the cake (entries already gone are dropped first), then the newest
    /// sprinkle burst still there.
    /// </summary>
    public void Destbine()
    {
        DecorationTable.TakeNewest(prefab_list);
        if (decoration_controler_script._inst is { } controller)
        {
            DecorationTable.TakeNewest(controller.sprinkles_list);
        }

        StationFlow.PlayClick();
    }
}

using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The spoon's bar: each piece crossed in order grows the scoop on the spoon; the seventh makes it a full scoop
/// that can go into the jug (its area comes on and a hand points at the jug).
/// </summary>
public sealed class Ice_Cream_Spoon_Coll : Component
{
    private static readonly RunSlot<float> s_fill = new(0f);

    public string _Game_Object = "";
    public GameObject? Current_Loading_Bar;
    public GameObject?[] Loading_Bar_Piece = [];
    public GameObject? Ice_cream_Scale;
    public GameObject? Hand_jug_On_jug_Ice_cream;
    public GameObject? movehand;
    public GameObject? audio;

    /// <summary>How full the scoop on the spoon is, shared by the scene's spoons.</summary>
    public static float fill
    {
        get => s_fill.Value;
        set => s_fill.Value = value;
    }

    protected override void Start() => fill = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Name != _Game_Object || !other.GameObject.CompareTag(SegmentedBar.PieceTag) || Array.IndexOf(Loading_Bar_Piece, other.GameObject) < 0)
        {
            return;
        }

        var full = SegmentedBar.Count(Loading_Bar_Piece, other.GameObject);
        fill += 0.142f;
        Ice_cream_Scale.Alive()?.Transform.TweenScale(new Vector3(fill, fill, 1), 0.1f);
        HintHands.Show(movehand, false);
        StationStage.PlaySound(audio);
        if (!full)
        {
            return;
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
        fill = 0;
        TriggerAreas.Set(Ice_cream_Scale, true);
        Current_Loading_Bar.Alive()?.SetActive(false);
        GameManager.Instance.loading_count = 0;
        HintHands.Show(Hand_jug_On_jug_Ice_cream, true);
    }
}

/// <summary>
/// The full scoop meeting the jug: it drops in, the spoon's bar starts over, and after the third scoop the tub and
/// spoon slide away and the fruit plate comes in.
/// </summary>
public sealed class Ice_Cream_Active_In_Blender_Coll : Component
{
    private static readonly RunSlot<int> s_count = new(0);

    public string _Game_Object = "";
    public string _Col_Game_Object = "";
    public GameObject?[] Active_Ice_Cream_In_Jug = [];
    public GameObject? Loading_Bar;
    public GameObject?[] loading_bar_1_piece = [];
    public GameObject? Spoon;
    public GameObject? Ice_Cream_Bowl;
    public GameObject? Hand;
    public GameObject? Next_Item;
    public GameObject? nexthand;
    public GameObject? Main_Hand;
    public GameObject? movehand;
    public GameObject? Add_Fruits;

    /// <summary>Scoops in the jug so far, shared by the scene's scoops.</summary>
    public static int count
    {
        get => s_count.Value;
        set => s_count.Value = value;
    }

    protected override void Start() => count = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Name != _Game_Object || other.GameObject.Name != _Col_Game_Object || !TriggerAreas.IsOn(GameObject))
        {
            return;
        }

        TriggerAreas.Set(GameObject, false);
        Transform.LocalScale = Vector3.Zero;
        SegmentedBar.Reset(Loading_Bar, loading_bar_1_piece);
        Loading_Bar.Alive()?.SetActive(true);
        count++;
        HintHands.Show(movehand, true);
        HintHands.Show(Hand, false);
        if (count <= Active_Ice_Cream_In_Jug.Length)
        {
            StationKit.Reveal(Active_Ice_Cream_In_Jug[count - 1]);
        }

        StationStage.PlaySound(GameObject);
        StartCoroutine(AfterDrop());
    }

    private IEnumerator AfterDrop()
    {
        yield return new WaitForSeconds(0.3f);
        if (count != 3)
        {
            yield break;
        }

        count = 0;
        Loading_Bar.Alive()?.SetActive(false);
        if (Spoon.Alive() is { } spoon)
        {
            Destroy(spoon.GetComponent<Ice_Cream_Scope_Drag>());
            spoon.Transform.TweenLocalMove(BlenderLayout.Away, 1f);
        }

        Ice_Cream_Bowl.Alive()?.Transform.TweenLocalMove(BlenderLayout.Away, 1f);
        HintHands.Show(Hand, false);
        HintHands.Show(movehand, false);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        Next_Item.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 1f);
        yield return new WaitForSeconds(1f);
        HintHands.Show(Main_Hand, true);
        HintHands.Show(nexthand, true);
        StationStage.PlaySound(Add_Fruits);
    }
}

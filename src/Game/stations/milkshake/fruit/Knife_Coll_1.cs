using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The knife's blade: it cuts along the bar of the current task (<c>loading_task</c> 1, then 2), piece by piece in
/// order. The first full bar halves the fruit and brings the second bar; the second cuts it into pieces and shows
/// the scene's next button with confetti.
/// </summary>
public sealed class Knife_Coll_1 : Component
{
    public string _Game_Object = "";
    public GameObject?[] Bar_1_Pieces = [];
    public GameObject?[] Bar_2_Pieces = [];
    public GameObject? Bar_1;
    public GameObject? Bar_2;

    /// <summary>The fruit before the first cut, after it, and after the second.</summary>
    public GameObject? Current_Item;
    public GameObject? Next_Item;
    public GameObject? Final_Item;

    public GameObject? Cut_s;
    public GameObject? Hand;
    public ParticleSystem? Confetti;

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.Instance;
        var pieces = gm.loading_task switch
        {
            1 => Bar_1_Pieces,
            2 => Bar_2_Pieces,
            _ => null,
        };
        if (pieces is null || GameObject.Name != _Game_Object || !other.GameObject.CompareTag(SegmentedBar.PieceTag) || Array.IndexOf(pieces, other.GameObject) < 0)
        {
            return;
        }

        HintHands.Show(Hand, false);
        StationStage.PlaySound(Cut_s);
        if (!SegmentedBar.Count(pieces, other.GameObject))
        {
            return;
        }

        if (gm.loading_task == 1)
        {
            Bar_1.Alive()?.SetActive(false);
            Current_Item.Alive()?.SetActive(false);
            Next_Item.Alive()?.SetActive(true);
            gm.loading_task = 2;
            StationKit.Celebrate(Transform.Position);
            return;
        }

        Bar_2.Alive()?.SetActive(false);
        Next_Item.Alive()?.SetActive(false);
        Final_Item.Alive()?.SetActive(true);
        gm.loading_task = 3;
        Confetti.Alive()?.Play();
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        StationKit.Reveal(Shaking_Main._inst?.Next_Btn);
    }
}

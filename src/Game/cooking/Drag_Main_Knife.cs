using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The knife of a two-cut fruit: while <c>loading_task</c> is 1 it works bar 1, while it is 2 bar 2. Holding it
/// shows that task's bar and cutting knife in place of the resting knife <c>Knife_Drag</c>.
/// </summary>
public sealed class Drag_Main_Knife : KnifeDrag
{
    public GameObject? loading_bar_1;
    public GameObject? loading_bar_2;
    public GameObject? Drag_knife_1;
    public GameObject? Drag_knife_2;
    public GameObject? Knife_Drag;
    public GameObject?[] loading_bar_1_piece = [];
    public GameObject?[] loading_bar_2_piece = [];

    protected override void ShowBar()
    {
        switch (GameManager.Instance.loading_task)
        {
            case 1:
                SegmentedBar.Show(loading_bar_1);
                Drag_knife_1.Alive()?.SetActive(true);
                Knife_Drag.Alive()?.SetActive(false);
                break;
            case 2:
                SegmentedBar.Show(loading_bar_2);
                Drag_knife_2.Alive()?.SetActive(true);
                Knife_Drag.Alive()?.SetActive(false);
                break;
        }
    }

    protected override void ResetBar()
    {
        switch (GameManager.Instance.loading_task)
        {
            case 1:
                Drag_knife_1.Alive()?.SetActive(false);
                Knife_Drag.Alive()?.SetActive(true);
                SegmentedBar.Reset(loading_bar_1, loading_bar_1_piece);
                break;
            case 2:
                Drag_knife_2.Alive()?.SetActive(false);
                SegmentedBar.Reset(loading_bar_2, loading_bar_2_piece);
                Knife_Drag.Alive()?.SetActive(false);
                break;
        }
    }
}

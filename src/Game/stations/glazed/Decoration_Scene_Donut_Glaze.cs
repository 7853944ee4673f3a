using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The table setting: the tabs slide in; each tab opens its grid of tables, plates or spoons, and each pick shows
/// that one only. Once a table, a plate and a spoon are all picked the next button slides in.
/// </summary>
public sealed class Decoration_Scene_Donut_Glaze : Component
{
    public GameObject?[] Table_Active = [];
    public GameObject?[] Plate_Active = [];
    public GameObject?[] Spoon_Active = [];
    public GameObject?[] Topping_Grid = [];
    public GameObject? Main_Btn;
    public GameObject? Next_Btn;
    public bool Next_1;
    public bool Next_2;
    public bool Next_3;

    /// <summary>Faint outlines of a table, a plate and a spoon where each will stand, until one is chosen.</summary>
    public GameObject?[] Ghosts = [];

    /// <summary>The hint: on the next tab to open, then on the grid's first choice.</summary>
    public GameObject? Hand;

    /// <summary>Where each tab and each grid's first choice is (canvas), for the hint.</summary>
    public Vector2[] TabSpots = [];
    public Vector2 FirstChoice;

    private bool _nextCame;

    protected override void Start()
    {
        Main_Btn.Alive()?.Transform.TweenLocalMove(Vector3.Zero, 1.5f).SetEase(Ease.OutBounce);
        (Next_1, Next_2, Next_3) = (false, false, false);
        Hint();
    }

    public void Main_Grid_Btn_F(int n)
    {
        StationFlow.PlayClick();
        foreach (var grid in Topping_Grid)
        {
            if (grid.Alive() is { } g)
            {
                g.SetActive(false);
                g.Transform.TweenLocalMove(new Vector3(-200, 0, 0), 0.1f).SetEase(Ease.InOutBounce);
            }
        }

        if (n >= 1 && n <= Topping_Grid.Length && Topping_Grid[n - 1].Alive() is { } shown)
        {
            shown.SetActive(true);
            Tweens.Kill(shown.Transform);
            shown.Transform.LocalPosition = new Vector3(-200, 0, 0);
            shown.Transform.TweenLocalMove(Vector3.Zero, 1.5f).SetEase(Ease.InOutBounce);
            PointHand(FirstChoice);
        }
    }

    public void Table_Grid_Btn(int n) => Choose(0, Table_Active, n, () => Next_1 = true, s => s.Table = n);

    public void Plate_Grid_Btn(int n) => Choose(1, Plate_Active, n, () => Next_2 = true, s => s.Plate = n);

    public void Spoon_Grid_Btn(int n) => Choose(2, Spoon_Active, n, () => Next_3 = true, s => s.Spoon = n);

    private void Choose(int kind, GameObject?[] choices, int n, Action chosen, Action<GlazedServing> keep)
    {
        StationFlow.PlayClick();
        if (kind < Ghosts.Length)
        {
            DonutKitchen.Show(Ghosts[kind], false);
        }

        for (var i = 0; i < choices.Length; i++)
        {
            DonutKitchen.Show(choices[i], i == n - 1);
        }

        if (n >= 1 && n <= choices.Length && choices[n - 1].Alive() is { } picked)
        {
            var rest = picked.Transform.LocalScale;
            Tweens.Kill(picked.Transform);
            picked.Transform.LocalScale = rest * 0.85f;
            picked.Transform.TweenScale(rest, 0.35f).SetEase(Ease.OutBack);
        }

        chosen();
        keep(GlazedServing.Last);
        SoundManager_Own.Instance.Alive()?.Part_s();
        StartCoroutine(Next_Btn_Comes());
        Hint();
    }

    private IEnumerator Next_Btn_Comes()
    {
        yield return new WaitForSeconds(0.1f);
        if (Next_1 && Next_2 && Next_3 && !_nextCame && Next_Btn.Alive() is { } next)
        {
            _nextCame = true;
            next.SetActive(true);
            next.Transform.TweenLocalMove(Vector3.Zero, 1f).SetEase(Ease.InOutBounce);
            SoundManager_Own.Instance.Alive()?.P_Winning_Star();
        }
    }

    // The hand shows the first kind not chosen yet, and leaves once all three are.
    private void Hint()
    {
        var open = !Next_1 ? 0 : !Next_2 ? 1 : !Next_3 ? 2 : -1;
        if (open < 0 || open >= TabSpots.Length)
        {
            HintHands.Show(Hand, false);
            return;
        }

        PointHand(TabSpots[open]);
    }

    private void PointHand(Vector2 at)
    {
        if (Hand.Alive() is not { } hand)
        {
            return;
        }

        Tweens.Kill(hand.Transform);
        hand.Transform.LocalPosition = new Vector3(at, 0);
        hand.Transform.TweenLocalMove(new Vector3(at + new Vector2(10, -14), 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        HintHands.Show(hand, true);
    }
}

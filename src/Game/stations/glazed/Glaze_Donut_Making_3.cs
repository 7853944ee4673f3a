using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The glazed donut's shaping board (<see cref="RingMoldCutter"/>): after the two cuts the first piece is formed
/// into a sheet (by holding the shape button or pushing the piece about), its five ring shapes are swiped onto the
/// tray, and the second piece follows the same way. The next button comes with the first full sheet.
/// </summary>
public sealed class Glaze_Donut_Making_3 : RingMoldCutter
{
    private static readonly RunSlot<Glaze_Donut_Making_3?> s_inst = new();

    public static Glaze_Donut_Making_3? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public GameObject? Active_Dough_1_For_Shape;
    public GameObject? Active_Dough_2_For_Shape;
    public GameObject? Active_Dough_2_For_Shape_Attemp_2;
    public GameObject? Hand_Shape_Btn;
    public GameObject? Hand_Shape_Btn_Child;
    public GameObject? Trey;
    public AudioSource? swipe_s;

    /// <summary>The button held to form the piece; shown only while there is a piece to form.</summary>
    public GameObject? Shape_Btn;
    public ParticleSystem? New_P_star_Mid;

    protected override void SceneStarted()
    {
        var gm = GameManager.Instance;
        gm._Glaze_Donut_Count = 0;
        // A sheet left half-swiped on an earlier visit must not shorten this one.
        gm._G_Count_Shape_Glaze = 0;
        Glaze_Donut_3_Complete_Anim.count = 0;
        AdsManager.Instance.Alive()?.ShowInterstitial(["glazdontmkng3"]);
        _inst = this;
    }

    protected override void SecondCutDone() => StartCoroutine(ToForming());

    private IEnumerator ToForming()
    {
        DonutKitchen.Show(Full_Dough, false);
        Active_Dough_1.Alive()?.Transform.TweenMove(GlazedShapingLayout.FormAt, 0.5f);
        Active_Dough_2.Alive()?.Transform.TweenMove(GlazedShapingLayout.PieceWaits, 0.5f);
        Mold_Drag.Alive()?.Transform.TweenMove(GlazedShapingLayout.MoldAway, 0.5f);
        Trey.Alive()?.Transform.TweenMove(GlazedShapingLayout.Tray, 1.5f).SetEase(Ease.OutBounce);
        yield return new WaitForSeconds(0.5f);
        DonutKitchen.Show(Active_Dough_1, false);
        OfferPiece();
    }

    // The piece lies at the forming place, round again, with its hints and the shape button.
    private void OfferPiece()
    {
        if (Active_Dough_1_For_Shape.Alive() is { } piece)
        {
            piece.Transform.Position = GlazedShapingLayout.FormAt;
            piece.Transform.LocalScale = Vector3.One;
            piece.SetActive(true);
            piece.GetComponent<Animator>()?.Play(GlazedShapingScene.FormState, 0f);
            DoughWave.Set(piece, false);
        }

        DonutKitchen.Show(Shape_Btn, true);
        HintHands.Show(Hand_Shape_Btn, true);
    }

    /// <summary>The shape button goes down: the piece forms while it is held.</summary>
    public void For_Shape_Btn_Down() => StartCoroutine(Forming(true));

    /// <summary>The shape button comes up: the forming stops where it is.</summary>
    public void For_Shape_Btn_Up() => StartCoroutine(Forming(false));

    private IEnumerator Forming(bool on)
    {
        yield return new WaitForSeconds(0.1f);
        if (Active_Dough_1_For_Shape.Alive() is not { ActiveSelf: true } piece)
        {
            yield break;
        }

        DoughWave.Set(piece, on);
        HintHands.Show(Hand_Shape_Btn, !on);
        if (on)
        {
            HintHands.Show(Hand_Shape_Btn_Child, false);
        }
    }

    /// <summary>The forming clip has ended for the <paramref name="time"/>-th time: that piece is a sheet now.</summary>
    public void Formed(int time)
    {
        DoughWave.Set(Active_Dough_1_For_Shape, false);
        DonutKitchen.Show(Active_Dough_1_For_Shape, false);
        DonutKitchen.Show(Shape_Btn, false);
        HintHands.Show(Hand_Shape_Btn, false);
        HintHands.Show(Hand_Shape_Btn_Child, false);
        var sheet = time == 1 ? Active_Dough_2_For_Shape : Active_Dough_2_For_Shape_Attemp_2;
        if (sheet.Alive() is { } s)
        {
            s.SetActive(true);
            s.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            s.Transform.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        }

        SoundManager_Own.Instance.Alive()?.Celebration_s();
    }

    /// <summary>A shape was swiped onto the tray; the fifth of a sheet finishes it.</summary>
    public void ShapeSwiped(GameObject? nextShape)
    {
        var gm = GameManager.Instance;
        gm._G_Count_Shape_Glaze++;
        swipe_s.Alive()?.Play();
        if (gm._G_Count_Shape_Glaze < 5)
        {
            return;
        }

        Log.Info("Zero");
        gm._Glaze_Donut_Count++;
        if (nextShape.Alive()?.GetComponent<Animator>() is { } cheer)
        {
            cheer.Enabled = true;
        }

        if (gm._Glaze_Donut_Count == 1)
        {
            Active_Dough_2.Alive()?.Transform.TweenMove(GlazedShapingLayout.FormAt, 1.5f);
            StartCoroutine(SecondPieceAfter(1.5f));
            New_P_star_Mid.Alive()?.Play();
            StationKit.Reveal(Next_Btn);
        }

        gm._G_Count_Shape_Glaze = 0;
    }

    private IEnumerator SecondPieceAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Active_Dough_Second();
    }

    /// <summary>The second cut piece takes the first one's place, ready to be formed.</summary>
    public void Active_Dough_Second()
    {
        DonutKitchen.Show(Active_Dough_2, false);
        DonutKitchen.Show(Active_Dough_2_For_Shape, false);
        OfferPiece();
        HintHands.Show(Hand_Shape_Btn_Child, true);
    }
}

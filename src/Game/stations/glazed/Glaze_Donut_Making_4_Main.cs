using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The frying pan: each raw ring put in the oil browns while its bar runs; a press while it is golden (4.5 s to
/// 6.8 s after it touched the oil) lifts it onto the rack. Left longer it burns, smokes, and when its bar ends a
/// fresh raw ring pops back onto the plate to try again. Two rings taken off bring the next button.
/// </summary>
public sealed class Glaze_Donut_Making_4_Main : Component
{
    /// <summary>From the touch of the oil: the ring lies still, then fries.</summary>
    public const float Settle = 0.5f;

    /// <summary>From the touch of the oil: the golden window opens.</summary>
    public const float TakeFrom = 4.5f;

    /// <summary>From the touch of the oil: the ring starts to burn.</summary>
    public const float BurnsAt = 6.7f;

    /// <summary>From the touch of the oil: the golden window has closed.</summary>
    public const float TakeUntil = 6.8f;

    /// <summary>The frying bar's run from the start of frying; its end replaces a burnt ring.</summary>
    public const float DefaultBarSeconds = 7.5f;

    public const float InPanScale = 0.78107f;

    private static readonly RunSlot<Glaze_Donut_Making_4_Main?> s_inst = new();

    public static Glaze_Donut_Making_4_Main? _inst { get => s_inst.Live; set => s_inst.Value = value; }

    public PanRing Ring1 = new();
    public PanRing Ring2 = new();
    public GameObject? Hand_Trey;
    public GameObject? HandTo_Tray;
    public GameObject? Next_Btn;
    public int drag_count_next_btn;

    public bool drag_bool_donut_1 => Ring1.NotFrying;

    public bool drag_bool_donut_2 => Ring2.NotFrying;

    public PanRing Ring(int which) => which == 2 ? Ring2 : Ring1;

    protected override void Start()
    {
        drag_count_next_btn = 0;
        _inst = this;
    }

    /// <summary>A raw ring touched the oil: it settles, fries, becomes takeable, and burns unless taken.</summary>
    public void PutIn(int which, Glaze_Donut_4_Collider raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        var ring = Ring(which);
        (ring.NotFrying, ring.Taken, ring.TouchedAt) = (false, false, Time.Now);
        HintHands.Show(Hand_Trey, false);
        // A ring still waiting on the plate keeps the hand, so the child puts it in too.
        var other = Ring(which == 1 ? 2 : 1);
        if (other.TouchedAt is null && !other.Taken && other.Raw.Alive() is { } waiting && waiting.GetComponent<DragBase>() is not null)
        {
            HintHands.PointAt(Hand_Trey, waiting.Transform.Position);
            HintHands.Show(Hand_Trey, true);
        }

        raw.StartCoroutine(Fry(which, raw));
    }

    private IEnumerator Fry(int which, Glaze_Donut_4_Collider raw)
    {
        var ring = Ring(which);
        Destroy(raw.GetComponent<DragBase>());
        TriggerAreas.Set(raw.GameObject, false);
        raw.Transform.TweenMove(new Vector3(raw.pose_x, raw.pose_y, 0), Settle);
        raw.Fry_s.Alive()?.Play();
        yield return new WaitForSeconds(Settle);

        if (ring.InPan.Alive() is { } inPan)
        {
            inPan.SetActive(true);
            inPan.Transform.LocalScale = new Vector3(InPanScale, InPanScale, 1);
            TriggerAreas.Set(inPan, false);
        }

        raw.is_Fry = true;
        HapticLoop.Start(raw, () => raw.is_Fry, 15);
        TriggerAreas.SetPicture(raw.GameObject, false);
        DonutKitchen.Show(raw.Badge, false);
        ring.Bar.Alive()?.SetActive(true);
        if (ring.BarFill.Alive() is { } bar)
        {
            bar.Enabled = true;
            bar.Restart();
        }

        Look(ring.Golden, 0f);
        ring.Golden.Alive()?.TweenFade(1f, TakeFrom - Settle - 0.5f);
        Look(ring.Burnt, 0f);
        raw.StartCoroutine(Add_Drag(which));
        yield return new WaitForSeconds(BurnsAt - Settle);

        raw.Fry_s.Alive()?.Stop();
        raw.is_Fry = false;
        if (!ring.Taken)
        {
            PointHand();
            ring.Burnt.Alive()?.TweenFade(1f, 0.6f);
            ring.Smoke.Alive()?.Play();
            Log.Info("in function");
            raw.StartCoroutine(Destroy_Drag(which));
        }

        yield return new WaitForSeconds(0.01f);
    }

    private IEnumerator Add_Drag(int which)
    {
        yield return new WaitForSeconds(TakeFrom - Settle);
        var ring = Ring(which);
        if (ring.Taken || ring.InPan.Alive() is not { } inPan)
        {
            yield break;
        }

        if (inPan.GetComponent<Drag_Glaze_Donut_4>() is null)
        {
            inPan.AddComponent<Drag_Glaze_Donut_4>();
        }

        TriggerAreas.Set(inPan, true);
        StationKit.Celebrate(inPan.Transform.Position + new Vector3(0, 0.3f, 0), "ding");
        PointHand();
    }

    /// <summary>The window has closed: the burnt ring can no longer be taken.</summary>
    public IEnumerator Destroy_Drag(int which)
    {
        yield return new WaitForSeconds(TakeUntil - BurnsAt);
        var ring = Ring(which);
        if (ring.Taken)
        {
            yield break;
        }

        Unhold(ring);
        PointHand();
    }

    private static void Unhold(PanRing ring)
    {
        if (ring.InPan.Alive() is { } inPan)
        {
            Destroy(inPan.GetComponent<Drag_Glaze_Donut_4>());
            TriggerAreas.Set(inPan, false);
        }
    }

    /// <summary>A press on a ring in the pan: taken off onto the rack if it is golden now; otherwise nothing counts.</summary>
    public bool TakeOff(int which)
    {
        var ring = Ring(which);
        if (!ring.Takeable(Time.Now) || ring.InPan.Alive() is not { } inPan)
        {
            return false;
        }

        (ring.Taken, ring.NotFrying) = (true, true);
        Still(ring.Golden);
        Look(ring.Golden, 1f);
        Look(ring.Burnt, 0f);
        if (ring.BarFill.Alive() is { } bar)
        {
            bar.Enabled = false;
        }

        ring.Bar.Alive()?.SetActive(false);
        if (ring.Raw.Alive()?.GetComponent<Glaze_Donut_4_Collider>() is { } raw)
        {
            raw.Enabled = false;
            raw.is_Fry = false;
            raw.Fry_s.Alive()?.Stop();
        }

        drag_count_next_btn++;
        Next_Btn_Come();
        Unhold(ring);
        inPan.Transform.TweenMove(ring.TakenTo, 1f).SetEase(Ease.OutQuad);
        StationKit.Celebrate(ring.TakenTo + new Vector3(0, 0.3f, 0));
        PointHand();
        return true;
    }

    public void Next_Btn_Come()
    {
        if (drag_count_next_btn == 2)
        {
            StationKit.Reveal(Next_Btn);
            SoundManager_Own.Instance.Alive()?.New_P_Sprinkle();
        }
    }

    /// <summary>
    /// The bar of a ring left in the oil has ended: the burnt ring goes up in a puff and a fresh raw ring pops onto
    /// the plate. A bar shorter than the golden window waits for the window to close first.
    /// </summary>
    public void BarEnded(int which)
    {
        var ring = Ring(which);
        if (ring.Taken || ring.TouchedAt is null)
        {
            return;
        }

        var left = TakeUntil - ring.SinceTouched(Time.Now);
        if (left > 0f)
        {
            StartCoroutine(ReplaceLater(which, ring.TouchedAt.Value, left));
            return;
        }

        Replace(which);
    }

    private IEnumerator ReplaceLater(int which, float touchedAt, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var ring = Ring(which);
        if (!ring.Taken && ring.TouchedAt == touchedAt)
        {
            Replace(which);
        }
    }

    private void Replace(int which)
    {
        var ring = Ring(which);
        (ring.NotFrying, ring.TouchedAt) = (true, null);
        var old = ring.Raw;
        if (TemplateCopy.Spawn(old, ring.Home, old.Alive()?.Transform.Parent) is { } fresh)
        {
            fresh.Name = old!.Name;
            ring.Raw = fresh;
            var rest = fresh.Transform.LocalScale;
            fresh.Transform.LocalScale = rest * 0.3f;
            fresh.Transform.TweenScale(rest, 0.5f).SetEase(Ease.OutBack);
            Destroy(old);
            if (ring.BarFill.Alive()?.GetComponent<Glaze_donut_4_Loading_bar_complete_Anim>() is { } ends)
            {
                ends.count++;
                ends.generated_donut = fresh;
            }
        }

        if (ring.InPan.Alive() is { } inPan)
        {
            inPan.Transform.LocalScale = Vector3.Zero;
        }

        ring.Poof.Alive()?.Play();
        ring.Smoke.Alive()?.Stop();
        Still(ring.Golden);
        Still(ring.Burnt);
        Look(ring.Golden, 0f);
        Look(ring.Burnt, 0f);
        Unhold(ring);
        ring.Bar.Alive()?.SetActive(false);
        SoundManager_Own.Instance.Alive()?.Part_s();
        if (ring.Raw.Alive() is { } raw)
        {
            HintHands.PointAt(Hand_Trey, raw.Transform.Position);
            HintHands.Show(Hand_Trey, true);
        }

        PointHand();
    }

    // The take-off hand points at a ring that is golden now, and hides when none is.
    private void PointHand()
    {
        var now = Time.Now;
        foreach (var ring in new[] { Ring1, Ring2 })
        {
            if (ring.Takeable(now) && ring.SinceTouched(now) < BurnsAt - 0.05f && ring.InPan.Alive() is { } inPan && inPan.GetComponent<Drag_Glaze_Donut_4>() is not null)
            {
                HintHands.PointAt(HandTo_Tray, inPan.Transform.Position);
                HintHands.Show(HandTo_Tray, true);
                return;
            }
        }

        HintHands.Show(HandTo_Tray, false);
    }

    private static void Still(SpriteRenderer? look)
    {
        if (look.Alive() is { } sr)
        {
            Tweens.Kill(sr);
        }
    }

    private static void Look(SpriteRenderer? look, float alpha)
    {
        if (look.Alive() is { } sr)
        {
            sr.Color = sr.Color with { A = alpha };
        }
    }
}

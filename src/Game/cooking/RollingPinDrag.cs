using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A rolling pin pushed over a dough inside its rectangle (<see cref="ClampedDrag"/>). Only a drag frame in which
/// the pin really moved rolls: the dough takes its flattened picture, squashes and waves, and the bar fills
/// (<see cref="FillRate"/> per second) and the dough spreads with it; a pin held still or let go stops all of it.
/// When the bar is full the pin leaves and <see cref="Rolled"/> is raised once.
/// <code>
/// var pin = go.AddComponent&lt;Drag_Generic_Rolling_Pin_Donut&gt;();
/// (pin.min_x, pin.max_x, pin.min_y, pin.max_y) = (-3, 3, -1.6f, 0.4f);
/// pin.Dough_1 = dough; pin.Dough_Change = flatPicture; pin.FillBarImage = fill; pin.Rolled += ShowNext;
/// </code>
/// </summary>
public abstract class RollingPinDrag : ClampedDrag
{
    public float FillRate = 0.4f;

    /// <summary>The dough sheet; prepared with <see cref="DoughWave.Prepare"/>.</summary>
    public GameObject? Dough_1;

    /// <summary>The flattened dough's picture, taken when rolling starts.</summary>
    public Sprite? Dough_Change;

    /// <summary>How much wider and flatter the dough is when fully rolled.</summary>
    public Vector2 Spread = new(1.35f, 0.75f);

    public GameObject? Hand_1;
    public GameObject? Hand;
    public GameObject? Next;
    public Image? FillBarImage;
    public bool IsfillingBar;
    public bool is_Dough;
    public bool drag_rolling;

    private Vector3 RotateDrag;
    private Vector3 _doughRest = Vector3.One;
    private bool _done;
    private bool _rollingNow;

    public event Action? Rolled;

    public float Progress => FillBarImage.Alive()?.FillAmount ?? 0f;

    protected override void Start()
    {
        SceneStarted();
        is_Dough = false;
        IsfillingBar = false;
        RotateDrag = Transform.Position;
        if (Dough_1.Alive() is { } dough)
        {
            _doughRest = dough.Transform.LocalScale;
        }
    }

    /// <summary>The pin's own start.</summary>
    protected virtual void SceneStarted()
    {
    }

    protected override void Press(PointerEvent e)
    {
        TakeOffset(e);
        RaiseDown();
        RotateDrag = Transform.Position;
        if (StraightensOnPress)
        {
            Transform.TweenRotate(Vector3.Zero, 0.1f);
        }
    }

    /// <summary>Whether a press turns the pin straight (a pin that lies straight already need not).</summary>
    protected virtual bool StraightensOnPress => true;

    /// <summary>What a release of the pin says while its rolling is not done yet.</summary>
    protected virtual void LetGoWhileRolling()
    {
    }

    /// <summary>Whether the rolling is done and the pin has gone.</summary>
    public bool Done => _done;

    protected override void Drag(PointerEvent e)
    {
        if (_done)
        {
            return;
        }

        FollowPointer(e);
        RaiseMove();
        Clamp();
        var moved = Vector3.DistanceSquared(Transform.Position, RotateDrag) >= 1e-10f;
        SetRolling(moved);
        if (moved)
        {
            drag_rolling = true;
            HintHands.Show(Hand_1, false);
            HintHands.Show(Hand, false);
            if (Dough_Change is not null && Dough_1.Alive()?.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.Sprite = Dough_Change;
            }
        }

        RotateDrag = Transform.Position;
    }

    protected override void Release(PointerEvent e)
    {
        is_Dough = false;
        RaiseUp();
        IsfillingBar = false;
        Clamp();
        SetRolling(false);
        if (!_done)
        {
            HintHands.Show(Hand, true);
            LetGoWhileRolling();
        }
    }

    private void SetRolling(bool on)
    {
        IsfillingBar = on;
        is_Dough = on;
        if (on == _rollingNow)
        {
            return;
        }

        _rollingNow = on;
        DoughWave.Set(Dough_1, on);
        if (on)
        {
            StationStage.PlaySound(GameObject);
        }
        else
        {
            StationStage.StopSound(GameObject);
        }
    }

    protected override void Update()
    {
        // Only a drag frame that moved the pin fills the bar; the flag is cleared again by the next still frame.
        if (_done || !IsfillingBar || FillBarImage.Alive() is not { } fill)
        {
            return;
        }

        Next.Alive()?.SetActive(true);
        fill.FillAmount = MathF.Min(1f, fill.FillAmount + (FillRate * Time.DeltaTime));
        if (Dough_1.Alive() is { } dough)
        {
            var t = fill.FillAmount;
            dough.Transform.LocalScale = new Vector3(_doughRest.X * (1 + ((Spread.X - 1) * t)), _doughRest.Y * (1 + ((Spread.Y - 1) * t)), 1);
        }

        IsfillingBar = false;
        if (fill.FillAmount >= 1f)
        {
            Stop_Rolling();
        }
    }

    /// <summary>The rolling is done: the pin can no longer be moved and leaves downwards.</summary>
    public void Stop_Rolling()
    {
        if (_done)
        {
            return;
        }

        _done = true;
        SetRolling(false);
        HintHands.Show(Hand, false);
        Next.Alive()?.SetActive(false);
        Transform.TweenMove(Transform.Position + new Vector3(0, -10, 0), 1f);
        SoundManager_Own.Instance.Alive()?.Celebration_s();
        SoundManager_Own.Instance.Alive()?.New_P_star_Mid();
        Rolled?.Invoke();
    }
}

using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The rolling pin: held on the dough it rolls it and fills its bar (about 4.5 s); let go, or off the dough, it
/// stops, and only a new touch of the dough starts it again. At full it says so (<see cref="Rolled"/>), which
/// the scene binds to the next step.
/// </summary>
public sealed class rolling_pan_script : Component, IGestureStep
{
    public const float FillRate = 0.22f;

    public GameObject? thisGameObject;
    public GameObject? otherGameObject;
    public GameObject? hand;
    public Image? FillImage;

    /// <summary>The bar's frame, shown while the pin rolls.</summary>
    public GameObject? bar;

    private bool IsFill;
    private bool Is_DoughMaking;
    private bool _rolled;

    public event Action? Rolled;

    public bool Filling => IsFill;

    private bool Mine => thisGameObject.Alive() is { } own && own.Name == GameObject.Name;

    protected override void Start()
    {
        Is_DoughMaking = false;
        IsFill = false;
        if (hand.Alive() is { } h)
        {
            h.SetActive(true);
            TriggerAreas.SetPicture(h, false);
        }
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Mine)
        {
            return;
        }

        TriggerAreas.SetPicture(hand, true);
        Transform.TweenRotate(Vector3.Zero, 0.2f);
        IsFill = false;
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (!Mine)
        {
            return;
        }

        TriggerAreas.SetPicture(hand, false);
        Transform.TweenRotate(new Vector3(0f, 0f, -30f), 0.2f);
        IsFill = false;
        Is_DoughMaking = false;
        CookieKitchen.Stop(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || _rolled || other.Alive() is not { } o || !CookieKitchen.Named(o.GameObject, otherGameObject?.Name ?? string.Empty))
        {
            return;
        }

        Is_DoughMaking = true;
        HapticLoop.Start(this, () => Is_DoughMaking);
        hand.Alive()?.SetActive(false);
        DoughWave.Set(otherGameObject, true);
        bar.Alive()?.SetActive(true);
        CookieKitchen.Play(GameObject);
        IsFill = true;
    }

    protected override void Update()
    {
        if (!IsFill || FillImage.Alive() is not { } fill || fill.FillAmount >= 1f)
        {
            return;
        }

        fill.FillAmount = MathF.Min(1f, fill.FillAmount + (FillRate * Time.DeltaTime));
        if (fill.FillAmount >= 1f)
        {
            Is_DoughMaking = false;
            IsFill = false;
            _rolled = true;
            Rolled?.Invoke();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Alive() is not { } o || !CookieKitchen.Named(o.GameObject, otherGameObject?.Name ?? string.Empty))
        {
            return;
        }

        Is_DoughMaking = false;
        IsFill = false;
        DoughWave.Set(otherGameObject, false);
        CookieKitchen.Stop(GameObject);
    }
}

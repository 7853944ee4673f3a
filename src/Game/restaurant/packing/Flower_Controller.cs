using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The ribbon flower waiting beside the closed box. The slightest swipe puts it on: it shrinks away while the
/// flower on the box grows in, the decoration grid leaves and the last next button comes.
/// </summary>
public sealed class Flower_Controller : Component
{
    private const float StillDistanceSquared = 1e-10f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public bool moving;
    public bool count_bool;
    public bool IsObjectMove;
    public Vector3 Cpos;

    /// <summary>The flower as it sits on the box (grows from nothing).</summary>
    public GameObject? ScaleOutObject;
    public GameObject? nextbtn;

    public event Action? ActionDownEvent;

    public event Action? ActionMoveEvent;

    public event Action? ActionUpEvent;

    protected override void Start()
    {
        Cpos = Transform.LocalPosition;
        count_bool = true;
        IsObjectMove = true;
    }

    protected override void OnPointerDown()
    {
        if (PackingPointer.World(screenPoint.Z) is { } point)
        {
            offset = Transform.Position - point;
        }

        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        var packing = Packing_Controller.instance.Alive();
        packing?.Flowerhand.Alive()?.SetActive(false);
        if (IsObjectMove && PackingPointer.World(screenPoint.Z) is { } point)
        {
            Transform.Position = point + offset;
        }

        moving = false;
        var local = Transform.LocalPosition;
        if (Vector3.DistanceSquared(local, Cpos) >= StillDistanceSquared)
        {
            Cpos = local;
            moving = true;
        }

        if (moving && count_bool)
        {
            PutOn(packing);
        }

        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp() => ActionUpEvent?.Invoke();

    private void PutOn(Packing_Controller? packing)
    {
        count_bool = false;
        IsObjectMove = false;
        ScaleOutObject.Alive()?.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        // Its idle pulse stops, so that the shrink is the only thing moving it.
        Tweens.Kill(GameObject);
        Transform.TweenScale(Vector3.Zero, 0.7f).SetEase(Ease.InBack);
        foreach (var area in GameObject.GetComponents<Collider2D>())
        {
            area.Enabled = false;
        }

        nextbtn.Alive()?.SetActive(true);
        packing?.Flowerhand.Alive()?.SetActive(false);
        packing?.Flowebg.Alive()?.SetActive(false);
        Sound_Effect.Find()?.Box_SoundPlay();
        PackingPointer.PlayStars();
    }
}

using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the milk, the sugar and the baking powder share: carried onto the bowl, the item turns over at once above
/// it, and it pours on its first armed frame (its turn is past every threshold) or by a tap.
/// Each item pours once: a tap while it pours starts nothing again.
/// </summary>
public abstract class CupcakePourItem : Component
{
    public GameObject? thisGameObject;

    private bool _poured;

    /// <summary>The angle from which the item pours.</summary>
    protected abstract float PourAngle { get; }

    /// <summary>Where it rests above the bowl while it pours (world).</summary>
    protected abstract Vector3 PourPlace { get; }

    protected abstract IEnumerator Pour(cupcake_mixing_controler c);

    private bool Mine => thisGameObject.Alive() is { } own && own.Name == GameObject.Name;

    private static cupcake_mixing_controler? Controller => cupcake_mixing_controler.Instance;

    /// <summary>The item sits above the bowl and waits for its pour.</summary>
    public bool Placed { get; private set; }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Mine || Controller is not { } c)
        {
            return;
        }

        if (!c.touch_cheak)
        {
            HintHands.Show(c.hand, true);
        }

        if (c.touch_cheak && Placed)
        {
            c.cheak = false;
            StartPour(c);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Mine && Controller is { touch_cheak: false } c)
        {
            HintHands.Show(c.hand, false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || other.Alive()?.GameObject.Name != CupcakeMixingScene.BowlName || Controller is not { } c || Placed)
        {
            return;
        }

        Placed = true;
        Transform.TweenLocalRotate(new Vector3(0, 0, 90), 0f);
        Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // It pours on its own at once, so the tilt hint would only flash.
        HintHands.Show(c.hand, false);
        Transform.TweenMove(PourPlace, 0.2f);
        if (GetComponent<cupcake_Drag>() is { } drag)
        {
            Destroy(drag);
        }

        if (GetComponent<ScaleBtnEffect>() is { } pulse)
        {
            pulse.Enabled = false;
        }

        if (GetComponent<mobile_controler_Cupcake>() is { } tilt && c.ratation_cheak)
        {
            tilt.Enabled = true;
        }

        c.cheak = true;
    }

    protected override void Update()
    {
        if (!Mine || !Placed || Controller is not { cheak: true } c)
        {
            return;
        }

        c.touch_cheak = true;
        if (TiltPour.ZAngle(Transform) >= PourAngle)
        {
            c.cheak = false;
            StartPour(c);
        }
    }

    private void StartPour(cupcake_mixing_controler c)
    {
        if (_poured)
        {
            return;
        }

        _poured = true;
        if (GetComponent<mobile_controler_Cupcake>() is { } tilt)
        {
            tilt.Enabled = false;
        }

        c.StartCoroutine(Pour(c));
    }
}

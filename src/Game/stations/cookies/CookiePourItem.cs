using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A pourable item of the mixing table (flour, milk, water): dropped on the bowl it tips over above it and pours
/// within a frame, tilted or not; a tap pours it too while it waits. It pours once per placement, so a tap
/// during its pour never starts the pour again (which would call the next item back).
/// </summary>
public abstract class CookiePourItem : CookieIngredient
{
    private bool hand_cheak;
    private bool _poured;
    private bool _placed;

    /// <summary>The angle at which the item, by its name, starts to pour.</summary>
    public static float Threshold(string item) => item == "flour" ? 26f : 25f;

    protected override void Start() => hand_cheak = false;

    protected override void OnPointerDown(PointerEvent e)
    {
        if (!Mine)
        {
            return;
        }

        if (!hand_cheak)
        {
            ShowHand(true);
        }

        if (Controller is { touch_cheak: true } c && _placed)
        {
            c.cheak = false;
            Pour(c);
        }
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        if (Mine)
        {
            ShowHand(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c || _placed)
        {
            return;
        }

        _placed = true;
        hand_cheak = true;
        ShowHand(false);
        Transform.TweenRotate(new System.Numerics.Vector3(0f, 0f, 90f), 0f);
        c.cheak = true;
        DropDrag();
        StartCoroutine(Settle(c));
    }

    private IEnumerator Settle(cookies_Mixing_controler c)
    {
        yield return null;
        if (!_poured)
        {
            c.tiled_icon.Alive()?.SetActive(true);
        }

        Transform.TweenMove(CookieMixingLayout.Pour, 1f);
    }

    protected override void Update()
    {
        if (Mine && Controller is { cheak: true } c)
        {
            Check(c);
        }
    }

    /// <summary>The angle test the item and its tilt component both run while the controller waits for a pour.</summary>
    public void Check(cookies_Mixing_controler c)
    {
        c.touch_cheak = true;
        if (_placed && !_poured && TiltPour.ZAngle(Transform) >= Threshold(GameObject.Name))
        {
            c.cheak = false;
            Pour(c);
        }
    }

    private void Pour(cookies_Mixing_controler c)
    {
        if (_poured)
        {
            return;
        }

        _poured = true;
        c.touch_cheak = true;
        c.StartPour(GameObject.Name);
    }
}

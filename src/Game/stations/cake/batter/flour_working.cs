using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The flour spoon: dropped on the bowl it tips its heap of flour in; the fruit is next.</summary>
public sealed class flour_working : CakeIngredient
{
    /// <summary>The sugar jar, whose tilt is no longer wanted.</summary>
    public GameObject? suger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine || !IsBowl(other) || Controller is not { } c)
        {
            return;
        }

        if (suger.Alive()?.GetComponent<Spaceship>() is { } tilt)
        {
            Destroy(tilt);
        }

        ShowHand(false);
        Transform.TweenLocalMove(CakeMixingLayout.FlourSpoonPour, 0.2f);
        TriggerAreas.Set(GameObject, false);
        DropDrag();
        Transform.TweenLocalRotate(new Vector3(0, 0, 30), 1f);
        c.StartCoroutine(c.Adding_flour());
    }
}

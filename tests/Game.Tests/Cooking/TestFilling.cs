using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>A cupcake filling controller as the filling scene has one: it hears when the spoon is let go.</summary>
public sealed class TestFilling : Component, ICupcakeFilling
{
    public int Releases;

    public GameObject? MoveHand { get; set; }

    public void MouseUp_func() => Releases++;

    protected override void Start() => CupcakeFilling.Controller.Claim(this);
}

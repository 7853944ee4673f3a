using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>A parcel controller as the finish screen has one: it counts the items dropped into the box.</summary>
public sealed class TestParcel : Component, IPackingCounter
{
    public int PackingCount { get; set; }

    public GameObject? Hand { get; set; }

    public GameObject? NextbtnCounter { get; set; }

    protected override void Start() => PackingCounter.Controller.Claim(this);
}

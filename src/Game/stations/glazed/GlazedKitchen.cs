using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the glazed-donut scenes after the shaping build the same way: the next button and the smoke.</summary>
internal static class GlazedKitchen
{
    /// <summary>The station's next button, hidden until its step is done; it loads <paramref name="scene"/>.</summary>
    public static GameObject NextButton(Transform canvas, string scene, Vector2 at, string name = "Next_Btn")
    {
        Next_Btn_Glaze_Donut_Making? advance = null;
        var button = StationKit.NextButton(canvas, name, at, () => advance?._Next_Btn(), hand: NextHand.BelowLeft);
        advance = StationKit.Advance<Next_Btn_Glaze_Donut_Making>(button, scene);
        return button.GameObject;
    }

    /// <summary>Grey smoke curling up from a burning ring while it plays.</summary>
    public static ParticleSystem Smoke(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Stream));
        ps.PlayOnAwake = false;
        ps.Direction = Vector2.UnitY;
        ps.SpreadAngle = 35f;
        ps.Gravity = -0.6f;
        ps.EmissionRate = 14f;
        ps.ShapeRadius = 0.35f;
        ps.StartSpeed = new(0.5f, 0.9f);
        ps.StartLifetime = new(1.2f, 1.8f);
        ps.StartSize = new(0.25f, 0.45f);
        ps.SizeOverLifetime = ParticleSizeCurve.Grow;
        ps.Colors = [Color.FromHex("#8A8A8ACC"), Color.FromHex("#B0B0B0B3"), Color.FromHex("#6E6E6EB3")];
        ps.SortingOrder = 60;
        return ps;
    }

    /// <summary>A grey puff, once.</summary>
    public static ParticleSystem Poof(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Burst));
        ps.PlayOnAwake = false;
        ps.Colors = [Color.FromHex("#9A9A9A"), Color.FromHex("#C8C8C8")];
        ps.StartSize = new(0.25f, 0.4f);
        ps.SortingOrder = 61;
        return ps;
    }
}

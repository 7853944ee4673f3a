using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The smoke of the glazed donut's frying pan: a burning ring's and the puff it goes in.</summary>
internal static class GlazedKitchen
{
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
    public static ParticleSystem Poof(Transform? parent, string name)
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

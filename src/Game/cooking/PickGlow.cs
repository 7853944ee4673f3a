using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The soft golden halo that breathes behind a thing picked up by a tap while it waits for the tap that says
/// where it goes. It is an object of its own that follows the thing, so the thing's children stay as they were.
/// <code>
/// var glow = PickGlow.Show(GameObject);   // picked
/// glow.Alive()?.Dismiss();                // let go
/// </code>
/// </summary>
public sealed class PickGlow : Component
{
    public const string Picture = "pick_glow";

    /// <summary>How much bigger than the thing the halo is, and how far it breathes either way.</summary>
    public const float Pad = 1.35f;
    public const float Breath = 0.07f;

    /// <summary>Breaths a second: calm, like the next button's.</summary>
    public const float Rate = 1.3f;

    public GameObject? Target;

    private SpriteRenderer? _halo;
    private Vector3 _centre;

    /// <summary>Lights a halo behind <paramref name="target"/>, sized to its picture (or its touch area).</summary>
    public static PickGlow Show(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var (centre, size) = LocalRect(target);
        var go = new GameObject(target.Name + "_Glow");
        var halo = go.AddComponent<SpriteRenderer>();
        halo.Sprite = GameSprites.Get(Picture);
        halo.Size = size * Pad;
        var lowest = Lowest(target);
        halo.SortingLayer = lowest?.SortingLayer ?? 0;
        halo.SortingOrder = (lowest?.SortingOrder ?? 0) - 1;
        var glow = go.AddComponent<PickGlow>();
        glow.Target = target;
        glow._halo = halo;
        glow._centre = new Vector3(centre, 0);
        glow.Follow();
        return glow;
    }

    public void Dismiss() => Destroy(GameObject);

    protected override void LateUpdate()
    {
        if (Target.Alive() is not { ActiveInHierarchy: true })
        {
            Dismiss();
            return;
        }

        Follow();
    }

    // How bright the halo is at a moment of the clock: between 0.6 and 1, never off.
    private static float Brightness(float seconds) => 0.8f + (0.2f * MathF.Sin(seconds * Rate * MathF.Tau));

    private void Follow()
    {
        if (Target.Alive() is not { } target || _halo is null)
        {
            return;
        }

        var now = Time.UnscaledNow;
        var breath = 1f + (Breath * MathF.Sin(now * Rate * MathF.Tau));
        Transform.Position = target.Transform.TransformPoint(_centre);
        Transform.EulerAngles = target.Transform.EulerAngles;
        var s = target.Transform.LossyScale;
        Transform.LocalScale = new Vector3(s.X * breath, s.Y * breath, 1f);
        _halo.Color = Color.White.WithAlpha(Brightness(now));
    }

    // The thing's own picture when it has one, else its touch area, in its own units.
    private static (Vector2 Centre, Vector2 Size) LocalRect(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is { Sprite: not null } sr)
        {
            var (min, size) = sr.LocalRect;
            return (min + (size * 0.5f), size);
        }

        if (go.GetComponent<BoxCollider2D>() is { } b2)
        {
            return (b2.Offset, b2.Size);
        }

        if (go.GetComponent<BoxCollider>() is { } b3)
        {
            return (new Vector2(b3.Center.X, b3.Center.Y), new Vector2(b3.Size.X, b3.Size.Y));
        }

        return (Vector2.Zero, Vector2.One);
    }

    // The halo goes just under the lowest picture of the thing, so every part of it stays in front.
    private static SpriteRenderer? Lowest(GameObject go)
    {
        SpriteRenderer? lowest = null;
        foreach (var sr in go.GetComponentsInChildren<SpriteRenderer>())
        {
            if (lowest is null || sr.SortingLayer < lowest.SortingLayer || (sr.SortingLayer == lowest.SortingLayer && sr.SortingOrder < lowest.SortingOrder))
            {
                lowest = sr;
            }
        }

        return lowest;
    }
}

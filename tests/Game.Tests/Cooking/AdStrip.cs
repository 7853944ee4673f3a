using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>
/// The banner ad covers the bottom of the screen in every station scene: this watches named things (what the child
/// touches, the places things are carried to, the hint hands) through one bob of the hands and checks the lowest
/// each came stays above it.
/// </summary>
internal static class AdStrip
{
    // The strip's top in canvas units (1280 x 720, origin at the centre): 100 of the 720 units from the bottom.
    public const float StripTop = -260f;

    // Hint hands bob up and down; watching this long sees each at its lowest.
    private const float BobCycle = 1.3f;

    public static void AssertClear(GameHost host, string[] names)
    {
        var objects = names.Select(host.Get).ToArray();
        var lowest = objects.Select(go => Lowest(host, go)).ToArray();
        for (var t = 0f; t < BobCycle; t += host.FixedDeltaTime)
        {
            host.Step();
            for (var i = 0; i < objects.Length; i++)
            {
                lowest[i] = MathF.Min(lowest[i], Lowest(host, objects[i]));
            }
        }

        Assert.All(names.Zip(lowest), p =>
            Assert.True(p.Second >= StripTop, $"{p.First} in {host.ActiveScene} reaches down to {p.Second:0} (the ad strip starts at {StripTop:0})"));
    }

    // The lowest point of what the object draws, in canvas units.
    private static float Lowest(GameHost host, GameObject go)
    {
        var (min, size) = go.GetComponent<Graphic>() is { } g ? g.LocalRect
            : go.GetComponent<SpriteRenderer>() is { } sr ? sr.LocalRect
            : throw new InvalidOperationException($"{go.Name} draws nothing");
        var screen = host.Runtime.ScreenSize;
        var lowest = float.MaxValue;
        foreach (var corner in new[] { min, min + size, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y) })
        {
            var at = host.WorldToScreen(go.Transform.TransformPoint(new Vector3(corner, 0)));
            lowest = MathF.Min(lowest, (at.Y / screen.Y * 720f) - 360f);
        }

        return lowest;
    }
}

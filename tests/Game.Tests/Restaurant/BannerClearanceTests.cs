using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Finish;
using SprinkleStreet.Game.Tests.Packing;

namespace SprinkleStreet.Game.Tests.Restaurant;

/// <summary>
/// The ad banner covers the bottom of the screen in every restaurant scene, so whatever a child has to touch,
/// drag onto or follow (buttons, drag and drop areas, hint hands) is laid out above it — shown yet or not.
/// </summary>
public sealed class BannerClearanceTests
{
    /// <summary>The banner's top edge with a little room, in world units (100 px of 720 at 100 px per unit).</summary>
    private const float BannerTop = -2.6f;

    public static TheoryData<string> Scenes => new() { "Order_Taking", "Order_Finish", "Selection", "Dress_Up", "Packing" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Nothing_to_touch_or_follow_sits_under_the_banner(string scene)
    {
        using var host = Open(scene);
        var under = Touchables(host)
            .Where(t => t.Bottom < BannerTop)
            .Select(t => $"{t.Name} reaches down to {t.Bottom.ToString("0.00", CultureInfo.InvariantCulture)}")
            .ToList();
        Assert.True(under.Count == 0, string.Join("; ", under));
    }

    [Fact]
    public void The_dressing_rooms_travelling_hand_stops_only_above_the_banner()
    {
        using var host = Open("Dress_Up");
        var room = EngineObject.FindObjectOfType<Dress_Controller>()!;
        var hand = host.Get("Hint_Hand").Transform.Find("Hand")!.GameObject.GetComponent<Image>()!;
        // The hand's spots are its centre in canvas units; it hangs half its height below them.
        foreach (var spot in room.HandTabSpots.Append(room.HandGridSpot).Append(room.HandSaveSpot))
        {
            Assert.True((spot.Y - (hand.Size.Y / 2)) / 100f > BannerTop, $"the hand at {spot} reaches under the banner");
        }
    }

    private GameHost Open(string scene)
    {
        switch (scene)
        {
            case "Order_Finish":
                return FinishProbe.Visit();
            case "Packing":
                return PackingBench.Open();
            default:
                var host = GameHost.CreateTemporary(seed: 1);
                host.Store.SetInt("SelectDress", 1);
                Assert.True(host.LoadScene(scene));
                host.Step(2);
                return host;
        }
    }

    // Every object of the scene, hidden ones too, that takes a touch or a drop, or is a hint hand, with its lowest point.
    private static IEnumerable<(string Name, float Bottom)> Touchables(GameHost host)
    {
        foreach (var go in host.Runtime.Scenes.Active.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>(includeInactive: true)).Select(t => t.GameObject))
        {
            var bottoms = new List<float>();
            if (go.GetComponent<Button>() is not null && go.GetComponent<Graphic>() is { } graphic)
            {
                bottoms.Add(Bottom(graphic.Transform, graphic.LocalRect));
            }

            if (go.GetComponent<Collider2D>() is { IsEmpty: false } area)
            {
                bottoms.Add(area.WorldPolygon().Min(p => p.Y));
            }

            if (go.Name.EndsWith("Hand", StringComparison.Ordinal) || go.Name.Contains("_Hand_", StringComparison.Ordinal))
            {
                if (go.GetComponent<Graphic>() is { } picture)
                {
                    bottoms.Add(Bottom(picture.Transform, picture.LocalRect));
                }
                else if (go.GetComponent<SpriteRenderer>() is { Sprite: not null } sprite)
                {
                    bottoms.Add(Bottom(sprite.Transform, sprite.LocalRect));
                }
            }

            if (bottoms.Count > 0)
            {
                yield return (Path(go), bottoms.Min());
            }
        }
    }

    private static float Bottom(Transform t, (Vector2 Min, Vector2 Size) rect)
    {
        var (min, size) = rect;
        return new[] { min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size }
            .Min(c => t.TransformPoint(new Vector3(c, 0)).Y);
    }

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;
}

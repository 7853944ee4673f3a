using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Finish;
using SprinkleStreet.Game.Tests.Packing;

namespace SprinkleStreet.Game.Tests.Restaurant;

/// <summary>
/// On every screen a child meets, the things to touch, the titles and the banners stand apart: none covers another
/// (a popup's own pieces are compared with each other; what its veil covers is out of play while it is up).
/// </summary>
public sealed class OverlapTests
{
    // Pieces may touch at their rims; a few pixels of shadow are not a cover.
    private const float Slack = 0.04f;

    public static TheoryData<string> Screens => new()
    {
        "Order_Taking", "Order_Finish", "Selection", "Dress_Up", "Packing", "Fries_Box", "1-cake_selection", "cake_mixing", "cake_baking",
        "creaming_cake", "decoration_cake", CookieMixingScene.Name, CookieRollingScene.Name, CookieShapingScene.Name, CookieBakingScene.Name,
        CookieCreamingScene.Name, CookieDecorationScene.Name, CupcakeMixingScene.Name, CupSelectionScene.Name, CupcakeFillingScene.Name,
        CupcakeBakingScene.Name, CupcakeCreamingScene.Name, CupcakeDecorationScene.Name,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_to_touch_no_title_and_no_banner_covers_another(string screen)
    {
        using var host = Open(screen);
        var pieces = Pieces(host).ToList();
        var covers = new List<string>();
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (!ReferenceEquals(a.Layer, b.Layer) || IsUnder(a.Go, b.Go) || IsUnder(b.Go, a.Go) || !Overlap(a.Box, b.Box))
                {
                    continue;
                }

                covers.Add($"{Path(a.Go)} and {Path(b.Go)} ({F(a.Box.Min.X)}..{F(a.Box.Max.X)}, {F(a.Box.Min.Y)}..{F(a.Box.Max.Y)} / {F(b.Box.Min.X)}..{F(b.Box.Max.X)}, {F(b.Box.Min.Y)}..{F(b.Box.Max.Y)})");
            }
        }

        Assert.True(covers.Count == 0, string.Join("; ", covers));
    }

    private static GameHost Open(string screen)
    {
        switch (screen)
        {
            case "Order_Taking":
                var order = HubProbe.Hub(before: h => h.Store.SetInt("UnlockAll", 1));
                HubProbe.Order(order, "Cake_Btn");
                order.Advance(8f);
                return order;
            case "Order_Finish":
                var finish = FinishProbe.Visit();
                FinishProbe.HandOver(finish);
                FinishProbe.Complete(finish);
                finish.Advance(2f);
                return finish;
            case "Packing":
                return PackingBench.Open();
            default:
                var host = GameHost.CreateTemporary(seed: 1);
                host.Store.SetInt("SelectDress", 1);
                host.Store.SetInt("Bakery", 1);
                Assert.True(host.LoadScene(screen));
                host.Advance(3.5f);
                return host;
        }
    }

    // What is on screen now and stands for something: buttons, titles, banners; each with its screen box and the
    // popup (or the scene) it belongs to.
    private static IEnumerable<(GameObject Go, (Vector2 Min, Vector2 Max) Box, GameObject? Layer)> Pieces(GameHost host)
    {
        foreach (var go in host.Runtime.Scenes.Active.RootObjects.SelectMany(r => r.GetComponentsInChildren<Transform>()).Select(t => t.GameObject))
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            var touchable = go.GetComponent<Button>() is not null && go.GetComponent<Graphic>() is { RaycastTarget: true };
            var title = go.Name is "Title" or "Heading" && go.GetComponent<Text>() is not null;
            var banner = go.Name.Contains("Banner", StringComparison.Ordinal) && go.GetComponent<Graphic>() is not null;
            if ((touchable || title || banner) && go.GetComponent<Graphic>() is { } graphic)
            {
                yield return (go, Box(graphic.Transform, graphic.LocalRect), LayerOf(go));
            }
        }
    }

    private static GameObject? LayerOf(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Find("Veil") is { GameObject.ActiveSelf: true })
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static (Vector2 Min, Vector2 Max) Box(Transform t, (Vector2 Min, Vector2 Size) rect)
    {
        var (min, size) = rect;
        var corners = new[] { min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size }
            .Select(c => t.TransformPoint(new Vector3(c, 0))).ToList();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X + Slack < b.Max.X && b.Min.X + Slack < a.Max.X && a.Min.Y + Slack < b.Max.Y && b.Min.Y + Slack < a.Max.Y;

    private static bool IsUnder(GameObject child, GameObject parent)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, parent))
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;

    private static string F(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}

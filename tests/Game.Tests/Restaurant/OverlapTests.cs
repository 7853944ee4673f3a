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
    private const float Slack = 4f;

    public static TheoryData<string> Screens => new()
    {
        "Order_Taking", CoinBagsScreen, "Order_Finish", "Selection", "Dress_Up", "Packing", "Fries_Box", "1-cake_selection", "cake_mixing", "cake_baking",
        "creaming_cake", "decoration_cake", CookieMixingScene.Name, CookieRollingScene.Name, CookieShapingScene.Name, CookieBakingScene.Name,
        CookieCreamingScene.Name, CookieDecorationScene.Name, CupcakeMixingScene.Name, CupSelectionScene.Name, CupcakeFillingScene.Name,
        CupcakeBakingScene.Name, CupcakeCreamingScene.Name, CupcakeDecorationScene.Name, CrownScreen, FirstHubScreen, VanOfferScreen, CoinOfferScreen,
        FriesDoneScreen, StopScreen + "2", StopScreen + "3", StopScreen + "4", StopScreen + "5",
    };

    // The finish once the parcel is handed over: the coin bags, the double-coins button and the counter are out.
    private const string CoinBagsScreen = "Order_Finish with the coin bags";

    // The dressing room once the tallest cap (the crown, its video watched) is on and the camera has come out.
    private const string CrownScreen = "Dress_Up with the crown";

    // The street of a child who has not dressed the chef yet: the dress-up suggestion is up over the top bar.
    private const string FirstHubScreen = "Selection with the dress-up suggestion";

    // The street offering the next van to a child who has its coins, and offering coins for a video.
    private const string VanOfferScreen = "Selection with the van offer";
    private const string CoinOfferScreen = "Selection with the coin offer";

    // The street stopped where a child left it: the row's other stops, each with a van or the bakery peeking in at the edges.
    private const string StopScreen = "Selection stopped at page ";

    // The fries box once it is full enough: "Done!" and its hand are out.
    private const string FriesDoneScreen = "Fries_Box when full";

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_to_touch_no_title_and_no_banner_covers_another(string screen)
    {
        using var host = Open(screen);
        var pieces = Pieces(host).ToList();
        var popupUp = pieces.Any(p => p.Layer is not null);
        var covers = new List<string>();
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (!Compared(a, b, popupUp) || IsUnder(a.Go, b.Go) || IsUnder(b.Go, a.Go) || !Overlap(a.Box, b.Box))
                {
                    continue;
                }

                covers.Add($"{Path(a.Go)} and {Path(b.Go)} ({F(a.Box.Min.X)}..{F(a.Box.Max.X)}, {F(a.Box.Min.Y)}..{F(a.Box.Max.Y)} / {F(b.Box.Min.X)}..{F(b.Box.Max.X)}, {F(b.Box.Min.Y)}..{F(b.Box.Max.Y)})");
            }
        }

        Assert.True(covers.Count == 0, string.Join("; ", covers));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Everything_to_touch_is_above_the_ad_strip_and_every_hint_hand_whole_on_screen(string screen)
    {
        using var host = Open(screen);
        // A scrolling row may run past the sides; what it shows still stands above the strip.
        var outside = Pieces(host).Where(p => (p.Kind == Kind.Touchable && p.Box.Min.Y < AdStripTop - Slack)
                || (p.Kind == Kind.Hand && (p.Box.Min.X < -Slack || p.Box.Min.Y < AdStripTop - Slack || p.Box.Max.X > ScreenWidth + Slack || p.Box.Max.Y > ScreenHeight + Slack)))
            .Select(p => $"{Path(p.Go)} ({F(p.Box.Min.X)}..{F(p.Box.Max.X)}, {F(p.Box.Min.Y)}..{F(p.Box.Max.Y)})")
            .ToList();
        Assert.True(outside.Count == 0, string.Join("; ", outside));
    }

    // Rows and lone buttons that stand in the middle of what holds them, checked while they come in too.
    public static TheoryData<string, string, string, float> Centred => new()
    {
        { FriesDoneScreen, "Done_Btn", "", 0f },
        { "Main_Page rate", "Star", "RateUs_Panel", 0.5f },
        { "Main_Page rate", "Star", "RateUs_Panel", 3f },
        { "start-up rate", "Prompt_Star", Game.RatePrompt.PanelName, 0.5f },
        { "Order_Finish rate", "Rate_Star", "Rate_Us", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Centred))]
    public void Rows_and_lone_buttons_stand_in_the_middle_of_their_panel_or_screen(string screen, string piece, string panel, float after)
    {
        using var host = Open(screen);
        host.Advance(after);
        var parts = Pieces(host, everything: true).Where(p => p.Go.Name.StartsWith(piece, StringComparison.Ordinal)
            && (panel.Length == 0 || IsUnder(p.Go, host.Get(panel)))).ToList();
        Assert.NotEmpty(parts);
        var middle = (parts.Min(p => p.Box.Min.X) + parts.Max(p => p.Box.Max.X)) / 2;
        var holder = panel.Length == 0 ? ScreenWidth / 2 : Centre(host, host.Get(panel).Transform.Find("Board")!.GameObject);
        Assert.True(Math.Abs(middle - holder) < 6f, $"{piece} stands at {F(middle)}, its {(panel.Length == 0 ? "screen" : panel)} at {F(holder)}");
    }

    private static GameHost Open(string screen)
    {
        switch (screen)
        {
            case CrownScreen:
                var room = Scene(DressUpScene.Name, before: h => h.Store.SetInt(DressUpScene.LockName("Cap_Btn4"), 1));
                room.Tap("Cap_Tab");
                room.Advance(1f);
                room.Tap("Cap_Btn4");
                room.Advance(3f);
                return room;
            case FirstHubScreen:
                var street = GameHost.CreateTemporary(seed: 1);
                Assert.True(street.LoadScene(SelectionScene.Name));
                street.Advance(3.5f);
                Assert.True(street.Find("SuggestForDressUpBg")?.ActiveInHierarchy, "the suggestion is up");
                return street;
            case VanOfferScreen:
                var offered = HubProbe.Hub(before: h => h.Store.SetInt(Coins.Key, 450));
                Assert.True(offered.Find(UnlockPopups.OfferName)?.ActiveInHierarchy, "the van is offered");
                return offered;
            case CoinOfferScreen:
                var coins = HubProbe.Hub();
                coins.Tap(CoinCounter.PlusName);
                coins.Advance(1f);
                Assert.True(coins.Find(CoinVideoOffer.Name)?.ActiveInHierarchy, "coins are offered");
                return coins;
            case FriesDoneScreen:
                var fries = Scene(FriesBoxScene.Name);
                for (var i = 0; i < FriesBox_Controller.EnoughSticks; i++)
                {
                    fries.Press(items_Generator.DispenserName);
                    fries.DragTo(FriesBoxScene.AreaName);
                    fries.Step();
                    fries.Release();
                    fries.Advance(0.4f);
                }

                fries.Advance(1f);
                Assert.True(fries.Find("Done_Btn")?.ActiveInHierarchy, "Done! is out");
                return fries;
            case "Main_Page rate":
                var menu = Scene(MainPageScene.Name, open: 0.5f);
                menu.Get("Main_Menu").GetComponent<Main_Menu>()!.Rate_us!.SetActive(true);
                return menu;
            case "start-up rate":
                var first = GameHost.CreateTemporary(seed: 1);
                first.Store.SetInt(SplashPopup.AcceptedKey, 1);
                first.Store.SetInt(PopupHandler.CountKey, 3);
                first.Boot();
                Assert.True(first.RunUntil(() => first.Find(Game.RatePrompt.PanelName)?.ActiveInHierarchy == true, 5f), "the prompt opens");
                return first;
            case "Order_Finish rate":
                var rate = FinishProbe.Visit();
                FinishProbe.HandOver(rate);
                FinishProbe.Complete(rate);
                FinishProbe.Finish.Rateus!.SetActive(true);
                return rate;
            case "Order_Taking":
                var order = HubProbe.Hub(before: h => h.Store.SetInt("UnlockAll", 1));
                HubProbe.Order(order, "Cake_Btn");
                order.Advance(8f);
                return order;
            case CoinBagsScreen:
                var bags = FinishProbe.Visit();
                FinishProbe.HandOver(bags);
                bags.Advance(1f);
                return bags;
            case "Order_Finish":
                var finish = FinishProbe.Visit();
                FinishProbe.HandOver(finish);
                FinishProbe.Complete(finish);
                finish.Advance(2f);
                return finish;
            case "Packing":
                return PackingBench.Open();
            case var stop when stop.StartsWith(StopScreen, StringComparison.Ordinal):
                var page = int.Parse(stop[StopScreen.Length..], CultureInfo.InvariantCulture);
                return Scene(SelectionScene.Name, before: h => h.Store.SetInt("SelectedContent", page));
            default:
                return Scene(screen);
        }
    }

    private static GameHost Scene(string name, float open = 3.5f, Action<GameHost>? before = null)
    {
        var host = GameHost.CreateTemporary(seed: 1);
        before?.Invoke(host);
        host.Store.SetInt("SelectDress", 1);
        host.Store.SetInt("Bakery", 1);
        host.Store.SetInt(SplashPopup.AcceptedKey, 1);
        Assert.True(host.LoadScene(name));
        host.Advance(open);
        return host;
    }

    // Screen pixels, counted up from the bottom left corner.
    private const float ScreenWidth = 1280f;
    private const float ScreenHeight = 720f;

    // The bottom 100 pixels belong to the ad banner.
    private const float AdStripTop = 100f;

    private sealed record Piece(GameObject Go, (Vector2 Min, Vector2 Max) Box, GameObject? Layer, Kind Kind);

    private enum Kind
    {
        Touchable,
        Title,
        Banner,
        // Still read through a popup's veil: a countdown.
        ReadsThrough,
        // The chef, as the dressing room shows it off.
        Figure,
        Hand,
    }

    // What is on screen now and stands for something: buttons, titles, banners, countdowns, the chef and hint hands;
    // each with its box in screen pixels and the popup (or the scene) it belongs to. With everything, any picture.
    private static IEnumerable<Piece> Pieces(GameHost host, bool everything = false)
    {
        var scenes = host.Runtime.Scenes;
        foreach (var go in scenes.Active.RootObjects.Concat(scenes.Persistent.RootObjects).SelectMany(r => r.GetComponentsInChildren<Transform>()).Select(t => t.GameObject))
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            if (go.GetComponent<ChefFigure>() is not null)
            {
                var parts = go.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite is not null).ToList();
                if (parts.Count > 0)
                {
                    var boxes = parts.Select(r => Box(host, r.Transform, r.LocalRect)).ToList();
                    yield return new Piece(go, (new Vector2(boxes.Min(b => b.Min.X), boxes.Min(b => b.Min.Y)), new Vector2(boxes.Max(b => b.Max.X), boxes.Max(b => b.Max.Y))), null, Kind.Figure);
                }

                continue;
            }

            if (go.GetComponent<Graphic>() is not { } graphic)
            {
                continue;
            }

            Kind? kind = go.GetComponent<Button>() is not null && graphic.RaycastTarget ? Kind.Touchable
                : go.Name is "Title" or "Heading" && go.GetComponent<Text>() is not null ? Kind.Title
                : go.Name.Contains("Banner", StringComparison.Ordinal) || go.GetComponent<AchivementUnlockNotification>() is not null ? Kind.Banner
                : go.Name.EndsWith("_Timer", StringComparison.Ordinal) && go.GetComponent<Text>() is { Content.Length: > 0 } ? Kind.ReadsThrough
                : graphic is Image { Sprite.Name: "hint_hand", Enabled: true } ? Kind.Hand
                : everything ? Kind.Title : null;
            if (kind is { } k)
            {
                yield return new Piece(go, Box(host, graphic.Transform, graphic.LocalRect), LayerOf(go), k);
            }
        }
    }

    // A banner floats over every layer; a countdown still reads through a popup's veil, so the popup's pieces must
    // leave it be (its own present and bar are its company); what else the veil covers is out of play while it is
    // up; a hand points at what it covers.
    private static bool Compared(Piece a, Piece b, bool popupUp)
    {
        if (a.Kind == Kind.Hand || b.Kind == Kind.Hand || (a.Kind == Kind.Figure && b.Kind == Kind.Figure))
        {
            return false;
        }

        if (a.Kind == Kind.ReadsThrough || b.Kind == Kind.ReadsThrough)
        {
            return !ReferenceEquals(a.Layer, b.Layer);
        }

        if (a.Kind == Kind.Banner || b.Kind == Kind.Banner)
        {
            return true;
        }

        return ReferenceEquals(a.Layer, b.Layer) && (a.Layer is not null || !popupUp);
    }

    private static float Centre(GameHost host, GameObject go)
    {
        var g = go.GetComponent<Graphic>()!;
        var box = Box(host, g.Transform, g.LocalRect);
        return (box.Min.X + box.Max.X) / 2;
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

    private static (Vector2 Min, Vector2 Max) Box(GameHost host, Transform t, (Vector2 Min, Vector2 Size) rect)
    {
        var (min, size) = rect;
        var corners = new[] { min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size }
            .Select(c => host.WorldToScreen(t.TransformPoint(new Vector3(c, 0)))).ToList();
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

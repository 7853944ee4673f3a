using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

/// <summary>Getting to the hub and the customer the way a player does, with the store set up first.</summary>
internal static class HubProbe
{
    /// <summary>
    /// The hub of a player who has dressed the chef (no suggestion in the way), once its row has stopped; with
    /// <paramref name="everyKitchen"/> every van's station stands in as built.
    /// </summary>
    public static GameHost Hub(int seed = 1, Action<GameHost>? before = null, bool dressed = true, bool everyKitchen = true, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart(seed: seed) ?? GameHost.CreateTemporary(seed: seed);
        if (everyKitchen)
        {
            KitchenStandIns.Register(host);
        }

        if (dressed)
        {
            host.Store.SetInt("SelectDress", 1);
            host.Store.SetInt("Bakery", 1);
        }

        before?.Invoke(host);
        host.LoadScene(SelectionScene.Name);
        // The row glides to its stop (and a returning player's curtain lifts) before a child can press.
        host.Advance(3.2f);
        return host;
    }

    /// <summary>Scrolls the street with the arrows until the button is on screen, presses it and waits for the customer scene.</summary>
    public static void Order(GameHost host, string button)
    {
        ScrollTo(host, button);
        host.Tap(button);
        Assert.True(host.RunUntil(() => host.ActiveScene == OrderTakingScene.Name, 2f), "the customer scene opens");
        host.Step();
    }

    /// <summary>Scrolls the street with the arrows until the button is on screen.</summary>
    public static void ScrollTo(GameHost host, string button)
    {
        for (var i = 0; i < 8; i++)
        {
            var x = host.ScreenPointOf(host.Get(button)).X;
            if (x is > 120 and < 1160)
            {
                break;
            }

            host.Tap(x < 120 ? "Left_Arrow" : "Right_Arrow");
            host.Advance(0.6f);
        }
    }

    public static bool Shown(GameHost host, string name) => host.Find(name)?.ActiveInHierarchy == true;

    /// <summary>Whether a board is the one up in the cloud (the cloud itself comes 4.1 s after the customer).</summary>
    public static bool BoardUp(GameHost host, string name) => host.Find(name)?.ActiveSelf == true;

    public static Selection_Hub TheHub => Selection_Hub.Instance ?? throw new InvalidOperationException("no hub");

    public static GameObject? CustomerOnScreen(GameHost host) =>
        Enumerable.Range(1, 7).Select(i => host.Find($"Customer_{i}")).FirstOrDefault(c => c?.ActiveInHierarchy == true);
}

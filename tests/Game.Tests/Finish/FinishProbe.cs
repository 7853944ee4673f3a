using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Finish;

/// <summary>
/// Reaching the finish scene with an order set up as the customer scene and the stations leave it: the hub's
/// drawn item, the order's pictures and checks in the run's order, the customer at the counter and, when given,
/// the box and decoration chosen on the packing screen.
/// </summary>
internal static class FinishProbe
{
    public static GameHost Visit(int item = 2, bool main = true, bool deco = true, int customer = 3,
        (int Box, int Flower)? packed = null, Action<GameHost>? before = null, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        KitchenStandIns.Register(host);
        before?.Invoke(host);
        Arrive(host, item, main, deco, customer, packed);
        return host;
    }

    /// <summary>Another visit in the same run (the next order of the same player).</summary>
    public static void Arrive(GameHost host, int item = 2, bool main = true, bool deco = true, int customer = 3, (int Box, int Flower)? packed = null)
    {
        host.LoadEmptyScene();
        var hub = new GameObject("Selection_Hub").AddComponent<Selection_Hub>();
        hub.SelectedItem = item;
        if (packed is { } p)
        {
            var packing = new GameObject("Packing_Controller").AddComponent<Packing_Controller>();
            packing.BoxCount = p.Box;
            packing.Flowercount = p.Flower;
            Packing_Controller.instance = packing;
        }

        var order = GameManager.Instance;
        order.MainItemCount = 1;
        order.DecoItemCount = 2;
        order.IsMainItemCheck = main;
        order.IsDecoItemCheck = deco;
        Customer_Movement.CustomerCount = customer;
        Assert.True(host.LoadScene(OrderFinishScene.Name));
        host.Step(2);
    }

    public static Customer_MovementFinish Finish => Customer_MovementFinish.instance ?? throw new InvalidOperationException("no finish scene");

    /// <summary>Drags the bag from the counter onto the customer, as a finger does, and waits for the coin bags to open.</summary>
    public static void HandOver(GameHost host, bool waitForBags = true)
    {
        host.Press(OrderFinishScene.BagName);
        host.DragTo("Bag_HandOver", frames: 20);
        host.Release();
        host.Step(2);
        if (waitForBags)
        {
            host.Advance(Bag_HandOver.BagsDelay + 0.1f);
        }
    }

    /// <summary>Opens the level-complete panel as the finish button does and lets it grow in.</summary>
    public static void Complete(GameHost host)
    {
        Finish.OnClickCheckLevelComplete();
        host.Advance(1.1f);
    }

    public static bool Shown(GameHost host, string name) => host.Find(name)?.ActiveInHierarchy == true;

    public static int StarsShown(GameHost host) => Enumerable.Range(1, 3).Count(i => Shown(host, $"Star{i}"));

    public static int Coins(GameHost host) => host.Store.GetInt("TotalCoin", 0);
}

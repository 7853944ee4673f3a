using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The customer scene "Order_Taking": inside the shop, a customer hops up to the counter and thinks of the order
/// in a cloud (main item, decoration and, for a milkshake, the fruit); then the next button takes the player to
/// the station of the ordered food.
/// </summary>
public static class OrderTakingScene
{
    public const string Name = "Order_Taking";

    /// <summary>Where every customer stands at the counter, in world units.</summary>
    public static readonly Vector3 CounterSpot = new(-1.7f, -0.55f, 0);

    private static readonly Vector3 s_door = new(8.4f, -0.55f, 0);
    private static readonly Vector3 s_away = new(-9.5f, -0.55f, 0);

    // The seventh customer waits in its own lane, so that its counter spot is the local (-10, -1) the scene moves it to.
    private static readonly Vector3 s_laneSeven = CounterSpot - new Vector3(-10f, -1f, 0);

    private static readonly string[] s_boardNames = ["Order_Fries", "Order_Cake", "Order_Milkshake", "Order_Donut", "Order_Cupcake", "Order_Glaze_Donut", "Order_Cookies"];

    /// <summary>
    /// The shop, every customer (which one comes is drawn as the scene starts) and the boards of the item the street
    /// chose: the customer orders that item, so no other item's board shows.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CustomerPictures.Customers).Select(i => $"customer_{i}").Concat(OrderMenu.BoardPictures(ChosenItem)).Concat(ShopPictures);

    // The item the customer will order: the street's choice, the cake where there is none (as the order falls back).
    private static int ChosenItem => Selection_Hub.Instance?.SelectedItem is int item and >= 2 and <= OrderTable.LastItem ? item : 2;

    /// <summary>The shop without its customers and their orders: counter, cloud, boards' frames, buttons and the chef.</summary>
    public static IEnumerable<string> ShopPictures => s_shop.Concat(StationHome.Pictures).Concat(Chef_Dress.Pictures);

    private static readonly string[] s_shop =
    [
        "customer_shop", "customer_counter", "customer_mouth_closed", "customer_mouth_open", "customer_think_cloud",
        "customer_order_board", "customer_order_board_two", "button_next", "hint_hand", "tick", "cross",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        SceneKit.Camera(Color.FromHex("#FFE9F1"));
        SelectionScene.SoundManager();
        StationHome.Place();
        Shop();
        Chef_Dress.Build();

        var movement = new GameObject("Customer_Movement").AddComponent<Customer_Movement>();
        var lane = new GameObject("Customer_Lane");
        lane.Transform.Position = s_laneSeven;
        for (var i = 0; i < CustomerPictures.Customers; i++)
        {
            var parent = i == 6 ? lane.Transform : null;
            var origin = i == 6 ? s_laneSeven : Vector3.Zero;
            var customer = Customer(i, parent, s_door - origin);
            movement.Customer.Add(customer);
            movement.CustomerPos.Add(CounterSpot - origin);
            movement.CustomerPosUpdate.Add(s_away - origin);
        }

        var cloud = SceneKit.Sprite("Thinkking_Cloud", "customer_think_cloud", new Vector3(2.35f, 1.25f, 0), order: 10).GameObject;
        // Up but folded away, so that the boards in it draw the order as the scene starts.
        cloud.Transform.LocalScale = Vector3.Zero;
        movement.Thinkking_Cloud = cloud;
        for (var item = 1; item <= OrderMenu.Items; item++)
        {
            var board = OrderBoard(cloud.Transform, item);
            movement.OrderTake.Add(board.GameObject);
            movement.randomReplaceOrder_Controllers.Add(board);
        }

        foreach (var clip in new[] { "ding", "pop" })
        {
            var voice = new GameObject("Hungry_" + clip).AddComponent<AudioSource>();
            voice.Clip = SoundLibrary.Get(clip);
            movement.HungrySound.Add(voice);
        }

        var canvas = SceneKit.Canvas("Canvas").Transform;
        var shape = new GameObject("MultiRez", canvas).AddComponent<MultiRez_paino>();
        shape.canvasObjScale = canvas.GameObject.GetComponent<CanvasScaler>();
        var next = NextButton(canvas, "Next_btn", "Next_Hand", () =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            StationScenes.OpenForCurrentOrder();
        });
        next.GameObject.SetActive(false);
        movement.Bextbtn = next.GameObject;
    }

    /// <summary>Where the counter's next button stands (canvas units): at the right, clear of the ad banner with its hand.</summary>
    public static readonly Vector2 NextSpot = new(540, -92);

    /// <summary>
    /// The counter's breathing next button with its hint hand (hidden); the finish scene's finish button is the same
    /// button in the same place. The hand comes from below-left, so the button stands high enough for both to clear
    /// the ad banner.
    /// </summary>
    public static Button NextButton(Transform canvas, string name, string handName, Action onClick) =>
        StationKit.NextButton(canvas, name, NextSpot, onClick, hand: NextHand.BelowLeft, handName: handName);

    /// <summary>The shop's back wall and the counter in front of the customers; the finish scene stands at the same counter.</summary>
    public static void Shop()
    {
        SceneKit.Sprite("Shop", "customer_shop", Vector3.Zero, order: -10);
        SceneKit.Sprite("Counter", "customer_counter", new Vector3(0, -2.5f, 0), order: 5);
    }

    /// <summary>Customer <paramref name="index"/> (0-based, hidden) with its closed and open mouth ("Lips_Close", "Lips_Open").</summary>
    public static GameObject Customer(int index, Transform? parent, Vector3 start)
    {
        var body = new GameObject($"Customer_{index + 1}", parent);
        body.Transform.LocalPosition = start;
        body.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get($"customer_{index + 1}");
        sr.SortingOrder = 1;
        foreach (var (name, picture, active) in new[] { ("Lips_Close", "customer_mouth_closed", true), ("Lips_Open", "customer_mouth_open", false) })
        {
            var lips = new GameObject(name, body.Transform);
            lips.Transform.LocalPosition = new Vector3(0, 0.12f, 0);
            var mouth = lips.AddComponent<SpriteRenderer>();
            mouth.Sprite = GameSprites.Get(picture);
            mouth.SortingOrder = 2;
            lips.SetActive(active);
        }

        body.SetActive(false);
        return body;
    }

    /// <summary>The order board of one item (hidden), with its three picture places and judging marks; the finish scene shows the same board.</summary>
    public static RandomReplaceOrder_Controller OrderBoard(Transform cloud, int item)
    {
        ArgumentNullException.ThrowIfNull(cloud);
        item = Math.Clamp(item, 1, OrderMenu.Items);
        var board = new GameObject(s_boardNames[item - 1], cloud);
        board.Transform.LocalPosition = new Vector3(0.2f, 0.42f, 0);
        board.SetActive(false);
        var fruit = OrderMenu.Fruit(item);
        var frame = board.AddComponent<SpriteRenderer>();
        frame.Sprite = GameSprites.Get(fruit.Count > 0 ? "customer_order_board" : "customer_order_board_two");
        frame.SortingOrder = 11;

        var controller = board.AddComponent<RandomReplaceOrder_Controller>();
        controller.MainItemSprite = OrderMenu.Main(item).Select(n => GameSprites.Get(n)).ToList();
        controller.DecoItemSprite = OrderMenu.Decorations(item).Select(n => GameSprites.Get(n)).ToList();
        controller.FruitetemSprite = fruit.Select(n => GameSprites.Get(n)).ToList();
        // Three places on the board: main, decoration and fruit; without a fruit the two fill the board.
        var xs = fruit.Count > 0 ? new[] { -1.25f, 0f, 1.25f } : new[] { -0.9f, 0.9f, 0f };
        controller.MainItem = Slot(board.Transform, "Main_Item", xs[0]);
        controller.DecoItem = Slot(board.Transform, "Deco_Item", xs[1]);
        if (fruit.Count > 0)
        {
            controller.FruiteItem = Slot(board.Transform, "Fruite_Item", xs[2]);
        }

        controller.tickSprite = GameSprites.Get("tick");
        controller.CrossSprite = GameSprites.Get("cross");
        controller.MainTick = Mark(board.Transform, "Main_Tick", xs[0]);
        controller.DecoTick = Mark(board.Transform, "Deco_Tick", xs[1]);
        if (fruit.Count > 0)
        {
            controller.FruitTick = Mark(board.Transform, "Fruit_Tick", xs[2]);
        }

        return controller;
    }

    private static SpriteRenderer Slot(Transform board, string name, float x)
    {
        var go = new GameObject(name, board);
        go.Transform.LocalPosition = new Vector3(x, 0.02f, 0);
        go.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = 12;
        return sr;
    }

    // Judging marks, shown by the finish scene when the bag is handed over.
    private static SpriteRenderer Mark(Transform board, string name, float x)
    {
        var go = new GameObject(name, board);
        go.Transform.LocalPosition = new Vector3(x + 0.4f, -0.55f, 0);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = 13;
        go.SetActive(false);
        return sr;
    }
}

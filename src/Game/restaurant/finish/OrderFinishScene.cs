using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The finish scene "Order_Finish": the customer of this order waits at the counter; the player drags the bag
/// with the packed parcel to it, sees the order judged on the board, taps the coin bags and gets the
/// level-complete panel with its stars, then goes on to the next customer or back to the street.
/// </summary>
public static class OrderFinishScene
{
    public const string Name = "Order_Finish";

    /// <summary>How many boxes and decorations the packing screen offers (pictures "parcel_box_n" etc., n = 1..6).</summary>
    public const int Parcels = 6;

    public const string BagName = "Bag_Handler";

    /// <summary>Where the bag stands on the counter top, in world units (its foot, hint and grip clear of the ad banner).</summary>
    public static readonly Vector3 BagSpot = new(3.0f, -0.75f, 0);

    /// <summary>The middle of the customer's receiving area.</summary>
    public static readonly Vector3 ReceiveSpot = OrderTakingScene.CounterSpot + new Vector3(0, -0.3f, 0);

    private static readonly Color s_background = Color.FromHex("#FFE9F1");

    /// <summary>
    /// What the finish shows of this order: the shop with the customer at the counter, the order's board and the
    /// parcel packed for it. The other customers, boards and parcels stay hidden, so they are not made ready ahead
    /// or kept on the GPU (one shown after all is uploaded as it is drawn).
    /// </summary>
    public static IEnumerable<string> Pictures
    {
        get
        {
            var (box, decoration) = Main_ControllerParacel.ChosenOfTheRun();
            return OrderTakingScene.ShopPictures
                .Append($"customer_{Customer_MovementFinish.StandingOfTheRun() + 1}")
                .Concat(OrderMenu.BoardPictures(Customer_MovementFinish.BoardOfTheRun()))
                .Concat([$"parcel_box_{box + 1}", $"parcel_ribbon_{decoration + 1}", $"parcel_shine_{decoration + 1}"])
                .Concat(
                [
                    "finish_bag_back", "finish_bag_front", "finish_drop_ring", "finish_heart", "coin", "coin_bag", "pill_yellow",
                    "pill_orange", "pill_green", "pill_pink", "pill_purple", "button_play", "button_home", "button_close",
                    "panel_popup", "star_filled", "star_empty", "logo_glow", "sparkle", "chef_head", "chef_cap_2", "dressup_gift",
                    "loading_cupcake", "progress_frame", "progress_fill", PickGlow.Picture,
                ])
                .Concat(CoinCounter.Pictures);
        }
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        SceneKit.Camera(s_background);
        SelectionScene.SoundManager();
        OrderTakingScene.Shop();

        var finish = new GameObject("Customer_MovementFinish").AddComponent<Customer_MovementFinish>();
        for (var i = 0; i < CustomerPictures.Customers; i++)
        {
            var customer = OrderTakingScene.Customer(i, null, OrderTakingScene.CounterSpot);
            finish.Customer.Add(customer);
            finish.LipsClose.Add(customer.Transform.Find("Lips_Close")!.GameObject);
            finish.LipsOpen.Add(customer.Transform.Find("Lips_Open")!.GameObject);
        }

        var cloud = SceneKit.Sprite("Thinkking_Cloud", "customer_think_cloud", new Vector3(2.35f, 1.25f, 0), order: 10).GameObject;
        // Up but folded away, so that the board in it shows the order before it opens at the hand-over.
        cloud.Transform.LocalScale = Vector3.Zero;
        finish.Thinkking_Cloud = cloud;
        for (var item = 1; item <= OrderMenu.Items; item++)
        {
            finish.OrderFinish.Add(OrderTakingScene.OrderBoard(cloud.Transform, item).GameObject);
        }

        // At the finish the coin bags have the left of the counter; the chef watches from the right.
        var chef = Chef_Dress.Build(new Vector3(5.3f, -2.95f, 0));
        var parcel = new GameObject("Main_ControllerParacel").AddComponent<Main_ControllerParacel>();
        parcel.Box_Sprite = Sprites("parcel_box");
        parcel.Flower_Sprite = Sprites("parcel_ribbon");
        parcel.Shine_Sprite = Sprites("parcel_shine");
        var drag = Bag(parcel);
        var handOver = HandOver(parcel);
        // The hint steps aside while the bag is held and comes back if it is let go short of the customer.
        drag.ActionDownEvent += () => handOver.Hand.Alive()?.SetActive(false);
        drag.ActionUpEvent += handOver.ShowHand;
        finish.TakeGift = Gift();

        var offers = SceneKit.Canvas("Offers", order: 20).Transform;
        // The van offer waits for the order to be done, so it never covers the hand-over or the coin bags.
        HubLocks.PlaceOffer(offers, UnlockOfferKind.OrderFinish, static () => Customer_MovementFinish.instance?.BetweenSteps ?? true);
        var videoOffer = CoinVideoOffer.Build(offers);

        var canvas = SceneKit.Canvas("Canvas").Transform;
        var shape = new GameObject("MultiRez", canvas).AddComponent<MultiRez_paino>();
        shape.canvasObjScale = canvas.GameObject.GetComponent<CanvasScaler>();
        var counter = CoinCounter.Build(canvas, new Vector2(-480, 296), videoOffer);
        finish.CoinText = counter.CointText;
        finish.Bextbtn = FinishButton(canvas, finish);
        CoinBagRows(canvas, finish, chef, counter);
        finish.DoubleCoinBtn = DoubleButton(canvas);
        handOver.GameObject.AddComponent<AudioSource>();

        // The level-complete panel holds the middle and its title the top, so the achievement banners take the
        // top right corner in a smaller form.
        var spot = new GameObject("Achievement_Banner_Spot").AddComponent<AchievementBannerSpot>();
        spot.Position = new Vector2(447, 285);
        spot.Scale = 0.66f;

        var panels = SceneKit.Canvas("Panels", order: 10).Transform;
        finish.LevelComplete = LevelPanel(panels, finish);
        finish.Rateus = RatePrompt(panels, finish);
        finish.DressupPanel = DressUpOffer(panels, finish);
        finish.AdPlay = [AdTrigger(panels, "Ad_Play1"), AdTrigger(panels, "Ad_Play2")];
        finish.loading = LoadingScreen(panels);
    }

    private static List<Sprite> Sprites(string family) =>
        Enumerable.Range(1, Parcels).Select(n => GameSprites.Get($"{family}_{n}")).ToList();

    // The carry bag on the counter: back wall, the parcel standing in it, and the front, which hides the parcel's foot.
    private static DragBag Bag(Main_ControllerParacel parcel)
    {
        var bag = new GameObject(BagName) { Tag = Bag_HandOver.BagTag };
        bag.Transform.Position = BagSpot;
        var back = Layer(bag.Transform, "Bag_Back", "finish_bag_back", Vector3.Zero, 20);
        ParcelSlots(parcel, bag.Transform, new Vector3(0, 0.62f, 0), 21, 1.5f);
        Layer(bag.Transform, "Bag_Front", "finish_bag_front", Vector3.Zero, 24);
        var area = bag.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.9f, 2.4f);
        area.IsTrigger = true;
        bag.AddComponent<Rigidbody2D>();
        return bag.AddComponent<DragBag>();
    }

    // The customer's receiving area with its hint (a ring at the customer and a hand gliding from the bag to it),
    // and the parcel the customer holds once it is handed over.
    private static Bag_HandOver HandOver(Main_ControllerParacel parcel)
    {
        var zone = new GameObject("Bag_HandOver");
        zone.Transform.Position = ReceiveSpot;
        var area = zone.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(2.2f, 2.6f);
        area.IsTrigger = true;
        var handOver = zone.AddComponent<Bag_HandOver>();

        var hint = new GameObject("Bag_Hint");
        hint.SetActive(false);
        // The ring sits on the customer's chest, so the hand's glide to it stays above the ad banner.
        var spot = ReceiveSpot + new Vector3(0, -0.35f, 0);
        var ring = Layer(hint.Transform, "Drop_Ring", "finish_drop_ring", spot, 6);
        ring.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        ring.Transform.TweenScale(new Vector3(0.82f, 0.82f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hand = Layer(hint.Transform, "Bag_Hand", "hint_hand", BagSpot + new Vector3(0.45f, -0.55f, 0), 60);
        hand.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        hand.Transform.TweenMove(spot + new Vector3(0.45f, -0.55f, 0), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart);
        handOver.Hand = hint;

        var received = new GameObject("Received_Parcel");
        // Held up in front of the counter below the chin, as big as it was in the bag.
        received.Transform.Position = OrderTakingScene.CounterSpot + new Vector3(0.05f, -0.9f, 0);
        received.SetActive(false);
        ParcelSlots(parcel, received.Transform, Vector3.Zero, 7, 1.25f);
        var delight = new GameObject("Delight_Hearts", received.Transform);
        delight.Transform.LocalPosition = Vector3.Zero;
        delight.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var heart = Layer(delight.Transform, $"Heart{i + 1}", "finish_heart", new Vector3(-0.8f + (i * 0.8f), 2.05f + (i % 2 * 0.35f), 0), 11);
            heart.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
            heart.Transform.TweenLocalMove(heart.Transform.LocalPosition + new Vector3(0, 0.3f, 0), 0.9f)
                .SetEase(Ease.InOutSine).SetDelay(i * 0.2f).SetLoops(-1, LoopType.Yoyo);
        }

        handOver.Received = received;
        handOver.Delight = delight;
        var cheer = new GameObject("HandOver_Sparkles");
        cheer.Transform.Position = OrderTakingScene.CounterSpot;
        var sparkles = cheer.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Stars));
        sparkles.PlayOnAwake = false;
        sparkles.SortingOrder = 30;
        handOver.Cheer = sparkles;
        return handOver;
    }

    // Box, ribbon flower and shine, one on top of the other, sized so the box is <paramref name="width"/> units wide.
    private static void ParcelSlots(Main_ControllerParacel parcel, Transform parent, Vector3 position, int order, float width)
    {
        var group = new GameObject("Parcel", parent);
        group.Transform.LocalPosition = position;
        var boxWidth = GameSprites.Get("parcel_box_1").WorldSize.X;
        var scale = boxWidth > 0 ? width / boxWidth : 1f;
        group.Transform.LocalScale = new Vector3(scale, scale, 1);
        parcel.Box.Add(Layer(group.Transform, "Parcel_Box", "parcel_box_1", Vector3.Zero, order));
        parcel.Flower.Add(Layer(group.Transform, "Parcel_Ribbon", "parcel_ribbon_1", Vector3.Zero, order + 1));
        parcel.Shine.Add(Layer(group.Transform, "Parcel_Shine", "parcel_shine_1", Vector3.Zero, order + 2));
    }

    private static SpriteRenderer Layer(Transform parent, string name, string picture, Vector3 localPosition, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture);
        sr.SortingOrder = order;
        return sr;
    }

    // Sparkles round the bag a moment after the scene opens: "here is your parcel".
    private static GameObject Gift()
    {
        var gift = new GameObject("Take_Gift");
        gift.Transform.Position = BagSpot + new Vector3(0, 0.4f, 0);
        var sparkles = gift.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkles.SortingOrder = 30;
        var voice = gift.AddComponent<AudioSource>();
        voice.Clip = SoundLibrary.Get("sparkle");
        voice.PlayOnAwake = true;
        gift.SetActive(false);
        return gift;
    }

    private static GameObject FinishButton(Transform canvas, Customer_MovementFinish finish) =>
        OrderTakingScene.NextButton(canvas, "Finish_Btn", "Finish_Hand", finish.OnClickCheckLevelComplete).GameObject;

    // Two coin bags come with the hand-over, standing on the counter left of the customer; two more with the
    // double-reward video, on the right once the carry bag has gone. Each bag pays the order's coins once. They
    // stand on the counter top, so bags and hands stay clear of the ad banner.
    private static void CoinBagRows(Transform canvas, Customer_MovementFinish finish, Chef_Dress chef, Coin_Update counter)
    {
        // Each pair stands a little apart, so a tap is always on one bag.
        var first = CoinBags.Build(canvas, new Vector2(-546, -88), new Vector2(-352, -88), counter.GameObject, counter.CointText);
        var second = CoinBags.Build(canvas, new Vector2(136, -88), new Vector2(330, -88), counter.GameObject, counter.CointText);
        second.GameObject.Name = "Coin_Bags_Double";
        second.DropCoin1!.Name = "Coin_Bag3";
        second.DropCoin2!.Name = "Coin_Bag4";
        second.Hand!.Name = "Coin_Hand_Double";
        foreach (var bags in new[] { first, second })
        {
            bags.CoinsToSpawn = static () => Chef_Dress.instance.Alive()?.generateCoin ?? 0;
            bags.CoinsToPay = static () => Chef_Dress.instance.Alive()?.Collect_Coin ?? 0;
            bags.Nextbtn = finish.Bextbtn;
            foreach (var bag in new[] { bags.DropCoin1!, bags.DropCoin2! })
            {
                // Tappable only once the hand-over (or the video) has had its moment.
                bag.GetComponent<Button>()!.Interactable = false;
                chef.Dropcoin1.Add(bag);
            }

            bags.GameObject.SetActive(false);
        }

        finish.Coins = [first.GameObject];
        finish.DoubleReward = second.GameObject;
    }

    private static GameObject DoubleButton(Transform canvas)
    {
        RewardedAdAdapter? adapter = null;
        var button = SceneKit.Pill(canvas, "Double_Coin_Btn", "pill_orange", "x2", new Vector2(-440, 80), () =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            adapter?.CallRewardedAd();
        }, new Vector2(230, 100), 46);
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        label.Transform.LocalPosition = new Vector3(34, 8, 0);
        label.Size = new Vector2(130, 64);
        EconomyUi.Picture(button.Transform, "Video_Icon", "button_play", new Vector2(-62, 4), new Vector2(78, 78));
        EconomyUi.Picture(button.Transform, "Coin_Icon", "coin", new Vector2(92, 40), new Vector2(56, 56));
        adapter = button.GameObject.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = ["DoubleReward"];
        adapter.OnRewardComplete += button.GameObject.AddComponent<doublecoin>().DoubleCoin;
        button.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static GameObject LevelPanel(Transform panels, Customer_MovementFinish finish)
    {
        var (root, board) = SceneKit.Popup(panels, "Level_Complete", "Well Done!");
        var glow = EconomyUi.Picture(root.Transform, "Glow", "logo_glow", new Vector2(0, 40), new Vector2(900, 900));
        glow.Transform.SetSiblingIndex(1);
        glow.Transform.TweenRotate(new Vector3(0, 0, 360), 12f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        var stars = new GameObject("Star_Controller", board).AddComponent<Star_Controller>();
        stars.GameObject.AddComponent<AudioSource>();
        var spots = new[] { new Vector2(-150, 70), new Vector2(0, 86), new Vector2(150, 70) };
        for (var i = 0; i < spots.Length; i++)
        {
            var size = i == 1 ? new Vector2(150, 150) : new Vector2(124, 124);
            EconomyUi.Picture(board, $"Star_Slot{i + 1}", "star_empty", spots[i], size);
            var star = EconomyUi.Picture(board, $"Star{i + 1}", "star_filled", spots[i], size);
            star.GameObject.SetActive(false);
            stars.Star.Add(star.GameObject);
            var burst = EconomyUi.Burst(board, $"Star_Particle{i + 1}", ParticlePreset.Stars, spots[i]);
            burst.PlayOnAwake = false;
            burst.GameObject.SetActive(false);
            stars.StarParticle.Add(burst.GameObject);
        }

        // One row under the stars: the little pile of coins, the coin and the order's coins.
        CoinBags.BuildPack(board, new Vector2(-110, -4), 3).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        EconomyUi.Picture(board, "Level_Coin", "coin", new Vector2(20, -25), new Vector2(64, 64));
        var coins = SceneKit.Label(board, "Level_Coin_Text", "0", new Vector2(115, -23), 46, new Vector2(150, 64));
        coins.Color = Color.White;
        coins.OutlineColor = Palette.Darken(Palette.GoldDeep, 0.45f);
        coins.OutlineWidth = 5;
        stars.CointText = coins;

        // The hand points at the next button from its right, so button and hand stay above the ad banner.
        SceneKit.Button(board, "Home_Btn", "button_home", new Vector2(-140, -122), finish.OnClickSelection);
        var next = SceneKit.Button(board, "Next_Order_Btn", "button_next", new Vector2(140, -122), finish.OnClickOrderTake);
        next.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        EconomyUi.HintHand(next.Transform, "Next_Order_Hand", new Vector2(46, 12));

        var confetti = EconomyUi.Burst(root.Transform, "Confetti", ParticlePreset.Confetti, new Vector2(0, 260));
        confetti.Looping = true;
        return root;
    }

    private static GameObject RatePrompt(Transform panels, Customer_MovementFinish finish)
    {
        var (root, board) = SceneKit.Popup(panels, "Rate_Us", "Do you like it?");
        for (var i = 0; i < 5; i++)
        {
            var star = EconomyUi.Picture(board, $"Rate_Star{i + 1}", "star_filled", new Vector2(-200 + (i * 100), 50), new Vector2(92, 92));
            star.Transform.TweenScale(new Vector3(1.12f, 1.12f, 1), 0.6f).SetEase(Ease.InOutSine).SetDelay(i * 0.15f).SetLoops(-1, LoopType.Yoyo);
        }

        // The store page is a grown-up's choice, so no hint hand leads a child to it.
        SceneKit.Mark(SceneKit.Pill(board, "Rate_Btn", "pill_pink", "Rate", new Vector2(0, -110), finish.OnClickRate_Us), "star_filled");
        EconomyUi.Close(board, new Vector2(640, 470), finish.OnClickRateClose, "Rate_Close_Btn");
        return root;
    }

    private static GameObject DressUpOffer(Transform panels, Customer_MovementFinish finish)
    {
        var (root, board) = SceneKit.Popup(panels, "Dressup_Panel", "Dress Up!");
        EconomyUi.Picture(board, "Chef_Face", "chef_head", new Vector2(-115, 22), new Vector2(120, 144));
        EconomyUi.Picture(board, "Chef_Cap", "chef_cap_2", new Vector2(-115, 104), new Vector2(120, 88));
        var gift = EconomyUi.Picture(board, "Dress_Gift", "dressup_gift", new Vector2(120, 40), new Vector2(150, 150));
        gift.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var go = SceneKit.Pill(board, "Dress_Up_Btn", "pill_purple", "Let's go!", new Vector2(0, -108), finish.OnClickDressUp);
        EconomyUi.HintHand(go.Transform, "Dress_Up_Hand", new Vector2(118, 8));
        EconomyUi.Close(board, new Vector2(640, 470), finish.OnClickDressupClose, "Dress_Close_Btn");
        return root;
    }

    private static GameObject AdTrigger(Transform panels, string name)
    {
        var root = SceneKit.Group(panels, name, active: false);
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = SceneKit.Dim;
        veil.Size = new Vector2(2600, 1500);
        var trigger = new Finish_AdTrigger { Veil = veil };
        root.AddComponent(trigger);
        return root;
    }

    private static GameObject LoadingScreen(Transform panels)
    {
        var root = SceneKit.Group(panels, "Loading_Hub", active: false);
        var cover = new GameObject("Cover", root.Transform).AddComponent<Image>();
        cover.Color = Color.FromHex("#FFEBD9");
        cover.Size = new Vector2(2600, 1500);
        var cupcake = EconomyUi.Picture(root.Transform, "Loading_Cupcake", "loading_cupcake", new Vector2(0, 70), new Vector2(255, 300));
        cupcake.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        EconomyUi.Picture(root.Transform, "Loading_Frame", "progress_frame", new Vector2(0, -200), new Vector2(480, 76));
        var fill = EconomyUi.Picture(root.Transform, "Loading_Fill", "progress_fill", new Vector2(0, -200), new Vector2(440, 36));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        root.AddComponent(new Finish_Loading { Bar = fill });
        return root;
    }
}

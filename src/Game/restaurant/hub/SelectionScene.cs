using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The hub "Selection": a street with the fries cart, the bakery and five food vans, each showing its food on a
/// roof sign. The row glides along the street and stops at the last place played; arrows move it by hand.
/// </summary>
public static class SelectionScene
{
    public const string Name = "Selection";
    public const string OrderScene = OrderTakingScene.Name;
    public const string DressScene = DressUpScene.Name;
    public const float PageWidth = 380f;
    public const float RowSeconds = 3f;

    // The street's pictures are painted large; shown at this share they fit a page each.
    private const float Shrink = 0.85f;

    /// <summary>
    /// Per button: picture, the food on its sign, the name of its lock mark (the lock's store key) and, for the
    /// unlock-chain scenario, the key a finished order sets to open it instead.
    /// </summary>
    private static readonly (string Name, string Picture, string Food, string? Lock, string? Chain)[] s_buttons =
    [
        ("Fries_Btn", "hub_fries_cart", "fries_box_red", null, null),
        ("Cake_Btn", "hub_bakery", "cake_strawberry", null, null),
        ("Shake_Btn", "hub_van_pink", "milkshake_strawberry", "levelockbtn5 - Video1", "Shake_btn"),
        ("Donut_Btn", "hub_van_mint", "donut_cream_pink", "levelockbtn5 (10)", "Donut_btn"),
        ("CupCake_Btn", "hub_van_sky", "cupcake_icing_pink", "levelockbtn5 (11)", "CupCake_btn"),
        ("Glaze_Btn", "hub_van_lemon", "glaze_chocolate", "levelockbtn5 (12)", "Glaze_btn"),
        ("Cookie_Btn", "hub_van_lavender", "cookie_cream_chocolate", "levelockbtn5 (13)", "Cookie_btn"),
    ];

    private const float BakeryDrop = -8f;

    private static readonly Color s_dim = Palette.Outline.WithAlpha(0.5f);

    public static IEnumerable<string> Pictures =>
        s_buttons.SelectMany(b => new[] { b.Picture, b.Food }).Concat(
        [
            "hub_backdrop", "hub_dress_button", "lock", "hint_hand", "arrow_straight", "soon_clock", "panel_popup", "pill_green", "button_close",
            "button_home", "menu_cupcake_pink", "button_play", "coin", "star_filled", "button_calendar", "menu_trophy_button", "gift_box", "badge_circle",
            "panel_small", "tick", "sparkle", "reward_van", "medal_bronze", "medal_silver", "medal_gold", "progress_frame", "progress_fill",
        ]).Concat(UnlockPopups.Pictures).Concat(HubStreet.Pictures).Concat(CoinCounter.Pictures);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        SceneKit.Camera(Color.FromHex("#BFE4FF"));
        SoundManager();
        SceneKit.Sprite("Backdrop", "hub_backdrop", Vector3.Zero, order: -10);

        var canvas = SceneKit.Canvas("Canvas").Transform;
        Unlock_Coins.PrepareForScene();
        var hubObject = new GameObject("Selection_Hub", canvas);
        var hub = hubObject.AddComponent<Selection_Hub>();
        hub.SceneString = [.. StationScenes.FirstScene];
        hub.ContentDisableAnimationTime = 1.5f;

        var row = SceneKit.Group(canvas, "Main_Content", new Vector2(-4 * PageWidth, -60));
        var allMarks = new List<GameObject>();
        var activationHolder = SceneKit.Group(canvas, "Economy_Activation", active: false);
        var activation = activationHolder.AddComponent<EconomyTypeActivation>();
        for (var i = 0; i < s_buttons.Length; i++)
        {
            var (button, marks, openKey) = FoodButton(row.Transform, hub, i);
            hub.SelectionBtn.Add(button);
            hub.LockMarks.Add(marks is null ? null : marks[ShownMark]);
            hub.ContentArray.Add(StopTime(i));
            if (marks is not null)
            {
                allMarks.AddRange(marks);
                activation.LockedVehicles.Add(button.GameObject);
                activation.OpenKeys.Add(openKey!);
            }
        }

        hub.Main_Content = RowAnimator(row);
        hub.Cakehand = Hand(hub.SelectionBtn[1].Transform, "Cake_Hand", new Vector2(70, -120));

        var dress = SceneKit.Button(canvas, "Dress_Btn", "hub_dress_button", new Vector2(-560, 272), () => Open(DressScene));
        dress.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hub.dresshand = Hand(canvas, "Dress_Hand", new Vector2(-490, 200));
        var home = SceneKit.Button(canvas, "Home_Btn", "button_home", new Vector2(560, 272));
        var back = home.GameObject.AddComponent<Back_ToMainPage>();
        back.SceneString = MainPageScene.Name;
        home.AddListener(back.OnClickBackToHome);

        Arrow(canvas, "Left_Arrow", -568, row.Transform, hub, +1);
        Arrow(canvas, "Right_Arrow", 568, row.Transform, hub, -1);

        var panels = SceneKit.Canvas("Popups", order: 10).Transform;
        hub.SuggestForDressUpBg = Suggestion(panels, "SuggestForDressUpBg", "Dress up your chef!", "hub_dress_button", () => Open(DressScene), hub.Dress_Cross);
        hub.SuggestForUnlockBakery = Suggestion(panels, "SuggestForUnlockBakery", "Let's bake a cake!", "hub_bakery", () =>
        {
            hub.CakeCross();
            hub.Cakehand?.SetActive(false);
            Press(hub, 2);
        }, hub.CakeCross);
        hub.EnoughCoins = Suggestion(panels, "EnoughCoins", "Not enough coins yet", "menu_cupcake_pink", null, () => hub.EnoughCoins?.SetActive(false));
        HubLocks.Place(panels, allMarks, canvas);
        Rewards(canvas, panels);
        HubStreet.Build(canvas);
        hub.adcaller = Curtain(SceneKit.Canvas("AdCaller_Canvas", order: 20).Transform);

        // Switched on once every van and its marks exist: it evaluates as the scene wakes, before the marks' own locks start.
        activationHolder.SetActive(true);
    }

    /// <summary>The lock mark of each van that the run's economy scenario shows (child 0, 1 or 2 of the van).</summary>
    private static int ShownMark => GameManager.Instance.EconomyScenerio switch
    {
        1 => 1,
        ProgressionChain.Scenario => 2,
        _ => 0,
    };

    // The daily calendar, the two timed gifts and the achievements, each with its own button on the top bar and
    // its panel on the popup canvas, so every veil covers the bar.
    private static void Rewards(Transform canvas, Transform panels)
    {
        var daily = DailyRewardPanel.Build(panels);
        // A van given by today's gift opens on the street as soon as the child closes the gift.
        daily.OnRewardClosed = _ =>
        {
            foreach (var van in EngineObject.FindObjectsOfType<RewardVanLock>())
            {
                van.Check();
            }
        };
        DailyRewardButton.Build(canvas, new Vector2(-420, 272), daily);
        TimedGift.Build(canvas, new Vector2(290, 262), popups: panels);
        var achievements = AchievementsPanel.Build(panels);
        AchievementsPanel.BuildButton(canvas, new Vector2(420, 272), achievements, Main_Menu.AchievementsButtonName);
    }

    /// <summary>The time the row's glide needs to bring page <paramref name="page"/> to the middle (pages at the ends stop where the row ends).</summary>
    public static float StopTime(int page)
    {
        var x = Math.Clamp(PageWidth * (1 - page), -4 * PageWidth, 0);
        // The glide holds its last pose, so the pages at its end wait a moment past it rather than stop a frame short.
        return x >= 0 ? RowSeconds + 0.1f : RowSeconds * (x + (4 * PageWidth)) / (4 * PageWidth);
    }

    private static (Button Button, GameObject[]? Marks, string? OpenKey) FoodButton(Transform row, Selection_Hub hub, int index)
    {
        var (name, picture, food, coinLock, chainKey) = s_buttons[index];
        var number = index + 1;
        // The bakery is the tallest building: it stands a little lower, on the pavement, so its roof keeps clear of
        // the arrows when it peeks in at the street's edge.
        var y = index == 1 ? BakeryDrop : 0f;
        var button = SceneKit.Button(row, name, picture, new Vector2((index - 1) * PageWidth, y), () => Press(hub, number));
        var face = button.GetComponent<Image>()!;
        face.Size *= Shrink;
        GameObject[]? marks = null;
        if (!StationScenes.IsBuilt(number))
        {
            // A van whose kitchen is still to come stays shut whatever the store says, and says so with a clock.
            button.Interactable = false;
            SoonSign(button.Transform);
        }
        else if (coinLock is not null && chainKey is not null)
        {
            button.Interactable = false;
            marks = LockMarks(button.Transform, coinLock, chainKey);
        }

        var signY = index == 1 ? 131f : index == 0 ? 60f : 102f;
        var signX = index >= 2 ? -34f : 0f;
        var sign = SceneKit.Image(button.Transform, "Food_Sign", food, new Vector2(signX, signY), new Vector2(108, 108));
        sign.RaycastTarget = false;
        sign.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.9f).SetEase(Ease.InOutSine).SetDelay(index * 0.13f).SetLoops(-1, LoopType.Yoyo);
        // In the chain scenario the vans open by finished orders, not by coins or videos.
        return (button, marks, ProgressionChain.Active ? chainKey : coinLock);
    }

    /// <summary>
    /// A van's three lock marks, its first three children, one per way of opening it: the coin or video lock
    /// (child 0), the new economy's lock (child 1: the same lock, its twin) and the unlock chain's star (child 2).
    /// Each is named by the store key that opens it; the run's scenario shows one and the rest stay hidden.
    /// </summary>
    private static GameObject[] LockMarks(Transform button, string coinLock, string chainKey)
    {
        var old = LockPicture(button, coinLock);
        var twin = LockPicture(button, coinLock);
        twin.AddComponent<ObjLockingEconomyType>();
        twin.SetActive(false);
        var star = LockPicture(button, chainKey);
        EconomyUi.Picture(star.Transform, "Chain_Star", "star_filled", new Vector2(0, -70), new Vector2(72, 72));
        if (ProgressionChain.Active)
        {
            star.AddComponent<SelectionLock>().Key = chainKey;
        }
        else
        {
            star.SetActive(false);
        }

        return [old, twin, star];
    }

    private static GameObject LockPicture(Transform button, string key) =>
        SceneKit.Image(button, key, "lock", new Vector2(0, -20), new Vector2(120, 130)).GameObject;

    /// <summary>The name of the sign on a van that is not in the game yet.</summary>
    public const string SoonName = "Soon_Sign";

    private static void SoonSign(Transform button)
    {
        var sign = SceneKit.Image(button, SoonName, "soon_clock", new Vector2(0, -10), new Vector2(120, 128));
        var word = SceneKit.Label(sign.Transform, "Soon_Text", "soon", new Vector2(0, -92), 34, new Vector2(160, 48));
        word.Color = Color.White;
        word.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        word.OutlineWidth = 4;
        var t = sign.Transform;
        var tap = sign.GameObject.AddComponent<Button>();
        tap.AddListener(() =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            t.KillTweens(complete: true);
            t.TweenPunchScale(new Vector3(0.15f, 0.15f, 0), 0.5f);
        });
    }

    private static void Press(Selection_Hub hub, int number)
    {
        hub.OnClickSceneLoaded(number);
        if (number >= 2)
        {
            Open(OrderScene);
        }
    }

    private static void Open(string scene) => SceneManager.LoadSceneAsync(scene);

    private static Animator RowAnimator(GameObject row)
    {
        var clip = new AnimationClip("row_glide", RowSeconds)
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0f, -4 * PageWidth, KeyInterpolation.Linear), new Keyframe(RowSeconds, 0f, KeyInterpolation.Linear));
        var controller = new AnimatorController("row");
        controller.AddState("Glide", clip);
        var animator = row.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    // The arrows stand by the screen's edges in the band between the top bar and the roofs, so at no stop of the row
    // does one cover a van or the bakery peeking in at the edge, and clear of the ad banner over the road.
    private static void Arrow(Transform canvas, string name, float x, Transform row, Selection_Hub hub, int direction)
    {
        var arrow = SceneKit.Button(canvas, name, "arrow_straight", new Vector2(x, 158), size: new Vector2(140, 77));
        if (direction > 0)
        {
            arrow.Transform.LocalScale = new Vector3(-1, 1, 1);
        }

        arrow.AddListener(() =>
        {
            // The player takes over from the glide.
            if (hub.Main_Content.Alive() is { } glide)
            {
                glide.Enabled = false;
            }

            row.KillTweens();
            var page = MathF.Round(row.LocalPosition.X / PageWidth) * PageWidth;
            var target = Math.Clamp(page + (direction * PageWidth), -4 * PageWidth, 0);
            row.TweenLocalMoveX(target, 0.4f).SetEase(Ease.OutCubic);
            Sound_Effect.Find()?.Click_SoundPlay();
        });
    }

    private static GameObject Hand(Transform parent, string name, Vector2 at)
    {
        var hand = SceneKit.Image(parent, name, "hint_hand", at, new Vector2(110, 137));
        hand.RaycastTarget = false;
        hand.Transform.TweenLocalMove(new Vector3(at.X - 14, at.Y + 18, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    private static GameObject Suggestion(Transform parent, string name, string title, string picture, Action? go, Action close)
    {
        var root = SceneKit.Group(parent, name, active: false);
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = s_dim;
        veil.Size = new Vector2(2600, 1500);
        var board = SceneKit.Image(root.Transform, "Board", "panel_popup", new Vector2(0, -10)).Transform;
        var heading = SceneKit.Label(board, "Title", title, new Vector2(0, 184), 40, new Vector2(460, 64));
        heading.Color = Color.White;
        heading.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        heading.OutlineWidth = 5;
        var art = SceneKit.Image(board, "Picture", picture, new Vector2(0, 40), new Vector2(180, 180));
        art.RaycastTarget = false;
        art.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        SceneKit.Button(board, "Close_Btn", "button_close", new Vector2(285, 190), () =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            close();
        }, new Vector2(96, 96));
        if (go is not null)
        {
            // The button and its hand (pointing from the button's right end) stay above the ad banner.
            var pill = SceneKit.Button(board, "Go_Btn", "pill_green", new Vector2(0, -105), go, new Vector2(270, 104));
            var label = SceneKit.Label(pill.Transform, "Label", "Go!", new Vector2(0, 8), 44, new Vector2(250, 64));
            label.Color = Color.White;
            label.OutlineColor = Palette.Outline;
            label.OutlineWidth = 4;
            var hand = SceneKit.Image(pill.Transform, "Go_Hand", "hint_hand", new Vector2(162, -56), new Vector2(100, 125));
            hand.RaycastTarget = false;
            hand.Transform.TweenLocalMove(new Vector3(148, -40, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        return root;
    }

    // From the second visit on, a short curtain with an ad break greets the player.
    private static GameObject Curtain(Transform parent)
    {
        var root = SceneKit.Group(parent, "adcaller", active: false);
        var faded = SceneKit.Group(root.Transform, "Loading_Faded");
        var veil = new GameObject("Veil", faded.Transform).AddComponent<Image>();
        veil.Color = Color.FromHex("#FFE4EFF2");
        veil.Size = new Vector2(2600, 1500);
        var cupcake = SceneKit.Image(faded.Transform, "Curtain_Cupcake", "menu_cupcake_pink", new Vector2(0, 30));
        cupcake.RaycastTarget = false;
        cupcake.Transform.TweenLocalMove(new Vector3(0, 60, 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var caller = root.AddComponent<LoadingAdCaller>();
        caller.loadingFaded = faded;
        root.AddComponent<HubCurtain>();
        return root;
    }

    internal static void SoundManager()
    {
        var go = new GameObject("Sound_Manager");
        go.AddComponent<AudioSource>();
        var fx = go.AddComponent<Sound_Effect>();
        fx.Click_Sound = [SoundLibrary.Get("click")];
        fx.Effect_Sound = [SoundLibrary.Get("pop"), SoundLibrary.Get("sparkle")];
        fx.Drag_sound = [SoundLibrary.Get("swoosh")];
        fx.Box_Sound = [SoundLibrary.Get("pop")];
        fx.LevelComplete = SoundLibrary.Get("fanfare");
    }
}

/*
 * Builds the main page in code and wires it together. Build preloads the pictures, places the
 * world sprites, then makes three canvases: the page's buttons, the popups at order 10 and the
 * curtain at order 20. Its helpers make one group of buttons or one panel each and return what has
 * to be connected later; Build hands those objects to Main_Menu, MainMenuButtons and
 * Newpopup_Handler, whose methods answer the taps. Creation order matters: a component must exist
 * before a button can be bound to its methods, and panels built later lie over earlier ones.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The main page "Main_Page": the bakery on Sprinkle Street under its title, a big play button at the door, the
/// smaller buttons in the corners, and the popups (privacy, rate us, the exit question and the play curtain).
/// </summary>
public static class MainPageScene
{
    public const string Name = "Main_Page";

    /// <summary>The pictures this scene shows.</summary>
    public static IReadOnlyList<string> Pictures => s_pictures;

    /// <summary>
    /// Build preloads this same array, so a picture newly used on the page belongs here too.
    /// GrownUpsCorner and MoreGamesPanel bring their own lists through the spreads, so a change in
    /// either list arrives here by itself.
    /// </summary>
    private static readonly string[] s_pictures =
    [
        "menu_backdrop", "menu_bakery", "menu_title_plaque", "menu_cupcake_pink", "menu_cupcake_mint", "menu_cupcake_choc",
        "menu_play_big", "menu_video_button", "menu_trophy_button", "menu_door_sign", "button_more_games", "button_rate",
        "button_privacy", "button_sound_on", "button_sound_off", "panel_popup", "pill_green", "pill_blue", "pill_red",
        "pill_pink", "star_filled", "star_empty", "coin", "hint_hand", "sparkle", "button_calendar", "badge_circle", "panel_small", "tick",
        "cross", "soon_clock",
        "reward_van", "medal_bronze", "medal_silver", "medal_gold", "progress_frame", "progress_fill", "button_close", "pill_yellow",
        "gift_box", .. GrownUpsCorner.Pictures, .. MoreGamesPanel.Pictures,
    ];


    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Comes before the first sprite, so the pictures are asked for ahead of their use.
        ArtLibrary.Preload(s_pictures);
        SceneKit.Camera(Color.FromHex("#FFE4EF"));
        ShellAudio.CreateSoundManager();

        // The street, the shop and its cupcakes live in the world; the buttons on the canvas above them.
        SceneKit.Sprite("Backdrop", "menu_backdrop", Vector3.Zero, order: -10);
        // Orders rise from back to front: backdrop -10, shop 0, the two large cupcakes 2, the
        // small one 3, plaque 4, glitter 6. A new world sprite needs an order that fits between
        // its neighbours.
        SceneKit.Sprite("Bakery", "menu_bakery", new Vector3(0, -0.35f, 0), order: 0);
        // The three cupcakes get different times (1.1, 1.3 and 0.9 s), so they drift out of step
        // instead of moving as one block.
        Bob(SceneKit.Sprite("Cupcake_Left", "menu_cupcake_pink", new Vector3(-4.75f, -1.05f, 0), order: 2).Transform, 0.12f, 1.1f);
        Bob(SceneKit.Sprite("Cupcake_Right", "menu_cupcake_mint", new Vector3(4.7f, -1.1f, 0), order: 2).Transform, 0.12f, 1.3f);
        var small = SceneKit.Sprite("Cupcake_Small", "menu_cupcake_choc", new Vector3(-3.7f, -1.95f, 0), order: 3);
        small.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        Bob(small.Transform, 0.08f, 0.9f);

        var title = SceneKit.Sprite("Title_Plaque", "menu_title_plaque", new Vector3(0, 2.72f, 0), order: 4);
        title.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // The swell runs between the 0.8 set just above and 0.83, taking 1.4 s each way, so the
        // starting scale has to be set before the tween begins.
        title.Transform.TweenScale(new Vector3(0.83f, 0.83f, 1), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // An object of its own at the plaque's position, not a child of it, so the plaque's
        // swelling does not stretch the area the sparkles come from.
        var glitter = new GameObject("Title_Sparkles");
        glitter.Transform.Position = new Vector3(0, 2.72f, 0);
        var sparkles = glitter.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkles.Looping = true;
        sparkles.EmitBox = new Vector2(7f, 1.3f);
        sparkles.EmissionRate = 6f;
        sparkles.SortingOrder = 6;

        var canvas = SceneKit.Canvas("Canvas").Transform;
        var page = new GameObject("Main_Menu", canvas);
        // Must exist before the buttons below, because their taps are bound to methods of this one
        // instance.
        var menu = page.AddComponent<Main_Menu>();
        menu.SceneString = PromoLoadingScene.Name;

        // The words are a canvas label, separate from the plaque in the world behind them, so they
        // keep their size while the plaque swells.
        var titleText = SceneKit.Label(canvas, "Title_Text", "Sprinkle Street", new Vector2(0, 262), 78, new Vector2(640, 110));
        titleText.Color = Color.White;
        titleText.OutlineColor = Palette.Darken(Palette.HotPink, 0.55f);
        titleText.OutlineWidth = 7;

        // Play: big, in the middle, at the bakery's door, gently pulsing, with a hand that shows where to tap.
        var play = SceneKit.Button(canvas, "Play_Btn", "menu_play_big", new Vector2(0, -205), menu.OnClickPlayBtn);
        play.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hand = SceneKit.Image(canvas, "Play_Hint_Hand", "hint_hand", new Vector2(118, -268), new Vector2(126, 157));
        // The hand covers x from 55 to 181, close beside the play button's centre, and moves
        // towards it; if it caught taps it could keep them from the button.
        hand.RaycastTarget = false;
        hand.Transform.TweenLocalMove(new Vector3(100, -250, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        SceneKit.Button(canvas, "RateUs_Btn", "button_rate", new Vector2(-415, -285), menu.OnClickRate_Us);
        SceneKit.Button(canvas, "Privacy_Btn", "button_privacy", new Vector2(415, -285), menu.Vist_Web);
        SoundButtons(canvas);
        VideoButton(canvas);
        GrownUpsCorner.AddButton(canvas, new Vector2(560, 132));
        // Kept because the panel this button opens can be built only after the popups canvas
        // exists.
        var trophy = Achievements(canvas, menu);

        var panels = SceneKit.Canvas("Popups", order: 10).Transform;
        // More games opens a panel of the other games the cache holds; the more-games page is one more tap (and the gate).
        MoreGamesPanel.Build(canvas, panels, new Vector2(-560, -285), menu.OnClickMore_Game);
        // The rewards' panels lie under the privacy gate and the exit question, which are built after them.
        AchievementsPanel.Attach(trophy, AchievementsPanel.Build(panels), new Vector2(46, 46));
        DailyRewardButton.Build(canvas, new Vector2(-555, 130), DailyRewardPanel.Build(panels));
        menu.Rate_us = RatePanel(panels, menu);
        // Made before the privacy panel, whose OK button calls it. Its own panel fields can be
        // filled only at the end of Build, when all three panels are there.
        var buttons = new GameObject("MainMenuButtons", panels).AddComponent<MainMenuButtons>();
        menu.privacy_policy = PrivacyPanel(panels, menu, buttons);
        menu.Exit = ExitPanel(panels, menu);
        // Order 20 against the popups' 10 lets the curtain cover a popup that is still open.
        menu.AdCaller = Curtain(SceneKit.Canvas("Curtain", order: 20).Transform);

        var popups = new GameObject("Newpopup", canvas).AddComponent<Newpopup_Handler>();
        // The same panel object that the menu holds, so this line has to follow the call to
        // RatePanel.
        popups.rate_Us = menu.Rate_us;

        // The Back-key panels are the page's own; their consent OK also answers the second consent key.
        buttons.ExistPanel = menu.Exit;
        buttons.RateUs = menu.Rate_us;
        buttons.GDPRPanel = menu.privacy_policy;
    }

    /// <summary>
    /// The target is worked out from the height at the time of the call, so the object must be
    /// placed first. It rises from there and comes back, without dipping below: Cupcake_Left goes
    /// from -1.05 to -0.93 and returns, 1.1 s each way.
    /// </summary>
    private static void Bob(Transform t, float height, float seconds) =>
        t.TweenMoveY(t.Position.Y + height, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    private static void SoundButtons(Transform canvas)
    {
        // One holder serves both buttons, which stand on the same spot; it is made first so that
        // their listeners can be bound to it.
        var holder = new GameObject("Sound_Buttons", canvas).AddComponent<Sound_Script>();
        var on = SceneKit.Button(canvas, "SoundOn_Btn", "button_sound_on", new Vector2(560, -285));
        var off = SceneKit.Button(canvas, "SoundOff_Btn", "button_sound_off", new Vector2(560, -285));
        // Click before muting, so the tap is heard; after unmuting, for the same reason.
        on.AddListener(MenuLinks.Click);
        on.AddListener(holder.OnclickSoundOn);
        off.AddListener(holder.OnclickSoundOff);
        off.AddListener(MenuLinks.Click);
        holder.soundonbtn = on.GameObject;
        holder.soundoffbtn = off.GameObject;

        // After the first timed gift the main page shows a little gift in the sky: another one is on its way.
        var gift = SceneKit.Image(canvas, "Next_Gift", "gift_box", new Vector2(420, 236), new Vector2(92, 92));
        gift.RaycastTarget = false;
        gift.Transform.TweenLocalMove(new Vector3(420, 246, 0), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Hidden from the start; the reference in gif2 below is how Sound_Script reaches it.
        gift.GameObject.SetActive(false);
        holder.gif2 = gift.GameObject;
    }

    private static void VideoButton(Transform canvas)
    {
        var button = SceneKit.Button(canvas, "Youtube_Btn", "menu_video_button", new Vector2(-565, 272));
        // Coin and amount are children of the button, so their positions count from its centre and
        // they move with it.
        var coin = SceneKit.Image(button.Transform, "Reward_Coin", "coin", new Vector2(-22, -78), new Vector2(54, 54));
        coin.RaycastTarget = false;
        // The number is read from Youtubebtn.Reward, so the label follows when that value changes.
        var amount = SceneKit.Label(button.Transform, "Reward_Text", "+" + Youtubebtn.Reward, new Vector2(34, -78), 34, new Vector2(120, 50));
        amount.Color = Palette.Darken(Palette.GoldDeep, 0.35f);
        amount.OutlineWidth = 4;

        var reward = new GameObject("Video_Reward_Sparkle");
        // The burst is a world object, not part of the canvas, so its place is the button's canvas
        // position divided by 100: (-565, 272) becomes about (-5.65, 2.7). Moving the button means
        // moving this too.
        reward.Transform.Position = new Vector3(-5.65f, 2.7f, 0);
        var burst = reward.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Stars));
        // Without this the stars would burst as the page opens, before anything has been earned.
        burst.PlayOnAwake = false;
        burst.SortingOrder = 8;
        var sound = reward.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get("coin");

        var video = button.GameObject.AddComponent<Youtubebtn>();
        video.URL = EngineRuntime.Require().Settings.GetString("VideoChannelUrl", "");
        video.RewardSparkle = burst;
        video.RewardSound = sound;
        button.AddListener(video.GoToLink);
        button.AddListener(MenuLinks.Click);
    }

    private static Button Achievements(Transform canvas, Main_Menu menu)
    {
        var badge = SceneKit.Button(canvas, Main_Menu.AchievementsButtonName, "menu_trophy_button", new Vector2(560, 268));
        // Starts closed to taps because the badge grows in from nothing; AchievementBadge opens it
        // in LateUpdate once the scale has passed 0.2.
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var pulse = badge.GameObject.AddComponent<AchievementBadge>();
        // Needs no clip of its own: OnClickBadge passes one to PlayOneShot with each tap.
        pulse.Sound = badge.GameObject.AddComponent<AudioSource>();
        var glow = new GameObject("Achievements_Sparkle");
        // A hundredth of the badge's canvas position (560, 268), so the two have to be moved
        // together.
        glow.Transform.Position = new Vector3(5.6f, 2.68f, 0);
        var sparkle = glow.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkle.PlayOnAwake = false;
        sparkle.SortingOrder = 8;
        pulse.Sparkle = sparkle;
        badge.AddListener(pulse.OnClickBadge);

        // Little twinkles round the badge, shown together with it.
        var other = SceneKit.Group(canvas, "OtherObj", new Vector2(560, 268));
        // Each row holds an offset from the badge's centre, a size and a delay. The delays of 0,
        // 0.5 and 0.9 s keep the twinkles from pulsing together; the first shrinks from 40 to 24
        // units and grows back.
        foreach (var (x, y, s, delay) in new[] { (-70f, 52f, 40f, 0f), (66f, -48f, 34f, 0.5f), (72f, 58f, 26f, 0.9f) })
        {
            var twinkle = SceneKit.Image(other.Transform, "Twinkle", "sparkle", new Vector2(x, y), new Vector2(s, s));
            twinkle.RaycastTarget = false;
            twinkle.Transform.TweenScale(new Vector3(0.6f, 0.6f, 1), 0.7f).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
        }

        // The twinkles sit in a group beside the badge, not under it, so the badge's own scaling
        // leaves them alone and the menu can switch them as one.
        menu.OtherObj = other;
        return badge;
    }

    private static GameObject PrivacyPanel(Transform parent, Main_Menu menu, MainMenuButtons buttons)
    {
        // The only one of the page's three own panels built open; the exit and rate panels start
        // hidden.
        var (root, board) = SceneKit.Popup(parent, "Privacy_Panel", "Hello, little baker!", active: true);
        SceneKit.Image(board, "Privacy_Icon", "button_privacy", new Vector2(-205, 40)).RaycastTarget = false;
        var text = SceneKit.Label(board, "Privacy_Text",
            "Welcome to Sprinkle Street! Grown-ups, please read how we look after your child's privacy, then tap OK to start baking.",
            new Vector2(60, 40), 28, new Vector2(400, 190));
        text.Alignment = TextAlignment.Left;
        SceneKit.Pill(board, "Read_Btn", "pill_blue", "Read", new Vector2(-145, -150), menu.privacy_policyFunction);
        var accept = SceneKit.Pill(board, "Accept_Btn", "pill_green", "OK!", new Vector2(145, -150), menu.OnclickAccept);
        // A second listener on the same button: one tap runs the menu's OnclickAccept and this as
        // well, so both components learn of the consent.
        accept.AddListener(buttons.CloseGDPRPanel);
        SceneKit.Mark(accept, "tick");
        return root;
    }

    private static GameObject ExitPanel(Transform parent, Main_Menu menu)
    {
        var (root, board) = SceneKit.Popup(parent, "Exit_Panel", "Leave the bakery?", active: false);
        SceneKit.Image(board, "Exit_Sign", "menu_door_sign", new Vector2(0, 45)).RaycastTarget = false;
        // A tick to leave, a cross to stay, as on every yes-or-no question of the game.
        SceneKit.Mark(SceneKit.Pill(board, "Yes_Btn", "pill_green", "Yes", new Vector2(-145, -150), menu.OnClickyes), "tick");
        SceneKit.Mark(SceneKit.Pill(board, "No_Btn", "pill_pink", "No", new Vector2(145, -150), menu.OnClickNo), "cross");
        return root;
    }

    private static GameObject RatePanel(Transform parent, Main_Menu menu)
    {
        var (root, board) = SceneKit.Popup(parent, "RateUs_Panel", "Do you like it?", active: false);
        var row = new GameObject("Stars", board).AddComponent<Rate_Star>();
        // Five places 100 units apart from -200 to 200, which centres the row on the board. Each
        // filled star is made after its empty slot at the same place and size, so it covers the
        // slot when it is shown.
        for (var i = 0; i < 5; i++)
        {
            // The row stands whole from the start, so it sits in the middle while its stars light up in turn.
            SceneKit.Image(board, $"Star_Slot{i + 1}", "star_empty", new Vector2(-200 + (i * 100), 60), new Vector2(96, 96)).RaycastTarget = false;
            var star = SceneKit.Image(board, $"Star{i + 1}", "star_filled", new Vector2(-200 + (i * 100), 60), new Vector2(96, 96));
            star.RaycastTarget = false;
            star.GameObject.SetActive(false);
            // Each star starts its pulse 0.15 s after the one to its left, from 0 to 0.6 s, so the
            // swelling runs along the row like a wave.
            star.Transform.TweenScale(new Vector3(1.12f, 1.12f, 1), 0.6f).SetEase(Ease.InOutSine).SetDelay(i * 0.15f).SetLoops(-1, LoopType.Yoyo);
            // Added from left to right; the list's order is the order of the stars on the board.
            row.star.Add(star.GameObject);
        }

        SceneKit.Label(board, "Rate_Text", "Give our bakery some stars!", new Vector2(0, -40), 30, new Vector2(520, 50));
        SceneKit.Mark(SceneKit.Pill(board, "Rate_Btn", "pill_pink", "Rate", new Vector2(-145, -150), () =>
        {
            menu.OnClickRate_Us();
            // The menu's Rate_us is assigned only after this method has returned, so the panel is
            // read at the time of the tap and not while building.
            menu.Rate_us?.SetActive(false);
        }), "star_filled");
        SceneKit.Mark(SceneKit.Pill(board, "Later_Btn", "pill_blue", "Later", new Vector2(145, -150), menu.OnclickLater), "soon_clock");
        return root;
    }

    private static GameObject Curtain(Transform parent)
    {
        // Veil, cupcake and words all hang under this root, so switching it alone shows or hides
        // the whole curtain.
        var root = SceneKit.Group(parent, "AdCaller", active: false);
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = Color.FromHex("#FFE4EFF2");
        // Reaches 1300 units to each side and 750 up and down, well past the outermost buttons at
        // about 565 and 285, so the page lies wholly behind it.
        veil.Size = new Vector2(2600, 1500);
        var cupcake = SceneKit.Image(root.Transform, "Curtain_Cupcake", "menu_cupcake_pink", new Vector2(0, 40));
        cupcake.RaycastTarget = false;
        cupcake.Transform.TweenLocalMove(new Vector3(0, 70, 0), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var text = SceneKit.Label(root.Transform, "Curtain_Text", "Let's bake!", new Vector2(0, -120), 64, new Vector2(600, 100));
        text.Color = Color.White;
        text.OutlineColor = Palette.Darken(Palette.HotPink, 0.55f);
        text.OutlineWidth = 6;
        return root;
    }
}

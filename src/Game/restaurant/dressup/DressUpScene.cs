/*
 * Builds the dressing room entirely from code. Build preloads the pictures, stands two chef
 * figures in the world (one is the mirror image), and puts Dress_Controller and Dress_Force on one
 * object. The helpers then add the board, top bar, hand and popups. These two components must
 * exist before the helpers run, because each helper stores what it makes in their fields and binds
 * the buttons to their methods. From then on taps go straight to those methods, and nothing here
 * keeps state between builds.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The dressing room "Dress_Up": the chef on a rug beside a mirror that shows the outfit too, a board of four tabs
/// (dress, tights, tie, cap) over a grid of looks, the save button, the share camera, the way home, and the gift
/// popups of the first save.
/// </summary>
public static class DressUpScene
{
    public const string Name = "Dress_Up";

    /// <summary>
    /// These three arrays are indexed by position in ChefPart (dress, tights, tie, cap), so they
    /// need the same order and one entry per part; a part without an entry would stop Board with an
    /// index error. The button prefix plus the look's number also goes into LockName, so renaming a
    /// prefix changes the key of a look's video lock.
    /// </summary>
    private static readonly string[] s_tabNames = ["Dress_Tab", "Tights_Tab", "Tie_Tab", "Cap_Tab"];
    private static readonly string[] s_gridNames = ["Dress_Grid", "Tights_Grid", "Tie_Grid", "Cap_Grid"];
    private static readonly string[] s_buttonPrefix = ["Dress_Btn", "Tights_Btn", "Tie_Btn", "Cap_Btn"];

    /// <summary>
    /// Centre of the board on the canvas. The tabs, the grids and their hand spots are offsets from
    /// it and move along with it; the save button and its hand spot are absolute and do not.
    /// </summary>
    private static readonly Vector2 s_board = new(360, -10);

    /// <summary>The pictures this scene shows: the room, and every look of every part of the chef.</summary>
    public static IEnumerable<string> Pictures
    {
        get
        {
            var pictures = new List<string>
            {
            "dressup_backdrop", "dressup_mirror", "dressup_board", "dressup_tab", "dressup_slot", "dressup_ring", "dressup_tab_ring",
            "dressup_gift", "dressup_camera", "chef_head", "chef_arm", "button_home", "button_close", "button_next", "panel_popup",
            "pill_green", "pill_pink", "pill_yellow", "coin", "hint_hand", "tick", "star_filled", "sparkle", "lock", "button_play",
            };
            // Looks are taken from the chef's own lists, so a look added there is preloaded
            // without a change here. A picture newly used by a helper below has to be named in the
            // list above by hand.
            foreach (var part in Enum.GetValues<ChefPart>())
            {
                pictures.AddRange(ChefFigure.Pictures(part));
            }

            return pictures;
        }
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Comes before the first sprite lookup, since preloading after the scene is put together
        // would gain nothing.
        ArtLibrary.Preload(Pictures);
        SceneKit.Camera(Color.FromHex("#FFE1EC"));
        SoundManager();

        SceneKit.Sprite("Backdrop", "dressup_backdrop", Vector3.Zero, order: -20);
        // The world is layered by sorting order: backdrop -20, mirror -12, reflection -10 to -5,
        // chef 0 to 5, effects 20, gift coins 30. A figure takes six orders in a row, so the
        // mirror has to stay below -10 or it would cover the reflection's legs.
        SceneKit.Sprite("Mirror", "dressup_mirror", new Vector3(-0.72f, 0.85f, 0), order: -12);

        var chef = ChefFigure.Build(null, new Vector3(-3.4f, -3.15f, 0), 1f, sortingOrder: 0, name: "Chef_Char");
        var reflection = ChefFigure.Build(null, new Vector3(-0.72f, -0.42f, 0), 0.4f, sortingOrder: -10, name: "Chef_Char1");
        // Build takes one scale for both axes, so the left-right flip is set afterwards with a
        // negative X. It survives the animations because the clips move the "Pose" child and never
        // the root; a twirl therefore plays mirrored too.
        reflection.Transform.LocalScale = new Vector3(-0.4f, 0.4f, 1);

        var room = new GameObject("Dress_Controller");
        var dress = room.AddComponent<Dress_Controller>();
        var force = room.AddComponent<Dress_Force>();
        // In each of these lists entry 0 is the chef and entry 1 the reflection, so a look has to
        // be put on both entries to keep the mirror true. ChefFigure.Build fills all four slots,
        // which is why the null checks are waived.
        dress.Dress = [chef.Dress!, reflection.Dress!];
        dress.tights = [chef.Tights!, reflection.Tights!];
        dress.Tie = [chef.Tie!, reflection.Tie!];
        dress.Cap = [chef.Cap!, reflection.Cap!];
        dress.Dress_Sprite = ChefFigure.Sprites(ChefPart.Dress);
        dress.tights_Sprite = ChefFigure.Sprites(ChefPart.Tights);
        dress.Tie_Sprite = ChefFigure.Sprites(ChefPart.Tie);
        dress.Cap_Sprite = ChefFigure.Sprites(ChefPart.Cap);
        // The names are the triggers that ChefFigure gives to every figure's animator, so one name
        // drawn from this list works on both Chef_Char and Chef_Char1.
        dress.ChefAnimated = [.. ChefFigure.Moves];
        dress.Chef_Char = chef.Animator;
        dress.Chef_Char1 = reflection.Animator;
        dress.effect = [Effect("Chef_Confetti", ParticlePreset.Confetti, new Vector3(-3.4f, 1.2f, 0), 3f), Effect("Mirror_Sparkles", ParticlePreset.Sparkles, new Vector3(-0.72f, 0.85f, 0), 2f)];

        var canvas = SceneKit.Canvas("Canvas").Transform;
        Board(canvas, dress, force);
        TopBar(canvas, dress, force);
        // Added last because later siblings draw on top: the hand has to show over the board and
        // the top bar.
        Hand(canvas, dress, force);

        var popups = SceneKit.Canvas("Popups", order: 10).Transform;
        dress.Panel = Blocker(popups);
        Suggestion(popups, dress);
        Gift(popups, dress);

        var coins = new GameObject("Gift_Coins");
        coins.Transform.Position = new Vector3(-3.4f, 0.4f, 0);
        // Set not to play on waking, so the 18 coins stay unseen until something starts the system
        // through Dress_Force.Coins.
        force.Coins = coins.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Burst));
        force.Coins.PlayOnAwake = false;
        force.Coins.Sprite = GameSprites.Get("coin");
        force.Coins.StartSize = 0.5f;
        force.Coins.StartSpeed = 3f;
        force.Coins.Gravity = 4f;
        force.Coins.Bursts = [new ParticleBurst(0f, 18)];
        force.Coins.SortingOrder = 30;
    }

    private static void SoundManager()
    {
        var go = new GameObject("Sound_Manager");
        go.AddComponent<AudioSource>();
        var fx = go.AddComponent<Sound_Effect>();
        fx.Click_Sound = [SoundLibrary.Get("click")];
        // The order counts for code that picks by index: 0 is the sparkle, 1 the pop.
        fx.Effect_Sound = [SoundLibrary.Get("sparkle"), SoundLibrary.Get("pop")];
        fx.LevelComplete = SoundLibrary.Get("coin");
    }

    /// <summary>
    /// Makes a particle system that waits to be started. It emits from a box of the given width and
    /// 1.2 high, and order 20 puts it in front of both figures.
    /// </summary>
    private static ParticleSystem Effect(string name, ParticlePreset preset, Vector3 at, float width)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        ps.PlayOnAwake = false;
        ps.EmitBox = new Vector2(width, 1.2f);
        ps.SortingOrder = 20;
        return ps;
    }

    /// <summary>
    /// Goes through the parts twice, first for the tabs and then for the grids, adding to the
    /// controllers' lists as it goes. Entry i of MainGridbtns, HandTabSpots and Further therefore
    /// belongs to the same part.
    /// </summary>
    private static void Board(Transform canvas, Dress_Controller dress, Dress_Force force)
    {
        SceneKit.Image(canvas, "Board", "dressup_board", s_board).RaycastTarget = false;

        // Tabs: each shows the first look of its part; the row pulses until the child opens one.
        var tabs = SceneKit.Group(canvas, "Main_Grid", s_board + new Vector2(0, 186));
        // The empty path aims the curves at the object that holds the animator, so the whole row
        // swells as one. The first and last keys are equal, which keeps the loop free of a jump.
        var pulse = new AnimationClip("tabs_pulse", 1.2f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.05f), new Keyframe(1.2f, 1f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.6f, 1.05f), new Keyframe(1.2f, 1f));
        var controller = new AnimatorController("tabs");
        controller.AddState("Pulse", pulse);
        tabs.AddComponent<Animator>().Controller = controller;
        dress.main_Grid = tabs;

        var parts = Enum.GetValues<ChefPart>();
        // Starts inactive so that the component does not wake while its ToBeUnlocked list is still
        // empty.
        var activationHolder = SceneKit.Group(canvas, "Economy_Activation", active: false);
        var activation = activationHolder.AddComponent<EconomyTypeActivation>();
        for (var i = 0; i < parts.Length; i++)
        {
            // A copy for the click handler. The loop variable is shared by all the handlers and
            // stands at 4 once the loop ends, so using it directly would make every tab ask for
            // category 5.
            var category = i + 1;
            // Four tabs 130 apart, centred on the row: x = -195, -65, 65, 195.
            var at = new Vector2(-195 + (i * 130), 0);
            // Made before its tab so that it lies under it: 150 wide against 122 leaves a rim of
            // 14 on each side. Only the image is switched off, not the object, and the first ring
            // starts lit to match the first grid, the only one that starts open.
            var ring = SceneKit.Image(tabs.Transform, s_tabNames[i] + "_Ring", "dressup_tab_ring", at + new Vector2(0, 2), new Vector2(150, 150));
            ring.RaycastTarget = false;
            ring.Enabled = i == 0;
            dress.MainGridbtns.Add(ring.GameObject);
            var tab = SceneKit.Button(tabs.Transform, s_tabNames[i], "dressup_tab", at, () => dress.OnclickFurtherGridFunction(category), new Vector2(122, 126));
            Look(tab.Transform, ChefFigure.Pictures(parts[i])[0], new Vector2(84, 84), new Vector2(0, 4));
            // The hand is a child of the canvas, while the tab's position is relative to its row,
            // so the offsets are added up here. The first tab gives x = 360 - 195 + 30 = 195 and y
            // = -10 + 186 - 50 = 126.
            dress.HandTabSpots.Add(new Vector3(s_board + new Vector2(0, 186) + at + new Vector2(30, -50), 0));
        }

        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var grid = SceneKit.Group(canvas, s_gridNames[i], s_board + new Vector2(0, -80), active: i == 0);
            dress.Further.Add(grid);
            // This is the controller's own list, not a copy, so adding a ring below fills the
            // controller. The order of adding is the order of the looks.
            var rings = part switch
            {
                ChefPart.Dress => dress.DressBtns,
                ChefPart.Tights => dress.Tightsbtns,
                ChefPart.Tie => dress.TieBtns,
                _ => dress.Capbtns,
            };
            var looks = ChefFigure.Pictures(part);
            for (var v = 0; v < looks.Count; v++)
            {
                var number = v + 1;
                // Two columns by two rows: v = 0 is top left, 1 top right, 2 bottom left, 3 bottom
                // right. There is room for four looks; a fifth (v = 4) would land on the third.
                var at = new Vector2(v % 2 == 0 ? -100 : 100, v < 2 ? 84 : -84);
                var ring = SceneKit.Image(grid.Transform, $"{s_buttonPrefix[i]}{number}_Ring", "dressup_ring", at + new Vector2(0, 2), new Vector2(186, 186));
                ring.RaycastTarget = false;
                ring.Enabled = false;
                rings.Add(ring.GameObject);
                var button = SceneKit.Button(grid.Transform, $"{s_buttonPrefix[i]}{number}", "dressup_slot", at, Handler(dress, part, number), new Vector2(160, 166));
                var look = Look(button.Transform, looks[v], new Vector2(124, 124), new Vector2(0, 4));

                // The last look of each part opens by a video; one the chef already wears stays the child's.
                if (number == looks.Count && ChefFigure.StoredIndex(part) != v)
                {
                    // StoredIndex is 0-based and gives 0 when nothing is stored. With four looks,
                    // a stored 4 gives 3, equal to v, and the slot stays open; with nothing
                    // stored, 0 differs from 3 and the slot is locked.
                    LockLook(grid.Transform, button, look);
                    activation.ToBeUnlocked.Add(button.GameObject);
                }
            }

            switch (part)
            {
                case ChefPart.Tie: force.TieGrid = grid; break;
                case ChefPart.Cap: force.capGrid = grid; break;
            }
        }

        // Switched on once every look and its lock exist: it evaluates as the scene wakes, before the locks start.
        activationHolder.SetActive(true);
        // Works out at (300, -50), the lower right of the first look, whose slot is centred on
        // (260, -6).
        dress.HandGridSpot = new Vector3(s_board + new Vector2(-60, -40), 0);
        force.Mainbtn = tabs;

        // Save: a big green tick, shown once the whole outfit has been picked; it and the hand on its right end
        // stay above the ad banner.
        var save = SceneKit.Button(canvas, "Save_Btn", "pill_green", new Vector2(-55, -150), dress.OnClickSave, new Vector2(230, 100));
        var tick = SceneKit.Image(save.Transform, "Tick", "tick", new Vector2(0, 6), new Vector2(84, 78));
        tick.RaycastTarget = false;
        save.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        save.GameObject.SetActive(false);
        dress.Nexbtn = save.GameObject;
        // Absolute like the button's own position, so the two have to be moved together.
        dress.HandSaveSpot = new Vector3(95, -185, 0);
    }

    /// <summary>
    /// The number is a parameter, so each returned handler keeps its own 1-based value. Cap is the
    /// fallback, here and in the choice of ring list, so a new part without its own case would be
    /// treated as a cap.
    /// </summary>
    private static Action Handler(Dress_Controller dress, ChefPart part, int number) => part switch
    {
        ChefPart.Dress => () => dress.OnClickDressFunction(number),
        ChefPart.Tights => () => dress.OnClickTightsFunction(number),
        ChefPart.Tie => () => dress.OnClickTieFunction(number),
        _ => () => dress.OnClickCapFunction(number),
    };

    /// <summary>
    /// Fits the picture into the box without stretching it, and lets taps through to the button
    /// underneath.
    /// </summary>
    private static Image Look(Transform parent, string picture, Vector2 box, Vector2 at)
    {
        var look = SceneKit.Image(parent, "Look", picture, at, box);
        look.PreserveAspect = true;
        look.RaycastTarget = false;
        return look;
    }

    /// <summary>The store key (and object name) of a look's video lock.</summary>
    public static string LockName(string button) => button + " - Video";

    /// <summary>
    /// Shuts a look behind a video lock, the button's first child. The lock must draw over the look, so the slot and
    /// the look move onto a plate drawn just before the button, and the button becomes a clear pad over them.
    /// </summary>
    private static void LockLook(Transform grid, Button button, Image look)
    {
        var face = button.GetComponent<Image>()!;
        var plate = SceneKit.Image(grid, button.GameObject.Name + "_Plate", "dressup_slot", Vector2.Zero, face.Size);
        plate.RaycastTarget = false;
        plate.Transform.LocalPosition = button.Transform.LocalPosition;
        // The plate was appended last; taking the button's index pushes the button one further, so
        // the plate draws beneath it. With the button at 7 and the plate at 8, they end as plate
        // 7, button 8.
        plate.Transform.SetSiblingIndex(button.Transform.GetSiblingIndex());
        // Keeping the local offset leaves the look where it was, as the plate stands exactly on
        // the button. It also empties the button, so the pad made next becomes its first child.
        look.Transform.SetParent(plate.Transform, worldPositionStays: false);
        // Clear rather than disabled: the button's image stays in place while the plate shows the
        // slot's picture.
        face.Color = Color.White.WithAlpha(0f);
        button.Interactable = false;

        // The whole slot answers the tap, not only the padlock: a child taps the look it wants.
        var pad = SceneKit.Image(button.Transform, LockName(button.GameObject.Name), "dressup_slot", Vector2.Zero, face.Size);
        pad.Color = Color.White.WithAlpha(0f);
        var mark = pad.GameObject;
        EconomyUi.Picture(mark.Transform, "Lock_Picture", "lock", new Vector2(0, 16), new Vector2(92, 100));
        var video = mark.AddComponent<unlockingobj>();
        var adapter = mark.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = ["UnlockLook"];
        // The way to open a look: a tap on the pad calls CallRewardedAd, and only the adapter's
        // reward event reaches PermanentUnlocked, so the tap alone unlocks nothing.
        adapter.OnRewardComplete += video.PermanentUnlocked;
        mark.AddComponent<Button>().AddListener(adapter.CallRewardedAd);
        mark.AddComponent<LockedToBeFalse>();
        EconomyUi.Picture(mark.Transform, "Video_Icon", "button_play", new Vector2(0, -40), new Vector2(64, 64));
    }

    private static void TopBar(Transform canvas, Dress_Controller dress, Dress_Force force)
    {
        SceneKit.Button(canvas, "Home_Btn", "button_home", new Vector2(-565, 285), dress.OnCheckHome);

        // The camera comes out after the first choice: there is something to show off. It stands under the home
        // button, clear of the tallest cap.
        var share = SceneKit.Button(canvas, "Share_Btn", "dressup_camera", new Vector2(-565, 130), dress.TakeScreenShare);
        var coin = SceneKit.Image(share.Transform, "Reward_Coin", "coin", new Vector2(-20, -70), new Vector2(46, 46));
        coin.RaycastTarget = false;
        // The amount is read from the controller's constant, so the label follows when that
        // changes.
        var reward = SceneKit.Label(share.Transform, "Reward_Text", "+" + Dress_Controller.ShareCoins, new Vector2(28, -70), 30, new Vector2(90, 44));
        reward.Color = Palette.Darken(Palette.GoldDeep, 0.35f);
        force.otherbtn.Add(share.GameObject);

        var purse = SceneKit.Group(canvas, "Coin_Counter", new Vector2(520, 306));
        SceneKit.Image(purse.Transform, "Coin_Back", "pill_yellow", Vector2.Zero, new Vector2(220, 76)).RaycastTarget = false;
        SceneKit.Image(purse.Transform, "Coin_Icon", "coin", new Vector2(-80, 0), new Vector2(56, 56)).RaycastTarget = false;
        dress.CoinText = SceneKit.Label(purse.Transform, "Coin_Text", "0", new Vector2(22, 2), 36, new Vector2(150, 52));
    }

    private static void Hand(Transform canvas, Dress_Controller dress, Dress_Force force)
    {
        // Two objects, so that two movements do not fight: the anchor can be set on a hand spot
        // while the picture inside bobs around it with its endless tween. Both controllers hold
        // the same anchor, so the last one to place it wins.
        var anchor = SceneKit.Group(canvas, "Hint_Hand");
        var hand = SceneKit.Image(anchor.Transform, "Hand", "hint_hand", Vector2.Zero, new Vector2(110, 137));
        hand.RaycastTarget = false;
        hand.Transform.TweenLocalMove(new Vector3(-14, 18, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        dress.hand = anchor;
        force.hand = anchor;
    }

    // Shown for a moment after each choice while the chef dances; it lets every tap through, so a quick child's
    // next tab or look is never lost (the new choice simply starts the next little dance).
    private static GameObject Blocker(Transform parent)
    {
        var root = SceneKit.Group(parent, "Panel", active: false);
        var veil = new GameObject("Catch", root.Transform).AddComponent<Image>();
        veil.Color = Color.White.WithAlpha(0f);
        veil.Size = new Vector2(2600, 1500);
        veil.RaycastTarget = false;
        return root;
    }

    private static void Suggestion(Transform parent, Dress_Controller dress)
    {
        var (root, board) = SceneKit.Popup(parent, "DressUpCharSugesstBox", "Looking great!");
        var gift = SceneKit.Image(board, "Gift", "dressup_gift", new Vector2(0, 40), new Vector2(190, 190));
        gift.RaycastTarget = false;
        // The target is a position on the board, not a distance: the gift swings between y = 40
        // and y = 58.
        gift.Transform.TweenLocalMove(new Vector3(0, 58, 0), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        SceneKit.Pill(board, "Gift_Btn", "pill_pink", "Open!", new Vector2(0, -150), dress.OnClickCoin);
        SceneKit.Button(board, "Suggest_Close_Btn", "button_close", new Vector2(270, 190), dress.OnClickCloseSuggestion, new Vector2(100, 100));
        dress.DressUpCharSugesstBox = root;
    }

    private static void Gift(Transform parent, Dress_Controller dress)
    {
        var (root, board) = SceneKit.Popup(parent, "CoinPoUp", "A gift for you!");
        var coin = SceneKit.Image(board, "Gift_Coin", "coin", new Vector2(-70, 40), new Vector2(150, 150));
        coin.RaycastTarget = false;
        coin.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var amount = SceneKit.Label(board, "Gift_Amount", "+" + Dress_Controller.GiftCoins, new Vector2(90, 40), 72, new Vector2(220, 100));
        amount.Color = Palette.Darken(Palette.GoldDeep, 0.3f);
        amount.OutlineWidth = 5;
        dress.GiftButton = SceneKit.Pill(board, "Collect_Btn", "pill_green", "Collect", new Vector2(0, -150), dress.OnClickCoinsGive).GameObject;
        // The stars hang beside this popup and not inside it, so closing has to hide them
        // separately. They are made further down, but the handler reads the field only when
        // tapped.
        SceneKit.Button(board, "Gift_Close_Btn", "button_close", new Vector2(270, 190), () =>
        {
            root.SetActive(false);
            dress.clapping?.SetActive(false);
        }, new Vector2(100, 100));
        dress.CoinPoUp = root;

        // Stars bounce round the board while the gift is up: the room is cheering.
        var clap = SceneKit.Group(parent, "clapping", active: false);
        foreach (var (x, y, delay) in new[] { (-330f, 160f, 0f), (330f, 150f, 0.2f), (-300f, -190f, 0.35f), (310f, -200f, 0.1f) })
        {
            var star = SceneKit.Image(clap.Transform, "Clap_Star", "star_filled", new Vector2(x, y), new Vector2(80, 80));
            star.RaycastTarget = false;
            // Different delays keep the four stars from beating in step.
            star.Transform.TweenScale(new Vector3(1.3f, 1.3f, 1), 0.4f).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
        }

        dress.clapping = clap;

        // Once paid: coins fly up to the counter and a big button leads on to the street.
        var collected = SceneKit.Group(board, "coincollect", active: false);
        // Each coin starts 0.12 seconds after the one before, so the sixth sets off at 0.6 and
        // lands at 1.4. The move and the shrink share delay and length, so a coin reaches its
        // smallest size just as it arrives.
        for (var i = 0; i < 6; i++)
        {
            var flying = SceneKit.Image(collected.Transform, "Flying_Coin", "coin", new Vector2(-70 + (i * 12), 40), new Vector2(60, 60));
            flying.RaycastTarget = false;
            flying.Transform.TweenLocalMove(new Vector3(440, 330, 0), 0.8f).SetEase(Ease.InQuad).SetDelay(i * 0.12f);
            flying.Transform.TweenScale(new Vector3(0.4f, 0.4f, 1), 0.8f).SetDelay(i * 0.12f);
        }

        // A child of the collected group, so the way on appears only together with the coins, at
        // the same offset as the collect button.
        SceneKit.Button(collected.Transform, "Go_Btn", "button_next", new Vector2(0, -150), dress.SceneLoad, new Vector2(130, 130));
        dress.coincollect = collected;
    }
}

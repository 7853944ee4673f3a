/*
 * Builds the baking scene in code and wires its components to each other; the play itself runs in
 * those components. Build opens the stage, places the props and the oven off to the side, then
 * makes the hints, the controller, the tray, the button and the door taps. The order matters,
 * because the tray needs the controller and the hints, while the button and the doors need the
 * finished tray. Oven positions are in stage units and are multiplied by OvenKit.Unit wherever a
 * world position is needed.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "5-cupcake_baking": the pink oven slides onto the counter; the child opens its door, carries the tray of four
/// filled cups in, shuts the door and presses the oven button; the oven glows and hums while its bar fills, the
/// cupcakes rise golden, and a second press opens the oven.
/// </summary>
public static class CupcakeBakingScene
{
    public const string Name = "5-cupcake_baking";

    /// <summary>
    /// World units, unlike the oven's positions below.
    /// </summary>
    public static readonly Vector3 TrayPlace = new(-2.2f, -1.2f, 0);

    /// <summary>How big the tray is, so it fits the oven's rack.</summary>
    public const float TrayScale = 0.5f;

    /// <summary>
    /// Shared by the oven's build, the controller's slide and the confetti, so that they agree on
    /// where the oven ends up.
    /// </summary>
    private static readonly Vector3 s_ovenRest = new(400, -120, 0);
    private static readonly Vector2 s_buttonOnBody = new(170, 165);

    /// <summary>
    /// Names here must cover the sprites used below; the cup names run from 1 to
    /// CupSelectionScene.Designs, the same range that fills control.cup_sprites.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CupSelectionScene.Designs).Select(i => $"cupcake_cup_{i}").Concat(OvenKit.Pictures).Concat(StationKit.Pictures)
            .Concat(["cake_kitchen", "cupcake_tray", "cupcake_batter_top", "cupcake_baked_top", "cake_bake_shelf", "cake_bake_crock"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_kitchen"));
        SceneKit.Sprite("Baking_Shelf", "cake_bake_shelf", new Vector3(-4f, 1.65f, 0f), order: -10);
        SceneKit.Sprite("Utensil_Crock", "cake_bake_crock", new Vector3(-5.6f, -0.6f, 0f), order: -8);

        // The oven starts at x 1100, 700 stage units right of its rest at 400 and at the same
        // height, so the slide is purely sideways.
        var oven = OvenKit.Build(stage, canvas, new Vector3(1100, s_ovenRest.Y, 0), s_ovenRest, placeMark: null, new Vector2(300, 120));

        var hand1 = Hand("hand1", oven.OnOven(60, -20));
        var hand2 = Hand("hand2", oven.OnOven(60, -178));
        // The hint sits 20 units under the button's place: (170, 165) gives (170, 145).
        var hand4 = Hand("hand4", oven.OnOven(s_buttonOnBody.X, s_buttonOnBody.Y - 20));
        // Made without the Hand helper because TrayPlace is already in world units; the helper
        // would scale it again.
        var hand3 = HintHands.InWorld(null, "hand3", TrayPlace + new Vector3(0, 0.3f, 0)).GameObject;
        hand3.SetActive(false);

        // Its Start puts the chosen design on the cups and starts the slide, then wakes the closed
        // door and shows hand1 after one second.
        var control = new GameObject("CAPCAKE_oven").AddComponent<CAPCAKE_oven>();
        control.cake = oven.Oven;
        control.restAt = s_ovenRest;
        control.open_door = oven.OpenDoor;
        control.close_door = oven.ClosedDoor;
        control.hand1 = hand1;
        control.cup_sprites = [.. Enumerable.Range(1, CupSelectionScene.Designs).Select(i => GameSprites.Get($"cupcake_cup_{i}"))];

        var tray = Tray(control, oven, hand2, hand3, hand4);

        var button = oven.Button;
        var press = button.GameObject.AddComponent<cupcake_OvenBtn>();
        button.AddListener(press.ON_off);
        press.oven_btn_sprite = oven.ButtonSprites;
        press.fill_image = oven.Fill;
        press.loading_bar = oven.Bar;
        press.close_door = oven.ClosedDoor;
        press.open_door = oven.OpenDoor;
        // The tray object as a whole, which is made carriable after baking; tray.baked_cake, by
        // contrast, is the golden sprite for each cup.
        press.baked_cake = tray.GameObject;
        press.red_image = oven.Glow;
        var win = new GameObject("Win");
        win.Transform.Position = new Vector3(s_ovenRest.X * OvenKit.Unit, 1.2f, 0);
        press.win = win.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Confetti));
        // Keeps the confetti from going off as the scene opens.
        press.win.PlayOnAwake = false;
        press.win.SortingOrder = 95;
        press.off_oven_sound = EconomyUi.Sound(new GameObject("Oven_Done"), "ding");
        press.win_sound = EconomyUi.Sound(win, "fanfare");
        press.ovenSound = EconomyUi.Sound(new GameObject("Oven_Sound"), "whir");
        // The hum repeats, so it lasts until it is stopped, whatever the clip's length.
        press.ovenSound.Loop = true;
        press.win_sound1 = EconomyUi.Sound(win, "sparkle");

        // Left of the oven, so it covers neither the door nor the cupcakes.
        var next = StationKit.NextButton(canvas, "next", new Vector2(70, -90), control.Next, hand: NextHand.BelowLeft);
        press.next = next.GameObject;
        control.next = next.GameObject;

        var placeSound = EconomyUi.Sound(new GameObject("Tray_Sound"), "swoosh");
        var shutSound = EconomyUi.Sound(new GameObject("Door_Shut_Sound"), "pop");
        // Both doors get the same component and the same references, so each tap can swap the
        // pair; shutting also depends on the tray's InOven.
        foreach (var door in new[] { oven.ClosedDoor, oven.OpenDoor })
        {
            var tap = door.AddComponent<cupcake_close_door>();
            tap.hand1 = hand1;
            tap.hand2 = hand2;
            tap.hand3 = hand3;
            tap.close_door = oven.ClosedDoor;
            tap.open_door = oven.OpenDoor;
            tap.cup = tray.GameObject;
            tap.CupPositon = oven.Place;
            tap.ovenBtn = button;
            tap.tray_place = placeSound;
            tap.ontheOven_sound = shutSound;
        }
    }

    private static cupcake_tray Tray(CAPCAKE_oven control, OvenParts oven, GameObject hand2, GameObject hand3, GameObject hand4)
    {
        var go = SceneKit.Sprite("Cup_Tray", "cupcake_tray", TrayPlace, order: 9).GameObject;
        go.Transform.LocalScale = new Vector3(TrayScale, TrayScale, 1);
        // The touch area starts disabled, so the tray cannot be picked up before it is switched
        // on.
        CupcakeStation.Box(go, 6.6f, 2.6f, enabled: false, dy: 0.3f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<cupcake_Drag>();
        var tray = go.AddComponent<cupcake_tray>();
        tray.thisGameObject = go;
        tray.hand2 = hand2;
        tray.hand3 = hand3;
        // Kept on the tray because both the door tap and the oven button read this hint through
        // cupcake_tray._inst.
        tray.hand4 = hand4;
        tray.CupPosition = oven.Place;
        tray.open_door = oven.OpenDoor;
        tray.baked_cake = GameSprites.Get("cupcake_baked_top");
        tray.off_the_door = EconomyUi.Sound(go, "pop");
        var tops = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            // The first design is a placeholder until the controller's Start replaces it through
            // control.cups. Order 11 draws the cup over its filling at 10, which in turn lies over
            // the tray at 9.
            var cup = SceneKit.Sprite($"Cup_{i + 1}", "cupcake_cup_1", Vector3.Zero, go.Transform, 11);
            cup.Transform.LocalPosition = new Vector3(CupSelectionScene.WellX[i], 0.42f, 0);
            cup.Transform.LocalScale = new Vector3(CupSelectionScene.CupInWell, CupSelectionScene.CupInWell, 1);
            control.cups.Add(cup);
            // A child of its cup, so the filling follows when the tray is carried.
            var top = SceneKit.Sprite($"cc{i + 1}", "cupcake_batter_top", Vector3.Zero, cup.Transform, 10);
            top.Transform.LocalPosition = new Vector3(0, 0.62f, 0);
            tops[i] = top.GameObject;
        }

        (tray.cc1, tray.cc2, tray.cc3, tray.cc4) = (tops[0], tops[1], tops[2], tops[3]);
        return tray;
    }

    // The baking scene's hints are shown and hidden as objects.
    private static GameObject Hand(string name, Vector2 onStage)
    {
        // Stage units become world units here, so callers pass OnOven results unscaled.
        var hand = HintHands.InWorld(null, name, new Vector3(onStage * OvenKit.Unit, 0)).GameObject;
        hand.SetActive(false);
        return hand;
    }
}

/*
 * Puts the baking scene together once, in Build, and leaves the play itself to the components it
 * attaches. Build opens the stage, gets the oven from OvenKit, makes the hint hands and the tin,
 * then gives references to these same objects to the components on the control object, the oven
 * button, the tin and both doors. The order matters: the tin stores the hands and the open door,
 * and the button and doors store the tin, so each must exist before the next is wired.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.CakeBakingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// The baking scene "cake_baking": a pink oven slides onto the counter; the child opens its door, carries the tin
/// with the batter in, shuts the door and presses the oven button; the oven glows and hums while the bar fills,
/// the cake rises golden, and a second press opens the oven.
/// </summary>
public static class CakeBakingScene
{
    public const string Name = "cake_baking";

    /// <summary>
    /// Each cake number from 1 to CakePictures.Count gives two names, so 1 gives cake_1_raw and
    /// cake_1_baked; the fixed pictures and the oven's own follow. Tin asks for the same numbered
    /// names, so both must keep to this pattern.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CakePictures.Count).SelectMany(n => new[] { $"cake_{n}_raw", $"cake_{n}_baked" }).Concat([
            "cake_kitchen", "cake_tin", "cake_tin_front", "cake_tin_place", "hint_hand", "button_next", "cake_bake_shelf", "cake_bake_crock",
            "cake_bake_bowls",
        ]).Concat(OvenKit.Pictures);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures));
        Counter(stage);

        // Both places share the height -120, so the way from x 1100 to x 400 is purely sideways.
        var oven = OvenKit.Build(stage, canvas, L.OvenOff, L.Oven, "cake_tin_place", new Vector2(260, 110));
        var (place, closed, open, glow) = (oven.Place, oven.ClosedDoor, oven.OpenDoor, oven.Glow);

        // The oven's hints appear once it stands in its place.
        var hand1 = Hand("hand1", L.DoorHand);
        var hand2 = Hand("hand2", L.OpenDoorHand);
        var hand4 = Hand("hand4", L.ButtonHand);
        var hand3 = Hand("hand3", L.TinHand);

        var tin = Tin(stage, place, hand2, hand3, hand4, open);

        var control = new GameObject("cake_oven");
        var script = control.AddComponent<cake_oven>();
        // The field called cake receives the oven object here, not the cake.
        script.cake = oven.Oven;
        script.open_door = open;
        script.close_door = closed;
        script.hand1 = hand1;

        var ovenButton = oven.Button;
        var oBtn = ovenButton.GameObject.AddComponent<OvenBtn>();
        // Every press calls the same method, so OvenBtn itself has to tell the starting press from
        // the opening one.
        ovenButton.AddListener(oBtn.ON_off);
        oBtn.oven_btn_sprite = oven.ButtonSprites;
        oBtn.fill_image = oven.Fill;
        oBtn.loading_bar = oven.Bar;
        oBtn.close_door = closed;
        oBtn.open_door = open;
        // This is the batter object inside the tin, so raw and baked cake are one object; the
        // baked_cake of cake_cup is instead a list of sprites.
        oBtn.baked_cake = tin.cup_cake;
        oBtn.red_image = glow;
        oBtn.win = StationStage.Particles(stage, "Win", ParticlePreset.Confetti, L.Confetti.X, L.Confetti.Y);
        oBtn.offTheOven_sond = StationStage.SoundObject(stage, "Oven_Done", "ding");
        oBtn.win_sound = StationStage.SoundObject(stage, "Win_Sound", "fanfare");
        oBtn.oven_sound = StationStage.SoundObject(stage, "Oven_Sound", "whir", loop: true);
        oBtn.win_sound1 = StationStage.SoundObject(stage, "Win_Sound1", "sparkle");
        // Made after the control component because its press calls script.Next; the button and the
        // control then hold the same object.
        var next = StationKit.NextButton(canvas, "next", L.Next, script.Next, hand: NextHand.BelowLeft).GameObject;
        oBtn.next = next;
        script.next = next;

        var tray = StationStage.SoundObject(stage, "Tray_Sound", "swoosh").GameObject;
        var shut = StationStage.SoundObject(stage, "Door_Shut_Sound", "pop");
        // Both doors get the same two components with the same references, so either door can
        // reach the other, the tin and the hints. The component instances are separate, so a field
        // changed on one door does not change on the other.
        foreach (var door in new[] { closed, open })
        {
            var tap = door.AddComponent<close_door>();
            tap.hand1 = hand1;
            tap.hand2 = hand2;
            tap.hand3 = hand3;
            tap.close_door_object = closed;
            tap.open_door = open;
            tap.cup = tin.GameObject;
            tap.CupPositon = place;
            tap.ovenBtn = ovenButton;
            tap.put_tray_in_oven_sound = tray;
            tap.onTheOven_sound = shut;

            var swipe = door.AddComponent<Fries_Making_Drag>();
            swipe.hand1 = hand1;
            swipe.hand2 = hand2;
            swipe.hand3 = hand3;
            swipe.hand4 = hand4;
            swipe.close_door = closed;
            swipe.open_door = open;
            swipe.cup = tin.GameObject;
            swipe.CupPositon = place;
            swipe.ovenBtn = ovenButton;
        }
    }

    private static void Counter(Transform stage)
    {
        StationStage.Picture(stage, "Baking_Shelf", "cake_bake_shelf", L.Shelf, -10);
        StationStage.Picture(stage, "Utensil_Crock", "cake_bake_crock", L.Crock, -8);
        StationStage.Picture(stage, "Bowl_Stack", "cake_bake_bowls", L.Bowls, -9);
    }

    private static cake_cup Tin(Transform stage, GameObject place, GameObject hand2, GameObject hand3, GameObject hand4, GameObject open)
    {
        var tin = StationStage.Picture(stage, "cup", "cake_tin", L.Tin, 3).GameObject;
        // Tin and batter boxes both start disabled, so neither can be touched until something
        // enables them.
        StationStage.Box(tin, 330, 200, enabled: false, dy: 20);
        tin.AddComponent<Rigidbody>().IsKinematic = true;
        tin.AddComponent<cake_Drag>();
        // Order 4 lies between the tin at 3 and its front at 5, so the batter looks as if it sits
        // inside.
        var batter = StationStage.Picture(tin.Transform, "Cup_Cake", "cake_1_raw", 0, 30, 4, 0.85f).GameObject;
        StationStage.Box(batter, 320, 240, enabled: false);
        StationStage.Picture(tin.Transform, "Tin_Front", "cake_tin_front", 0, -30, 5);
        var cup = tin.AddComponent<cake_cup>();
        cup.thisGameObject = tin;
        cup.hand3 = hand3;
        cup.hand2 = hand2;
        cup.hand4 = hand4;
        cup.CupPosition = place;
        cup.open_door = open;
        cup.cup_cake = batter;
        cup.close_the_door_sound = StationStage.Sound(tin, "pop");
        // Names count from 1 but the arrays from 0: index 0 holds cake_1_raw here and cake_1_baked
        // below, so one index means the same cake in both.
        cup.cake = [.. Enumerable.Range(1, CakePictures.Count).Select(n => GameSprites.Get($"cake_{n}_raw", 1f))];
        cup.baked_cake = [.. Enumerable.Range(1, CakePictures.Count).Select(n => GameSprites.Get($"cake_{n}_baked", 1f))];
        return cup;
    }

    // The baking scene's hints are shown and hidden as objects.
    private static GameObject Hand(string name, Vector3 at)
    {
        // The picture is made visible and only the object is switched off, so SetActive(true)
        // alone is enough to show the hint.
        var hand = StationStage.Hand(name, at.X, at.Y, shown: true).GameObject;
        hand.SetActive(false);
        return hand;
    }
}

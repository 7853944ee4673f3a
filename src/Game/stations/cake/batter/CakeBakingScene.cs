using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The baking scene "cake_baking": a pink oven slides onto the counter; the child opens its door, carries the tin
/// with the batter in, shuts the door and presses the oven button; the oven glows and hums while the bar fills,
/// the cake rises golden, and a second press opens the oven.
/// </summary>
public static class CakeBakingScene
{
    public const string Name = "cake_baking";

    public static readonly Vector3 TinPlace = new(-170, -140, 0);

    // Where the oven button stands on the oven's picture (its hand points at it).
    private static readonly Vector2 ButtonOnBody = new(170, 165);

    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CakePictures.Count).SelectMany(n => new[] { $"cake_{n}_raw", $"cake_{n}_baked" }).Concat([
            "cake_kitchen", "cake_oven", "cake_oven_door_closed", "cake_oven_door_open", "cake_oven_glow", "cake_oven_fan",
            "cake_oven_button_off", "cake_oven_button_on", "cake_tin", "cake_tin_front", "cake_tin_place", "hint_hand",
            "button_next", "progress_frame", "progress_fill", "progress_shine", "cake_bake_shelf", "cake_bake_crock", "cake_bake_bowls",
        ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures));
        Counter(stage);

        var oven = OvenKit.Build(stage, canvas, new Vector3(1100, cake_oven.OvenPlace.Y, 0), cake_oven.OvenPlace, "cake_tin_place", new Vector2(260, 110));
        var place = oven.Place;
        var closed = oven.ClosedDoor;
        var open = oven.OpenDoor;
        var glow = oven.Glow;

        // The oven's hints appear once it stands in its place.
        var hand1 = Hand("hand1", oven.OnOven(60, -20));
        var hand2 = Hand("hand2", oven.OnOven(60, -178));
        var hand4 = Hand("hand4", oven.OnOven(ButtonOnBody.X, ButtonOnBody.Y - 20));
        var hand3 = Hand("hand3", new Vector2(TinPlace.X, TinPlace.Y + 20));

        var tin = Tin(stage, place, hand2, hand3, hand4, open);

        var control = new GameObject("cake_oven");
        var script = control.AddComponent<cake_oven>();
        script.cake = oven.Oven;
        script.open_door = open;
        script.close_door = closed;
        script.hand1 = hand1;

        var ovenButton = oven.Button;
        var oBtn = ovenButton.GameObject.AddComponent<OvenBtn>();
        ovenButton.AddListener(oBtn.ON_off);
        oBtn.oven_btn_sprite = oven.ButtonSprites;
        oBtn.fill_image = oven.Fill;
        oBtn.loading_bar = oven.Bar;
        oBtn.close_door = closed;
        oBtn.open_door = open;
        oBtn.baked_cake = tin.cup_cake;
        oBtn.red_image = glow;
        oBtn.win = StationStage.Particles(stage, "Win", ParticlePreset.Confetti, cake_oven.OvenPlace.X, 120);
        oBtn.offTheOven_sond = StationStage.SoundObject(stage, "Oven_Done", "ding");
        oBtn.win_sound = StationStage.SoundObject(stage, "Win_Sound", "fanfare");
        oBtn.oven_sound = StationStage.SoundObject(stage, "Oven_Sound", "whir", loop: true);
        oBtn.win_sound1 = StationStage.SoundObject(stage, "Win_Sound1", "sparkle");
        // Left of the oven, so it covers neither the door nor the cake.
        var next = StationKit.NextButton(canvas, "next", new Vector2(70, StationKit.LowestButtonY), script.Next, hand: NextHand.BelowLeft).GameObject;
        oBtn.next = next;
        script.next = next;

        var tray = StationStage.SoundObject(stage, "Tray_Sound", "swoosh").GameObject;
        var shut = StationStage.SoundObject(stage, "Door_Shut_Sound", "pop");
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

    // The left of the kitchen: a wall shelf with baking things, a crock of spoons and a stack of bowls on the counter.
    private static void Counter(Transform stage)
    {
        StationStage.Picture(stage, "Baking_Shelf", "cake_bake_shelf", -400, 165, -10);
        StationStage.Picture(stage, "Utensil_Crock", "cake_bake_crock", -560, -60, -8);
        StationStage.Picture(stage, "Bowl_Stack", "cake_bake_bowls", -390, -100, -9);
    }

    private static cake_cup Tin(Transform stage, GameObject place, GameObject hand2, GameObject hand3, GameObject hand4, GameObject open)
    {
        var tin = StationStage.Picture(stage, "cup", "cake_tin", TinPlace.X, TinPlace.Y, 3).GameObject;
        StationStage.Box(tin, 330, 200, enabled: false, dy: 20);
        tin.AddComponent<Rigidbody>().IsKinematic = true;
        tin.AddComponent<cake_Drag>();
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
        cup.cake = [.. Enumerable.Range(1, CakePictures.Count).Select(n => GameSprites.Get($"cake_{n}_raw", 1f))];
        cup.baked_cake = [.. Enumerable.Range(1, CakePictures.Count).Select(n => GameSprites.Get($"cake_{n}_baked", 1f))];
        return cup;
    }

    // The baking scene's hints are shown and hidden as objects.
    private static GameObject Hand(string name, Vector2 at)
    {
        var hand = StationStage.Hand(name, at.X, at.Y, shown: true).GameObject;
        hand.SetActive(false);
        return hand;
    }
}

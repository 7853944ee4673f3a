/*
 * Builds the baking step from code: Build preloads the pictures, sets up the room, the oven kit,
 * the cooling board, the tray and the hint hands, and hands them to the fields of one
 * cookies_oven_controler. That controller sits on a switched-off object until the last line, so it
 * comes alive with its fields filled. From then on play runs through it: the doors, the oven
 * button and the next button call its methods, while the tray carries its own drag and tray
 * scripts and shares its hint hand with the controller.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The baking scene "5-cookies_backing": the shared pink oven slides onto the counter beside a cooling board. The
/// door opens, the tray of cut cookies slides in on the counter and goes onto the oven's rack; the door shuts, the
/// button bakes them golden while the bar fills, a second press switches off, and the door brings them out.
/// </summary>
public static class CookieBakingScene
{
    public const string Name = "5-cookies_backing";

    private static readonly Vector3 OvenRest = CookieBakingLayout.OvenRest;
    private static readonly Vector3 KitPlace = CookieBakingLayout.Kit;
    private const float TrayScale = 0.62f;

    /// <summary>
    /// Build preloads this list, so a picture newly used in the scene belongs here too. The baked
    /// cookie is listed although nothing shows it at first, because the controller is given it as a
    /// sprite.
    /// </summary>
    public static IEnumerable<string> Pictures => CookieKitchen.Pictures.Concat(OvenKit.Pictures).Concat(
        ["cake_tin_place", "cake_wall_shelf", "cake_bake_crock", "cookie_tray", "cookie_raw", "cookie_baked", "cookie_board"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Wall_Shelf", "cake_wall_shelf", CookieBakingLayout.Shelf.X, CookieBakingLayout.Shelf.Y, -10);
        CookieKitchen.Picture("Utensil_Crock", "cake_bake_crock", -5.6f, -0.6f, -8);

        var control = new GameObject("cookies_oven_controler");
        // Off while the fields below are filled; switched on earlier, the controller could run
        // with its tray, doors and sounds still null.
        control.SetActive(false);
        var oven = control.AddComponent<cookies_oven_controler>();

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        var stage = StationStage.Root().Transform;
        var parts = OvenKit.Build(stage, canvas, CookieBakingLayout.OvenArrives, OvenRest, "cake_tin_place", new Vector2(300, 130), cookies_oven_controler.BakeSeconds);
        // The oven is built at x 1100 and sent to x 380 (stage units). The hint hands below are
        // therefore placed from OvenRest, where it ends, and not from where it stands now.
        OvenKit.Arrive(parts.Oven, OvenRest);
        oven.FAN = parts.Body.Find("Oven_Fan")?.GameObject;
        oven.red = parts.Glow;
        oven.parent = parts.Place;
        // A kinematic body is not moved by gravity or pushes, so the rack keeps its place in the
        // oven when the tray meets it.
        parts.Place.AddComponent<Rigidbody>().IsKinematic = true;
        oven.close_door = parts.ClosedDoor;
        oven.open_door = parts.OpenDoor;
        // The two handlers have similar names, so go by the part pressed: the closed door runs
        // Close_door, the open door runs close_door_func.
        parts.ClosedDoor.AddComponent<WorldButton>().Clicked += oven.Close_door;
        parts.OpenDoor.AddComponent<WorldButton>().Clicked += oven.close_door_func;
        oven.btn = parts.Button.GameObject;
        parts.Button.AddListener(oven.Start_oven);
        oven.btn_sprite = parts.ButtonSprites;
        oven.loading_outer = parts.Bar;

        var kit = CookieKitchen.Picture("kit", "cookie_board", KitPlace.X, KitPlace.Y, 1, scale: 0.55f).GameObject;
        oven.kit = kit;
        oven.tray = Tray(oven, parts.Place);
        oven.baked_cooke = GameSprites.Get("cookie_baked");

        oven.hand3 = Hand("hand3", OvenLayout.DoorHand(OvenRest));
        oven.hand1 = Hand("hand1", OvenLayout.OpenDoorHand(OvenRest));
        oven.hand2 = Hand("hand2", OvenLayout.ButtonHand(OvenRest));

        oven.Put_tray_sound = CookieKitchen.SoundObject("Put_tray_sound", "swoosh");
        oven.close_the_door_sound = CookieKitchen.SoundObject("close_the_door_sound", "pop");
        oven.OnTheOven_sound = CookieKitchen.SoundObject("OnTheOven_sound", "click");
        oven.offTheOven_sound = CookieKitchen.SoundObject("offTheOven_sound", "ding");
        oven.OpenTheDoor_sound = CookieKitchen.SoundObject("OpenTheDoor_sound", "pop");
        oven.oven_sound = CookieKitchen.SoundObject("oven_sound", "whir", loop: true);
        oven.final_1_sound = CookieKitchen.SoundObject("final_1_sound", "fanfare");
        oven.final_2_sound = CookieKitchen.SoundObject("final_2_sound", "sparkle");
        oven.level_compelte_particle = CookieKitchen.Particles("Level_Complete", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));
        oven.next = CookieKitchen.NextButton(canvas, "next", oven.Next_function, CookieBakingLayout.Next);
        control.SetActive(true);
    }

    /// <summary>
    /// Besides returning the tray, this fills cooke1, cooke2 and hand on the controller, so it has
    /// to run before the controller is switched on. The rack is passed in as the object the tray
    /// script is to meet.
    /// </summary>
    private static GameObject Tray(cookies_oven_controler oven, GameObject rack)
    {
        var tray = CookieKitchen.Picture("tray", "cookie_tray", CookieBakingLayout.TrayOffTable.X, CookieBakingLayout.TrayOffTable.Y, 6, scale: TrayScale).GameObject;
        CookieKitchen.Box(tray, 5.6f, 1.8f);
        tray.AddComponent<cookies_Drag>();
        oven.cooke1 = CookieKitchen.Picture("cooke1", "cookie_raw", -1.2f, 0.35f, 7, tray.Transform).GameObject;
        oven.cooke2 = CookieKitchen.Picture("cooke2", "cookie_raw", 1.2f, 0.35f, 7, tray.Transform).GameObject;
        var script = tray.AddComponent<cookies_tray_script>();
        script.thisGameObject = tray;
        script.otherGameObject = rack;
        // The hand is placed for the tray's waiting spot on the counter, at (-2.4, -1.05),
        // although the tray itself starts off the table at x -9; it stays hidden until then.
        var hand = HintHands.InWorld(null, "Tray_Hand", CookieBakingLayout.TrayOffer + new Vector3(0.3f, 0.3f, 0f), shown: false);
        script.hand = hand.GameObject;
        oven.hand = hand.GameObject;
        return tray;
    }

    // The oven's hints stand where the oven will be (stage units), shown as objects.
    private static GameObject Hand(string name, Vector3 onStage)
    {
        var hand = HintHands.InWorld(null, name, StationStage.InWorld(new Vector2(onStage.X, onStage.Y))).GameObject;
        hand.SetActive(false);
        return hand;
    }
}

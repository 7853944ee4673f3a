using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The baking scene "5-cookies_backing": the pink oven on the counter and a cooling rack beside it. The door
/// opens, the tray of cut cookies slides in on the counter and goes onto the oven's rack; the door shuts, the
/// button bakes them golden while the bar fills, a second press switches off, and the door brings them out.
/// </summary>
public static class CookieBakingScene
{
    public const string Name = "5-cookies_backing";

    public static readonly Vector3 OvenPlace = new(3.2f, -1.15f, 0f);
    public static readonly Vector3 KitPlace = new(-2.7f, -1.5f, 0f);
    private const float BodyScale = 0.78f;
    private const float TrayScale = 0.62f;

    public static IEnumerable<string> Pictures => CookieKitchen.Pictures.Concat(
    [
        "cake_oven", "cake_oven_door_closed", "cake_oven_door_open", "cake_oven_glow", "cake_oven_fan", "cake_oven_button_off",
        "cake_oven_button_on", "cake_wall_shelf", "cake_bake_crock", "cookie_tray", "cookie_raw", "cookie_baked", "cookie_board",
    ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Wall_Shelf", "cake_wall_shelf", -3.3f, 1.2f, -10);
        CookieKitchen.Picture("Utensil_Crock", "cake_bake_crock", -5.6f, -0.6f, -8);

        var control = new GameObject("cookies_oven_controler");
        control.SetActive(false);
        var oven = control.AddComponent<cookies_oven_controler>();

        var body = CookieKitchen.Picture("Oven_Body", "cake_oven", OvenPlace.X, OvenPlace.Y + 1.4f, 2, scale: BodyScale).Transform;
        oven.FAN = CookieKitchen.Picture("Oven_Fan", "cake_oven_fan", 0.6f, 1.65f, 3, body).GameObject;
        oven.red = CookieKitchen.Picture("Oven_Glow", "cake_oven_glow", 0f, -0.43f, 8, body).GameObject;
        var rack = CookieKitchen.Picture("Oven_Rack", "cookie_board", 0f, -0.62f, 3, body, 0.5f).GameObject;
        rack.GetComponent<SpriteRenderer>()!.Color = new Color(0.78f, 0.8f, 0.86f, 1f);
        CookieKitchen.Box(rack, 6f, 2.2f);
        rack.AddComponent<Rigidbody>().IsKinematic = true;
        oven.parent = rack;

        var closed = CookieKitchen.Picture("close_door", "cake_oven_door_closed", 0f, -0.45f, 9, body).GameObject;
        CookieKitchen.Box(closed, 4.2f, 2.5f);
        closed.AddComponent<WorldButton>().Clicked += oven.Close_door;
        var open = CookieKitchen.Picture("open_door", "cake_oven_door_open", 0f, -1.78f, 9, body).GameObject;
        CookieKitchen.Box(open, 4.2f, 1.3f);
        open.AddComponent<WorldButton>().Clicked += oven.close_door_func;
        open.SetActive(false);
        oven.close_door = closed;
        oven.open_door = open;

        var button = CookieKitchen.Picture("btn", "cake_oven_button_off", 1.7f, 1.65f, 4, body).GameObject;
        CookieKitchen.Box(button, 1.3f, 1.3f);
        button.AddComponent<WorldButton>().Clicked += oven.Start_oven;
        oven.btn = button;
        oven.btn_sprite = [GameSprites.Get("cake_oven_button_off"), GameSprites.Get("cake_oven_button_on")];

        var kit = CookieKitchen.Picture("kit", "cookie_board", KitPlace.X, KitPlace.Y, 1, scale: 0.55f).GameObject;
        oven.kit = kit;
        oven.tray = Tray(oven, rack);
        oven.baked_cooke = GameSprites.Get("cookie_baked");

        var at = body.Position;
        oven.hand3 = Hand("hand3", at + new Vector3(0.3f, -0.2f, 0f));
        oven.hand1 = Hand("hand1", at + new Vector3(0.3f, -1.35f, 0f));
        oven.hand2 = Hand("hand2", at + new Vector3(1.35f, 1.2f, 0f));

        oven.Put_tray_sound = CookieKitchen.SoundObject("Put_tray_sound", "swoosh");
        oven.close_the_door_sound = CookieKitchen.SoundObject("close_the_door_sound", "pop");
        oven.OnTheOven_sound = CookieKitchen.SoundObject("OnTheOven_sound", "click");
        oven.offTheOven_sound = CookieKitchen.SoundObject("offTheOven_sound", "ding");
        oven.OpenTheDoor_sound = CookieKitchen.SoundObject("OpenTheDoor_sound", "pop");
        oven.oven_sound = CookieKitchen.SoundObject("oven_sound", "whir", loop: true);
        oven.final_1_sound = CookieKitchen.SoundObject("final_1_sound", "fanfare");
        oven.final_2_sound = CookieKitchen.SoundObject("final_2_sound", "sparkle");
        oven.level_compelte_particle = CookieKitchen.Particles("Level_Complete", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));

        var canvas = SceneKit.Canvas("Canvas").Transform;
        CookieKitchen.Home(canvas);
        var (bar, fill) = StationKit.ProgressBar(canvas, "loading_outer", new Vector2(0, 290), shown: false);
        var baking = bar.AddComponent<BakingBar>();
        baking.fill_image = fill;
        baking.Seconds = cookies_oven_controler.BakeSeconds;
        oven.loading_outer = bar;
        oven.next = CookieKitchen.NextButton(canvas, "next", oven.Next_function, new Vector2(-60, CookieKitchen.LowestButtonY));
        control.SetActive(true);
    }

    private static GameObject Tray(cookies_oven_controler oven, GameObject rack)
    {
        var tray = CookieKitchen.Picture("tray", "cookie_tray", -9f, cookies_oven_controler.TrayOffer.Y, 6, scale: TrayScale).GameObject;
        CookieKitchen.Box(tray, 5.6f, 1.8f);
        tray.AddComponent<cookies_Drag>();
        oven.cooke1 = CookieKitchen.Picture("cooke1", "cookie_raw", -1.2f, 0.35f, 7, tray.Transform).GameObject;
        oven.cooke2 = CookieKitchen.Picture("cooke2", "cookie_raw", 1.2f, 0.35f, 7, tray.Transform).GameObject;
        var script = tray.AddComponent<cookies_tray_script>();
        script.thisGameObject = tray;
        script.otherGameObject = rack;
        var hand = HintHands.InWorld(null, "Tray_Hand", cookies_oven_controler.TrayOffer + new Vector3(0.3f, 0.3f, 0f), shown: false);
        script.hand = hand.GameObject;
        oven.hand = hand.GameObject;
        return tray;
    }

    private static GameObject Hand(string name, Vector3 at)
    {
        var hand = HintHands.InWorld(null, name, at).GameObject;
        hand.SetActive(false);
        return hand;
    }
}

/*
 * Builds the rolling scene: the dough on its board, the pin, two hint hands, the bar and the
 * object that handles the finish. The pin's rolling_pan_script is the hub, holding the dough, the
 * bar and its fill. CookieDoughSpread reads the same fill to widen the dough, so the two need no
 * direct link. When the script raises Rolled, the flow object takes over and the bar is hidden.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The rolling scene "3-cookies_dough_making": the dough on a wooden board and the rolling pin beside it. Held on
/// the dough the pin rolls it flat while the bar fills; at full the dough is a smooth sheet and the next button
/// opens the shaping.
/// </summary>
public static class CookieRollingScene
{
    public const string Name = "3-cookies_dough_making";

    private static readonly Vector3 DoughPlace = CookieRollingLayout.Dough;
    private static readonly Vector3 PinPlace = CookieRollingLayout.Pin;

    public static IEnumerable<string> Pictures => CookieKitchen.Pictures.Concat(
        ["cookie_board", "cookie_dough", "cookie_dough_flat", "cookie_rolling_pin", "cake_wall_shelf", "cake_bake_crock", "cookie_dough_sheet"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Wall_Shelf", "cake_wall_shelf", CookieRollingLayout.Shelf.X, CookieRollingLayout.Shelf.Y, -10);
        CookieKitchen.Picture("Utensil_Crock", "cake_bake_crock", CookieRollingLayout.Crock.X, CookieRollingLayout.Crock.Y, -8);
        CookieKitchen.Picture("Board", "cookie_board", DoughPlace.X, DoughPlace.Y - 0.15f, 1);

        var dough = CookieKitchen.Picture("Dough", "cookie_dough", DoughPlace.X, DoughPlace.Y + 0.1f, 3, scale: 1.2f).GameObject;
        CookieKitchen.Box(dough, 4f, 1.8f);
        DoughWave.Prepare(dough);
        // Its fill is assigned further down, once the bar exists; until then its LateUpdate
        // returns early. Starting from the width scale of 1.2, a half-full bar gives 1.2 × 1.15 =
        // 1.38 and a full one 1.56.
        var spread = dough.AddComponent<CookieDoughSpread>();

        var pin = CookieKitchen.Picture("Rolling_Pin", "cookie_rolling_pin", PinPlace.X, PinPlace.Y, 20).GameObject;
        pin.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        CookieKitchen.Box(pin, 5.4f, 1.1f);
        pin.AddComponent<Rigidbody>().IsKinematic = true;
        CookieKitchen.Sound(pin, "whir", loop: true);
        pin.AddComponent<ScaleBtnEffect>();
        pin.AddComponent<cookies_Drag>();
        var roll = pin.AddComponent<rolling_pan_script>();
        roll.thisGameObject = pin;
        roll.otherGameObject = dough;
        // "Roll it here": a hand gliding across the dough until the pin first touches it.
        var hand = HintHands.InWorld(null, "hand", CookieRollingLayout.RollFrom);
        // Clears tweens already on the hand's transform, so that the glide below is the one moving
        // it. It runs from (-2.2, -0.75) to (0.2, -0.75) and back.
        Tweens.Kill(hand.Transform);
        hand.Transform.TweenMove(CookieRollingLayout.RollTo, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        roll.hand = hand.GameObject;
        var pick = HintHands.InWorld(null, "Pin_Hand", PinPlace + new Vector3(0.3f, 0f, 0f));
        // Asked again at each LateUpdate: the hand shows only while the pin is not filling the
        // bar, no pointer is held and the pin's area is on.
        pick.GameObject.AddComponent<CookieHandWhile>().shownWhile = () => !roll.Filling && !Input.PointerHeld && TriggerAreas.IsOn(pin);

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        var (bar, fill) = StationKit.ProgressBar(canvas, "Loading_Bar", CookieRollingLayout.Bar, shown: false);
        roll.FillImage = fill;
        roll.bar = bar;
        spread.fill = fill;

        var flow = new GameObject("cookies_next_scene").AddComponent<cookies_next_scene>();
        CookieKitchen.Sound(flow.GameObject, "ding");
        flow.roller = pin;
        flow.anim = dough;
        flow.rolled = GameSprites.Get("cookie_dough_flat");
        flow.level_complete_particle = CookieKitchen.Particles("Level_Complete", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));
        flow.level_complete_sound = CookieKitchen.SoundObject("Level_Complete_Sound", "fanfare");
        // The button's click runs next_func, while flow.Next is the separate handler for the end
        // of rolling. With no position passed, the button takes NextButton's default place.
        flow.next = CookieKitchen.NextButton(canvas, "Next_btn", flow.next_func);
        // Handlers run in the order they were added, so flow.Next goes first and the bar
        // disappears after it.
        roll.Rolled += flow.Next;
        roll.Rolled += () => bar.SetActive(false);
    }
}

/*
 * Sets up the shaping table and leaves the play itself to the ring script on the cutter. Build
 * loads the pictures, puts down the room, sheet, tray and cutter, then fills the ring script's
 * fields with the objects, hints and sounds it works with. The tray, both cookies and the ring's
 * three hands start hidden. The next button comes last because it is wired to the ring's
 * Next_function.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The shaping scene "4_cookies_sahping": the rolled dough sheet on its board and the pink ring cutter beside it.
/// The cutter goes onto the sheet and a tap presses a cookie out, twice; then the two cookies lie on a baking
/// tray and the next button opens the oven.
/// </summary>
public static class CookieShapingScene
{
    /// <summary>
    /// cookies_next_scene.NextScene holds the same text to open this scene, so change the two
    /// together.
    /// </summary>
    public const string Name = "4_cookies_sahping";

    private static readonly Vector3 SheetPlace = CookieShapingLayout.Sheet;

    /// <summary>
    /// Build preloads this list before placing anything, so a picture newly used there belongs here
    /// too.
    /// </summary>
    public static IEnumerable<string> Pictures => CookieKitchen.Pictures.Concat(
        ["cookie_board", "cookie_dough_sheet", "cookie_cutter", "cookie_raw", "cookie_tray", "cookie_rolling_pin", "cake_bake_crock"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Board", "cookie_board", SheetPlace.X, SheetPlace.Y - 0.1f, 1);
        CookieKitchen.Picture("Rolling_Pin_Rest", "cookie_rolling_pin", -4.2f, -1.9f, 2, scale: 0.55f).Transform.LocalEulerAngles = new Vector3(0, 0, 8);
        CookieKitchen.Picture("Utensil_Crock", "cake_bake_crock", -5.4f, -0.6f, -8);

        var sheet = CookieKitchen.Picture("Dough_Sheet", "cookie_dough_sheet", SheetPlace.X, SheetPlace.Y, 3).GameObject;
        // Read as full width and height around x 0.1, the box runs from x -2.7 to 2.9: both cuts
        // (x -1.3 and 1.5) fall inside, while the cutter's box at home begins at 4.6 - 0.95 =
        // 3.65, clear of it.
        CookieKitchen.Box(sheet, 5.6f, 2.2f);
        sheet.AddComponent<Rigidbody>().IsKinematic = true;
        var tray = CookieKitchen.Picture("Tray", "cookie_tray", SheetPlace.X, SheetPlace.Y + 0.1f, 2);
        tray.Enabled = false;

        var cutter = CookieKitchen.Picture("Ring_Cutter", "cookie_cutter", CookieShapingLayout.CutterHome.X, CookieShapingLayout.CutterHome.Y, 20).GameObject;
        CookieKitchen.Box(cutter, 1.9f, 1.9f);
        cutter.AddComponent<ScaleBtnEffect>();
        cutter.AddComponent<cookies_Drag>();
        // Both axes share the same keys, so the cutter shrinks evenly to 0.86 at 0.25 s and ends
        // at the scale it began with.
        var press = new AnimationClip("press", 0.5f)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.25f, 0.86f), new Keyframe(0.5f, 1))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.25f, 0.86f), new Keyframe(0.5f, 1));
        CookieKitchen.Animate(cutter, "Press", press);
        var ring = cutter.AddComponent<cookies_ring_collision_script>();
        ring.thisGameObject = cutter;
        ring.otherGameObject = sheet;
        ring.tray = tray.GameObject;
        ring.dough1 = Cookie("dough1", CookieShapingLayout.FirstCut);
        ring.dough2 = Cookie("dough2", CookieShapingLayout.SecondCut);
        ring.hand = HintHands.InWorld(null, "hand", SheetPlace + new Vector3(0.1f, 0.3f, 0f), shown: false).GameObject;
        ring.hand1 = HintHands.InWorld(null, "hand1", CookieShapingLayout.FirstCut + new Vector3(0.1f, -0.1f, 0f), shown: false).GameObject;
        ring.hand2 = HintHands.InWorld(null, "hand2", CookieShapingLayout.SecondCut + new Vector3(0.1f, -0.1f, 0f), shown: false).GameObject;
        var pick = HintHands.InWorld(null, "Cutter_Hand", CookieShapingLayout.CutterHome + new Vector3(0.2f, 0.1f, 0f));
        // The test reads the live cutter and ring, so the hand stays away during a press, once the
        // drag is gone or its area is off, and while the ring is armed.
        pick.GameObject.AddComponent<CookieHandWhile>().shownWhile = () =>
            !Input.PointerHeld && cutter.GetComponent<cookies_Drag>() is not null && TriggerAreas.IsOn(cutter) && !ring.Armed;
        ring.place_the_ring = CookieKitchen.Sound(cutter, "pop");
        ring.making_sound = CookieKitchen.SoundObject("Making_Sound", "swoosh");
        ring.level_complete_sound = CookieKitchen.SoundObject("Level_Complete_Sound", "fanfare");
        ring.level_complete_sound1 = CookieKitchen.SoundObject("Level_Complete_Sound1", "sparkle");
        ring.Level_complete_particle = CookieKitchen.Particles("Level_Complete", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        ring.next = CookieKitchen.NextButton(canvas, "next", ring.Next_function);
    }

    /// <summary>
    /// Only the picture is switched off; the object handed to the ring script is not deactivated.
    /// </summary>
    private static GameObject Cookie(string name, Vector3 at)
    {
        var cookie = CookieKitchen.Picture(name, "cookie_raw", at.X, at.Y, 6);
        cookie.Enabled = false;
        return cookie.GameObject;
    }
}

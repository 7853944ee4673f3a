/*
 * Builds the cookie mixing scene in code: the kitchen, the bowl with its layers, seven items to
 * carry, hints, sounds, the bar and the next button. Build is the entry point; the private methods
 * each make one object with its components and hand it back, and Build joins them through fields
 * on the controller and on the items' scripts. The bowl must exist before the egg and the mixer,
 * which add or look up layers inside it, and the egg before the sugar, which keeps a reference to
 * it. The controller object stays inactive until this wiring is complete.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The first cookie scene: the bowl in the middle of the kitchen counter; flour, milk and water come in one after
/// another and pour in over the bowl, then the butter, the brown sugar and the egg, and last the hand mixer, held
/// in the bowl until its bar is full and the dough is made.
/// </summary>
public static class CookieMixingScene
{
    public const string Name = "1-cookies_mixing";

    // Everything waits off the table until the one before it is done (the flour comes in at once).
    private static readonly Vector3 s_waiting = CookieMixingLayout.OffTable;

    /// <summary>
    /// Joins the scene's own pictures to the shared kitchen ones. Build preloads this list before a
    /// sprite is fetched, so a picture newly used by a method below belongs here too.
    /// </summary>
    public static IEnumerable<string> Pictures => CookieKitchen.Pictures.Concat(
    [
        "cake_bowl", "cake_bowl_milk", "cake_bowl_flour", "cake_bowl_butter", "cake_bowl_egg", "cake_milk_pack", "cake_flour_bag",
        "cake_butter_dish", "cake_butter", "cake_egg", "cake_egg_cracked", "cake_tilt_hint", "cake_key_cap", "cake_blender_splash",
        "cake_wall_shelf", "cookie_water_jug", "cookie_jug_water", "cookie_bowl_water", "cookie_sugar_bowl", "cookie_sugar_heap",
        "cookie_bowl_sugar", "cookie_bowl_dough", "cookie_mixer", "cookie_mixer_run", "cookie_dough",
    ]);

    /// <summary>
    /// A null scene throws before anything is made. Beyond that check the argument is not used
    /// here: the objects come from plain constructors and the kits.
    /// </summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Shelf", "cake_wall_shelf", CookieMixingLayout.Shelf.X, CookieMixingLayout.Shelf.Y, -10);
        CookieKitchen.Picture("Shelf_Dough", "cookie_dough", CookieMixingLayout.Shelf.X, CookieMixingLayout.Shelf.Y + 0.45f, -9, scale: 0.45f);

        var control = new GameObject("cookies_Mixing_controler");
        control.SetActive(false);
        var c = control.AddComponent<cookies_Mixing_controler>();

        var bowl = Bowl(c);
        c.Flour = Flour(c);
        c.Flour.Transform.Position = s_waiting;
        c.milk = Pourable("milk", "cake_milk_pack", 1.7f, 2.5f);
        c.water = Water(c);
        c.butter = Butter(c);
        var egg = Egg(c, bowl);
        c.suger = Sugar(c, egg);
        // The later items form a chain: the butter holds the sugar, the sugar the egg, the egg the
        // mixer. The butter is made before the sugar, so its link can only be set afterwards.
        c.butter.GetComponent<cookies_butter_script>()!.suger = c.suger;
        var mixer = Mixer(c, bowl);
        egg.GetComponent<cookies_egg_script>()!.roller = mixer;

        c.flour_particles = Stream("Flour_Particles", Color.White, Color.FromHex("#FFF6E6"));
        c.milk_particle = Stream("Milk_Particles", CakeBatterPictures.MilkWhite, Color.FromHex("#F4F8FF"));
        c.water_particle = Stream("Water_Particles", Color.FromHex("#8FD3FF"), Color.FromHex("#CDEEFF"));
        c.level_complete_particle = CookieKitchen.Particles("Level_Complete", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));
        // Hangs at (0.8, -0.65), which is the bowl's (0.6, -1.25) plus (0.2, 0.6). It starts
        // hidden, and CookieIngredient.ShowHand switches its picture through the controller.
        c.hand = HintHands.InWorld(null, "hand", CookieMixingLayout.BowlHand, shown: false).GameObject;
        c.tiled_icon = TiltHint();
        c.milk_sound = CookieKitchen.SoundObject("milk_sound", "pop");
        c.add_water_sound = CookieKitchen.SoundObject("add_water_sound", "pop");
        c.add_chees_sound = CookieKitchen.SoundObject("add_chees_sound", "pop");

        var pick = new GameObject("Pick_Hint").AddComponent<ReadyItemHint>();
        pick.hand = HintHands.InWorld(pick.Transform, "Pick_Hand", Vector3.Zero);
        // Listed in the order in which the items come to the table. An item left out of this array
        // is unknown to the pick hint.
        pick.items = [c.Flour, c.milk, c.water, c.butter, c.suger, egg, mixer];
        pick.tip = new Vector2(0.1f, 0.2f);

        // The egg on the rim is both ready and waiting for its tap: the tap's hand points, the pick hand waits.
        HintTurns.Take(c.hand, pick.hand.GameObject);

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        // The bar starts hidden. Both the whole bar and its filling part go to the mixer's script,
        // since holding the mixer in the bowl is what fills it.
        var (bar, fill) = StationKit.ProgressBar(canvas, "loading_Bar", CookieMixingLayout.Bar, shown: false);
        var grinder = mixer.GetComponent<cookies_grinder_script>()!;
        grinder.loading_Bar = bar;
        grinder.Loading_Fill = fill;
        c.next = CookieKitchen.NextButton(canvas, "Next_btn", c.Next, CookieMixingLayout.Next);
        // From here on the controller can run, so a field it relies on has to be assigned above
        // this line.
        control.SetActive(true);
    }

    /// <summary>
    /// Makes the bowl and its layers and stores them on the controller. The object's name must stay
    /// CookieIngredient.BowlName, because IsBowl recognises the bowl by name when an item's area
    /// enters its trigger box.
    /// </summary>
    private static GameObject Bowl(cookies_Mixing_controler c)
    {
        var bowl = CookieKitchen.Picture(CookieIngredient.BowlName, "cake_bowl", CookieMixingLayout.Bowl.X, CookieMixingLayout.Bowl.Y, 5).GameObject;
        CookieKitchen.Box(bowl, 3.8f, 2.2f);
        bowl.AddComponent<Rigidbody>().IsKinematic = true;
        CookieKitchen.Sound(bowl, "pop");
        c.bowl = bowl;
        var t = bowl.Transform;
        // Sorting orders rise from 6 to 12 in this block, so later layers cover earlier ones and
        // the dough at 12 hides the rest, including the egg at 11. The poured layers start at
        // scale 0 and have to grow; the butter and the dough are full size with their renderers
        // off.
        c.milk_in_bowl = Inside(t, "Milk_In_Bowl", "cake_bowl_milk", 0f, 0.5f, 6);
        c.water_in_bowl = Inside(t, "Water_In_Bowl", "cookie_bowl_water", 0f, 0.54f, 7);
        c.flour_in_bowl = Inside(t, "Flour_In_Bowl", "cake_bowl_flour", -0.2f, 0.62f, 8);
        c.butter_in_bowl = Inside(t, "Butter_In_Bowl", "cake_bowl_butter", 0.7f, 0.6f, 9, 1f, shown: false);
        c.suger_in_bowl = Inside(t, "Sugar_In_Bowl", "cookie_bowl_sugar", 0.3f, 0.64f, 10);
        Inside(t, "Dough_In_Bowl", "cookie_bowl_dough", 0f, 0.72f, 12, 1f, shown: false);
        // Each poured layer owns a looping sound, which goes on until something stops it; the
        // butter below gets a single "pop" instead.
        foreach (var (inside, clip) in new[] { (c.milk_in_bowl, "pour"), (c.water_in_bowl, "pour"), (c.flour_in_bowl, "pour"), (c.suger_in_bowl, "pour") })
        {
            CookieKitchen.Sound(inside, clip, loop: true);
        }

        CookieKitchen.Sound(c.butter_in_bowl, "pop");
        return bowl;
    }

    /// <summary>
    /// Makes one layer as a child of the bowl, with x and y in the bowl's units: milk at (0, 0.5)
    /// lands at (0.6, -0.75) in the world. Passing shown as false turns off just the renderer, so
    /// the object stays active and its other components can still work.
    /// </summary>
    private static GameObject Inside(Transform bowl, string name, string picture, float x, float y, int order, float scale = 0f, bool shown = true)
    {
        var sr = CookieKitchen.Picture(name, picture, x, y, order, bowl, scale);
        sr.Enabled = shown;
        return sr.GameObject;
    }

    /// <summary>A pourable item: drag, its pour component by name and the tilt.</summary>
    private static GameObject Pourable(string name, string picture, float width, float height)
    {
        var go = CookieKitchen.Picture(name, picture, s_waiting.X, s_waiting.Y, 12).GameObject;
        CookieKitchen.Box(go, width, height);
        go.AddComponent<ScaleBtnEffect>();
        go.AddComponent<cookies_Drag>();
        // The name decides the behaviour: anything but "flour" or "milk" gets the water component.
        // It is also what CookiePourItem passes to StartPour and to Threshold, which gives 26 for
        // flour and 25 for the others, so renaming an item changes more than its label.
        CookiePourItem item = name switch
        {
            "flour" => go.AddComponent<cookies_flour_working>(),
            "milk" => go.AddComponent<cookies_milk_working>(),
            _ => go.AddComponent<cookies_water_working>(),
        };
        // Without this reference Mine is false, and the item's pointer, trigger and update
        // handlers return without doing anything.
        item.thisGameObject = go;
        go.AddComponent<mobile_controler_cookies>();
        return go;
    }

    private static GameObject Flour(cookies_Mixing_controler c) => Pourable("flour", "cake_flour_bag", 2f, 2.4f);

    private static GameObject Water(cookies_Mixing_controler c)
    {
        var jug = Pourable("water", "cookie_water_jug", 2f, 2.4f);
        // A child of the jug, so it moves and tips along with it. Order 11 puts it behind the
        // jug's own picture at 12.
        var inside = CookieKitchen.Picture("Water_In_Jug", "cookie_jug_water", 0f, 0f, 11, jug.Transform);
        c.water_in_jug = inside.GameObject;
        c.water_layer = GameSprites.Get("cookie_jug_water");
        return jug;
    }

    private static GameObject Butter(cookies_Mixing_controler c)
    {
        var butter = CookieKitchen.Picture("butter", "cake_butter_dish", s_waiting.X, s_waiting.Y - 0.4f, 12).GameObject;
        CookieKitchen.Picture("Slab", "cake_butter", 0f, 0.24f, 13, butter.Transform);
        CookieKitchen.Box(butter, 2.4f, 1.4f, dy: 0.1f);
        butter.AddComponent<ScaleBtnEffect>();
        butter.AddComponent<cookies_Drag>();
        butter.AddComponent<cookies_butter_script>().thisGameObject = butter;
        // Only the child named "Slab" moves, so that name must match the picture made above. It
        // lifts from 0.24 to 0.9 by time 0.3, drops to -0.1 by 0.8, and fades from 0.6 to 0.9, so
        // it is already half gone as it lands.
        var plop = new AnimationClip("butter_drop", 1f)
            .SetCurve("Slab", AnimatedProperty.LocalPositionY, new Keyframe(0, 0.24f), new Keyframe(0.3f, 0.9f), new Keyframe(0.8f, -0.1f))
            .SetCurve("Slab", AnimatedProperty.ColorA, new Keyframe(0.6f, 1), new Keyframe(0.9f, 0));
        CookieKitchen.Animate(butter, "Drop", plop);
        return butter;
    }

    private static GameObject Sugar(cookies_Mixing_controler c, GameObject egg)
    {
        var bowl = CookieKitchen.Picture("suger", "cookie_sugar_bowl", s_waiting.X, s_waiting.Y - 0.3f, 12).GameObject;
        // Drawn one order behind the sugar bowl and raised by 0.52, so the heap shows above the
        // rim while the bowl covers its lower part.
        var heap = CookieKitchen.Picture("Brown_Sugar", "cookie_sugar_heap", 0f, 0.52f, 11, bowl.Transform);
        CookieKitchen.Box(bowl, 2.3f, 1.7f);
        CookieKitchen.Sound(bowl, "pop");
        bowl.AddComponent<ScaleBtnEffect>();
        bowl.AddComponent<cookies_Drag>();
        var script = bowl.AddComponent<cookies_brown_suger_script>();
        script.thisGameObject = bowl;
        script.brown_suger = heap.GameObject;
        script.egg = egg;
        // The sugar's script holds its own stream, unlike flour, milk and water, whose streams sit
        // on the controller.
        script.suger_particles = Stream("Sugar_Particles", CookiePictures.BrownSugar, Palette.Caramel);
        return bowl;
    }

    private static GameObject Egg(cookies_Mixing_controler c, GameObject bowl)
    {
        var egg = CookieKitchen.Picture("egg", "cake_egg", s_waiting.X, s_waiting.Y - 0.3f, 14).GameObject;
        CookieKitchen.Box(egg, 1.3f, 1.5f);
        CookieKitchen.Sound(egg, "pop");
        egg.AddComponent<ScaleBtnEffect>();
        egg.AddComponent<cookies_Drag>();
        var script = egg.AddComponent<cookies_egg_script>();
        script.thisGameObject = egg;
        script.otherGameObject = bowl;
        // Lies in the bowl at order 11, above the sugar at 10 and under the dough at 12. Its
        // renderer is off at first.
        var yolk = Inside(bowl.Transform, "Egg_In_Bowl", "cake_bowl_egg", -0.5f, 0.66f, 11, 1f, shown: false);
        CookieKitchen.Sound(yolk, "sparkle");
        script.egg_in_bowl = yolk;
        var controller = new AnimatorController("egg");
        // A rocking motion: -10 at time 0.5, 8 at 0.7 and back to 0 at the end, so the egg
        // finishes upright.
        controller.AddState("eggMove", new AnimationClip("eggMove", 1f)
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.5f, -10), new Keyframe(0.7f, 8), new Keyframe(1f, 0)));
        // The egg shakes 14 each way and is level again at 0.3, just when the cracked picture
        // replaces the whole one. That picture stays solid until 0.6, then fades out by 1.
        controller.AddState("egg_click_animation", new AnimationClip("egg_click_animation", 1f)
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.1f, -14), new Keyframe(0.2f, 14), new Keyframe(0.3f, 0))
            .SetSprites("", new SpriteKey(0, GameSprites.Get("cake_egg")), new SpriteKey(0.3f, GameSprites.Get("cake_egg_cracked")))
            .SetCurve("", AnimatedProperty.ColorA, new Keyframe(0.6f, 1), new Keyframe(1f, 0)));
        // Set up by hand because CookieKitchen.Animate makes a controller with a single state, and
        // the egg needs two.
        var animator = egg.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return egg;
    }

    private static GameObject Mixer(cookies_Mixing_controler c, GameObject bowl)
    {
        var mixer = CookieKitchen.Picture("mixer", "cookie_mixer", s_waiting.X, s_waiting.Y + 0.2f, 16, scale: 0.85f).GameObject;
        // The whole mixer takes the finger; only the beaters need to reach into the bowl.
        CookieKitchen.Box(mixer, 2.6f, 3f);
        CookieKitchen.Sound(mixer, "whir", loop: true);
        mixer.AddComponent<ScaleBtnEffect>();
        mixer.AddComponent<cookies_Drag>();
        var grinder = mixer.AddComponent<cookies_grinder_script>();
        grinder.thisGameObject = mixer;
        grinder.oldimage = mixer;
        grinder.grinder_sprites = [GameSprites.Get("cookie_mixer"), GameSprites.Get("cookie_mixer_run")];
        // Looks the dough up by the name given in Bowl; if the two names differ, Find has nothing
        // to return and building fails here.
        grinder.dough_in_bowl = bowl.Transform.Find("Dough_In_Bowl")!.GameObject;

        // Order 13 puts the splash over the dough at 12 and under the mixer at 16. Both its
        // renderer and its animator start off, so showing it takes both.
        var splash = CookieKitchen.Picture("Mixing_Splash", "cake_blender_splash", 0f, 0.62f, 13, bowl.Transform);
        splash.Enabled = false;
        // First and last keys are equal on both axes, so the pulse repeats every 0.5 without a
        // jump.
        var whirl = new AnimationClip("mix", 0.5f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 0.8f), new Keyframe(0.25f, 1.05f), new Keyframe(0.5f, 0.8f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 0.6f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0.6f));
        CookieKitchen.Animate(splash.GameObject, "Mix", whirl);
        grinder.anim = splash.GameObject;
        return mixer;
    }

    // A pour stream that falls from the tipped item into the bowl.
    private static ParticleSystem Stream(string name, params Color[] colors)
    {
        // The streams share one start point, (0.85, 0.2), above the bowl. Rate and radius are set
        // after the preset is applied, so they replace its values.
        var ps = CookieKitchen.Particles(name, ParticlePreset.Stream, CookieMixingLayout.Stream, colors);
        ps.EmissionRate = 50f;
        ps.ShapeRadius = 0.12f;
        return ps;
    }

    private static GameObject TiltHint()
    {
        var hint = CookieKitchen.Picture("tiled_icon", "cake_tilt_hint", CookieMixingLayout.TiltHint.X, CookieMixingLayout.TiltHint.Y, 50).GameObject;
        CookieKitchen.Picture("Tilt_Key", "cake_key_cap", 1f, -0.8f, 51, hint.Transform);
        // Swells to 1.08 and back without end. CookiePourItem.Settle activates the hint one frame
        // after an item is placed, unless that item has already poured.
        hint.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }
}

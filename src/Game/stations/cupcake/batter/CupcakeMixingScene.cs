/*
 * Assembles the mixing scene and wires it to one cupcake_mixing_controler. Build opens the canvas,
 * then calls a helper for each prop; the helpers create sprites, colliders, sounds and scripts and
 * store what the controller needs in its fields. The bowl also carries a cupcake_griding, whose
 * references are filled in by Blender, Eggs and the end of Build. The helpers read what earlier
 * ones stored, so their order matters, and the controller's object is activated when the wiring is
 * done.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.CupcakeMixingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// The cupcake mixing scene, the first of the station: the kitchen counter with the bowl in the middle and the
/// seven ingredients standing round it (milk on the wall shelf, butter, eggs in their box, the sugar jar, the
/// flour spoon in its bag, the baking powder). Only the milk is ready at first; each one that goes into the bowl
/// wakes the next. Then the blender bounces in and the bowl goes onto it.
/// </summary>
public static class CupcakeMixingScene
{
    public const string Name = "1-cup_cake_selection";

    /// <summary>
    /// CupcakeIngredient and CupcakePourItem recognise the bowl by comparing the name of the object
    /// they touch with this constant. Another object with this name and a collider would be taken
    /// for the bowl.
    /// </summary>
    public const string BowlName = "bowl";


    public static IEnumerable<string> Pictures =>
        StationKit.Pictures.Concat(
        [
            "cake_kitchen", "cake_wall_shelf", "cake_bowl", "cake_bowl_milk", "cake_bowl_powder", "cake_bowl_sugar", "cake_bowl_flour",
            "cake_bowl_butter", "cake_bowl_egg", "cupcake_bowl_batter", "cake_milk_pack", "cake_sugar_jar", "cake_butter_dish", "cake_butter",
            "cake_egg_box", "cake_egg", "cake_egg_cracked", "cake_flour_bag", "cake_flour_spoon", "cake_flour_heap", "cupcake_powder_plate",
            "cake_blender", "cake_blender_whisk", "cake_blender_splash", "cake_stream_milk", "cake_stream_sugar", "cake_tilt_hint", "cake_key_cap",
        ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_kitchen"));
        // The milk and the baking powder wait on a little wall shelf above the eggs.
        SceneKit.Sprite("Milk_Shelf", "cake_wall_shelf", L.Shelf, order: 1);

        var controlObject = new GameObject("cupcake_mixing_controler");
        // Kept inactive until the last line of Build, so the controller does not become active
        // while its fields are still being filled.
        controlObject.SetActive(false);
        var c = controlObject.AddComponent<cupcake_mixing_controler>();
        EconomyUi.Sound(controlObject, "ding");

        // The bowl has to come first: Blender and Eggs fetch its cupcake_griding, and Butter
        // searches c.bowl for a child. Further down, Eggs precedes Butter, which is handed egg1,
        // and Sugar precedes Flour, which copies c.suger.
        var bowl = Bowl(c);
        Blender(c, bowl);
        Milk(c);
        Sugar(c);
        var (egg1, egg2) = Eggs(c, bowl);
        Butter(c, egg1);
        Flour(c);
        BakingPowder(c);

        c.hand = HintHands.InWorld(null, "hand", L.HandOnBowl, shown: false).GameObject;
        c.hand2 = HintHands.InWorld(null, "hand2", L.BlenderHand).GameObject;
        c.hand2.SetActive(false);
        c.rotation_icon = TiltHint();
        c.level_complete = Effect("Level_Complete", ParticlePreset.Confetti, L.Confetti);

        var pick = new GameObject("Pick_Hint").AddComponent<ReadyItemHint>();
        pick.hand = HintHands.InWorld(pick.Transform, "Pick_Hand", Vector3.Zero);
        // Runs after the helpers because it copies the references as they are now; a field of c
        // replaced later would not reach this list. OfType drops entries that are null, so an item
        // left unset is skipped instead of being listed as null.
        pick.items = [.. new[] { c.Milk, c.butter, egg1, egg2, c.suger, c.flour_spone, c.furite }.OfType<GameObject>()];

        var mixer = bowl.GetComponent<cupcake_griding>()!;
        var (bar, fill) = StationKit.ProgressBar(canvas, "Loading_Bar", L.Bar, shown: false);
        mixer.loading_Back = bar;
        mixer.loading_Image = fill;
        mixer.win_sound = EconomyUi.Sound(bowl, "fanfare");
        var next = StationKit.NextButton(canvas, "Next_btn", L.Next, c.Next, hand: NextHand.BelowLeft);
        c.Next_btn = next.GameObject;
        controlObject.SetActive(true);
    }

    private static GameObject Bowl(cupcake_mixing_controler c)
    {
        var bowl = SceneKit.Sprite(BowlName, "cake_bowl", L.Bowl, order: 5).GameObject;
        CupcakeStation.Box(bowl, 3.6f, 2.0f);
        // The items notice the bowl through their trigger callbacks, which depend on this body.
        // CupcakeEgg destroys it when an egg starts to settle and adds a new kinematic one at the
        // crack, so do not hold on to this instance.
        bowl.AddComponent<Rigidbody>().IsKinematic = true;
        EconomyUi.Sound(bowl, "whir").Loop = true;
        c.bowl = bowl;
        var t = bowl.Transform;
        // The layers below are hidden in different ways. Milk and sugar have their renderers on
        // but a scale of 0; the milk powder and the butter have full scale but the renderer off;
        // flour (scale 0.2) and baking powder (scale 0) have the renderer off as well. Code that
        // reveals a layer must undo whichever applies: the baking powder needs both.
        c.milk_in_bowl = Inside(t, "Milk_In_Bowl", "cake_bowl_milk", 0, 0.52f, 6, 0);
        c.Milk_powder = Inside(t, "Milk_powder", "cake_bowl_powder", 0, 0.54f, 7, 1, shown: false);
        c.suger_in_bowl = Inside(t, "Sugar_In_Bowl", "cake_bowl_sugar", -0.4f, 0.62f, 8, 0);
        // The returned object is not stored. Butter finds it again by this name under the bowl,
        // and the clip below uses the name too, so a rename has to be made in all three places.
        Inside(t, "Butter_In_Bowl", "cake_bowl_butter", 0.7f, 0.6f, 8, 1, shown: false);
        c.flour_in_bowl = Inside(t, "Flour_In_Bowl", "cake_bowl_flour", 0.2f, 0.66f, 9, 0.2f, shown: false);
        c.fruite_in_bowl = Inside(t, "Powder_In_Bowl", "cake_bowl_sugar", 0.5f, 0.72f, 10, 0, shown: false);
        var batter = Inside(t, "Batter", "cupcake_bowl_batter", 0, 0.56f, 11, 1);
        // Hidden by the active flag and not by the renderer, because the clip's active key at 0.4
        // s is what brings it in.
        batter.SetActive(false);

        // The blender's mix: the bowl wobbles and what lies in it disappears into smooth batter.
        var clip = new AnimationClip("bowlAnimation", 1.2f)
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.3f, -4), new Keyframe(0.6f, 4), new Keyframe(0.9f, -3), new Keyframe(1.2f, 0))
            .SetActiveKeys("Batter", (0, false), (0.4f, true))
            .SetCurve("Batter", AnimatedProperty.ScaleX, new Keyframe(0.4f, 0.6f), new Keyframe(1f, 1f))
            .SetCurve("Batter", AnimatedProperty.ScaleY, new Keyframe(0.4f, 0.6f), new Keyframe(1f, 1f));
        // The contents go at 0.6 s, 0.2 s after the batter appears and while it is still growing,
        // so the bowl does not look empty in between. The key at 0 sets the active flag alone; a
        // layer hidden by its renderer or by zero scale stays unseen.
        foreach (var content in new[] { "Milk_In_Bowl", "Milk_powder", "Sugar_In_Bowl", "Butter_In_Bowl", "Flour_In_Bowl", "Powder_In_Bowl" })
        {
            clip.SetActiveKeys(content, (0, true), (0.6f, false));
        }

        var animator = bowl.AddComponent<Animator>();
        animator.Controller = CompletionEvents.Single("bowlAnimation", clip);
        animator.Enabled = false;

        var mixer = bowl.AddComponent<cupcake_griding>();
        mixer.thisGameObject = bowl;
        return bowl;
    }

    /// <summary>
    /// Position and scale are set after parenting, so they are in bowl units. The shown flag
    /// touches the renderer alone: the object stays active either way.
    /// </summary>
    private static GameObject Inside(Transform bowl, string name, string picture, float x, float y, int order, float scale, bool shown = true)
    {
        var sr = SceneKit.Sprite(name, picture, Vector3.Zero, bowl, order);
        sr.Transform.LocalPosition = new Vector3(x, y, 0);
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        sr.Enabled = shown;
        return sr.GameObject;
    }

    /// <summary>
    /// Needs a bowl that already has its cupcake_griding, since the last lines hand that component
    /// the blender, the bowl's place on it, the whisk and the splash.
    /// </summary>
    private static void Blender(cupcake_mixing_controler c, GameObject bowl)
    {
        var blender = SceneKit.Sprite("blender", "cake_blender", L.BlenderOff, order: 3).GameObject;
        // Only its foot takes the bowl.
        CupcakeStation.Box(blender, 3f, 2f, dy: -1.2f);
        c.belander = blender;
        var place = new GameObject("Bowl_Place", blender.Transform);
        place.Transform.LocalPosition = new Vector3(-0.4f, -0.01f, 0);
        var whisk = SceneKit.Sprite("Whisk", "cake_blender_whisk", Vector3.Zero, blender.Transform, 4).GameObject;
        whisk.Transform.LocalPosition = new Vector3(-0.35f, -0.1f, 0);
        // Scaling x from 1 to -1 and back squeezes the flat picture through zero width and mirrors
        // it, which reads as spinning about an upright axis. The y curve starts from the -0.1 set
        // above; move the whisk and these keys must move as well.
        var spin = new AnimationClip("whisk_spin", 0.3f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.15f, -1), new Keyframe(0.3f, 1))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, -0.1f), new Keyframe(0.15f, -0.16f), new Keyframe(0.3f, -0.1f));
        var whirl = whisk.AddComponent<Animator>();
        whirl.Controller = CompletionEvents.Single("Spin", spin);
        whirl.Enabled = false;

        var splash = SceneKit.Sprite("Splash", "cake_blender_splash", Vector3.Zero, blender.Transform, 12).GameObject;
        splash.Transform.LocalPosition = new Vector3(-0.3f, -0.4f, 0);
        // Zero scale keeps the splash out of sight until its animator is enabled and the curves
        // below take over x and y.
        splash.Transform.LocalScale = Vector3.Zero;
        var splashClip = new AnimationClip("splash", 0.5f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 0.7f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.7f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 0.5f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.5f))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, -0.4f), new Keyframe(0.25f, -0.2f), new Keyframe(0.5f, -0.4f));
        var splashing = splash.AddComponent<Animator>();
        splashing.Controller = CompletionEvents.Single("Splash", splashClip);
        splashing.Enabled = false;

        var mixer = bowl.GetComponent<cupcake_griding>()!;
        mixer.otherGameObect = blender;
        mixer.second_object = place;
        mixer.roller = whisk;
        mixer.layer = splash;
    }

    /// <summary>
    /// Creates a draggable ingredient. The ready flag drives two components, the collider and the
    /// pulse, so waking an item later means enabling both; the drag and lift components are
    /// attached regardless.
    /// </summary>
    private static GameObject Item(string name, string picture, Vector3 at, int order, float width, float height, bool ready, Transform? parent = null, float scale = 1f)
    {
        var go = SceneKit.Sprite(name, picture, Vector3.Zero, parent, order).GameObject;
        // Relative to the parent, or to the world when there is none. The first egg, at (-0.5,
        // 0.4) in a box at (4.95, -1.8), therefore stands at (4.45, -1.4) in the world.
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        CupcakeStation.Box(go, width, height, enabled: ready);
        go.AddComponent<ScaleBtnEffect>().Enabled = ready;
        go.AddComponent<cupcake_Drag>();
        go.AddComponent<LiftWhileHeld>();
        return go;
    }

    private static void Milk(cupcake_mixing_controler c)
    {
        var milk = Item("milk_pack", "cake_milk_pack", L.Milk, 12, 1.8f, 2.6f, ready: true);
        milk.AddComponent<cupcake_mixing_working>().thisGameObject = milk;
        // Starts disabled because CupcakePourItem enables this component once the item is above
        // the bowl, provided ratation_cheak is set, and disables it again when the pour starts.
        milk.AddComponent<mobile_controler_Cupcake>().Enabled = false;
        c.Milk = milk;
        EconomyUi.Sound(new GameObject("milk_sound"), "pour").Loop = true;
        c.milk_particles = Pour("Milk_Particles", "cake_stream_milk", L.MilkStream, CakeBatterPictures.MilkWhite, Color.FromHex("#F4F8FF"));
    }

    private static void Sugar(cupcake_mixing_controler c)
    {
        var jar = Item("jar", "cake_sugar_jar", L.Sugar, 12, 1.9f, 2.2f, ready: false);
        jar.AddComponent<cupCake_suger_working>().thisGameObject = jar;
        jar.AddComponent<mobile_controler_Cupcake>().Enabled = false;
        EconomyUi.Sound(jar, "sparkle");
        c.suger = jar;
        EconomyUi.Sound(new GameObject("addsugr"), "pour").Loop = true;
        c.sugerParticles = Pour("Sugar_Particles", "cake_stream_sugar", L.SugarStream, Color.White, Color.FromHex("#EAF4FF"), Color.FromHex("#FFF8E8"));
    }

    // A pour from above the bowl: drops falling through a stream picture that shows while they fall.
    private static ParticleSystem Pour(string name, string stream, Vector3 at, params Color[] colors)
    {
        var ps = Effect(name, ParticlePreset.Stream, at, colors);
        ps.EmissionRate = 45f;
        ps.ShapeRadius = 0.06f;
        ps.StartSpeed = new ParticleRange(1.2f, 1.8f);
        // The picture is centred 1.37 below the point where the drops start: for the milk, 2.62 -
        // 1.37 = 1.25. Its renderer starts off while its object stays active, leaving PourStream
        // able to follow the particles.
        var picture = SceneKit.Sprite(name + "_Stream", stream, at + new Vector3(0, -1.37f, 0), order: 11);
        picture.Transform.LocalScale = new Vector3(1, 1.2f, 1);
        picture.Enabled = false;
        picture.GameObject.AddComponent<PourStream>().source = ps;
        return ps;
    }

    private static ParticleSystem Effect(string name, ParticlePreset preset, Vector3 at, params Color[] colors)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        ps.PlayOnAwake = false;
        // Above the items (up to 13) and the layers in the bowl (up to 11), but below the tilt
        // hint at 50.
        ps.SortingOrder = 30;
        // Calling without colours keeps those of the preset, as the confetti and the flour do.
        if (colors.Length > 0)
        {
            ps.Colors = [.. colors];
        }

        return ps;
    }

    private static (GameObject Egg1, GameObject Egg2) Eggs(cupcake_mixing_controler c, GameObject bowl)
    {
        var box = SceneKit.Sprite("eggs_holder", "cake_egg_box", L.EggBox, order: 11).GameObject;
        EconomyUi.Sound(box, "ding");
        c.eggs_holder = box;
        // CupcakeEgg looks this object up by name at each crack. If the name no longer matches,
        // the crack still runs but makes no sound.
        EconomyUi.Sound(new GameObject("eggsound"), "pop");
        var egg1 = Egg<cupcake_egg1_script>("egg1", L.Egg1InBox, box, bowl, L.Egg1OnBowl);
        var egg2 = Egg<cupcake_egg2_script>("EGG2", L.Egg2InBox, box, bowl, L.Egg2OnBowl);
        c.EGG2 = egg2;
        c.eggs = [egg1, egg2];
        var mixer = bowl.GetComponent<cupcake_griding>()!;
        mixer.egg = egg1;
        // The numbering is shifted here: the mixer's egg is the first egg and its egg1 is the
        // second.
        mixer.egg1 = egg2;
        return (egg1, egg2);
    }

    private static GameObject Egg<T>(string name, Vector3 inBox, GameObject box, GameObject bowl, Vector3 onBowl)
        where T : CupcakeEgg, new()
    {
        var egg = Item(name, "cake_egg", inBox, 12, 1.1f, 1.3f, ready: false, box.Transform);
        var script = egg.AddComponent<T>();
        // The egg's pointer and trigger handlers compare this object's name with their own and do
        // nothing when it is unset or differs.
        script.thisGameObject = egg;
        script.bowl = bowl;
        // The field defaults to the first egg's place, so without this the second egg would settle
        // on the same spot.
        script.restOnBowl = onBowl;
        EconomyUi.Sound(egg, "sparkle");
        var yolk = SceneKit.Sprite("Yolk", "cake_bowl_egg", Vector3.Zero, egg.Transform, 12).GameObject;
        yolk.Transform.LocalPosition = Vector3.Zero;
        yolk.SetActive(false);
        // The crack: a wobble, the shell opens, the yolk drops into the bowl and the shell fades.
        var crack = new AnimationClip("moving", 1.3f)
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.1f, -14), new Keyframe(0.2f, 14), new Keyframe(0.3f, 0))
            .SetSprites("", new SpriteKey(0, GameSprites.Get("cake_egg")), new SpriteKey(0.3f, GameSprites.Get("cake_egg_cracked")))
            .SetCurve("", AnimatedProperty.ColorA, new Keyframe(0f, 1), new Keyframe(0.8f, 1), new Keyframe(1.3f, 0))
            .SetActiveKeys("Yolk", (0, false), (0.35f, true))
            .SetCurve("Yolk", AnimatedProperty.LocalPositionY, new Keyframe(0.35f, 0), new Keyframe(0.8f, -1f, KeyInterpolation.Smooth));
        var animator = egg.AddComponent<Animator>();
        // CupcakeEgg enables this animator, rebinds it and plays "moving" at every tap on the
        // settled egg, so the state must keep that name.
        animator.Controller = CompletionEvents.Single("moving", crack);
        animator.Enabled = false;
        return egg;
    }

    private static void Butter(cupcake_mixing_controler c, GameObject egg1)
    {
        var holder = new GameObject("butter_holder");
        holder.Transform.Position = L.Butter;
        EconomyUi.Sound(holder, "ding");
        c.butter_holder = holder;
        // The dish sits at the holder's origin and takes its place on the counter from it, so
        // moving the holder carries the dish and the slab along.
        var butter = Item("butter", "cake_butter_dish", Vector3.Zero, 12, 2.4f, 1.4f, ready: false, holder.Transform);
        var slab = SceneKit.Sprite("Slab", "cake_butter", Vector3.Zero, butter.Transform, 13);
        slab.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        var script = butter.AddComponent<cup_cake_butter_working>();
        script.thisGameObject = butter;
        // Requires Bowl to have run. If no child has this name, the field is left null without an
        // error here.
        script.butter_in_bowl = c.bowl!.Transform.Find("Butter_In_Bowl")?.GameObject;
        script.egg1 = egg1;
        // The dish stays still and the slab alone moves: up from its resting 0.24 to 0.9, then
        // down to -0.1 at half size. It has faded out by 0.9 s, before the clip ends at 1 s.
        var plop = new AnimationClip("butter_drop", 1f)
            .SetCurve("Slab", AnimatedProperty.LocalPositionY, new Keyframe(0, 0.24f), new Keyframe(0.3f, 0.9f), new Keyframe(0.8f, -0.1f))
            .SetCurve("Slab", AnimatedProperty.ScaleX, new Keyframe(0.3f, 1), new Keyframe(0.8f, 0.5f))
            .SetCurve("Slab", AnimatedProperty.ScaleY, new Keyframe(0.3f, 1), new Keyframe(0.8f, 0.5f))
            .SetCurve("Slab", AnimatedProperty.ColorA, new Keyframe(0.6f, 1), new Keyframe(0.9f, 0));
        var animator = butter.AddComponent<Animator>();
        animator.Controller = CompletionEvents.Single("Drop", plop);
        animator.Enabled = false;
        c.butter = butter;
    }

    private static void Flour(cupcake_mixing_controler c)
    {
        var bag = SceneKit.Sprite("Flour_Bag", "cake_flour_bag", L.FlourBag, order: 10).GameObject;
        var spoon = Item("flour_spone", "cake_flour_spoon", L.SpoonInBag, 12, 2.9f, 1.1f, ready: false, bag.Transform);
        var script = spoon.AddComponent<cupcake_flour_working>();
        script.thisGameObject = spoon;
        script.suger = c.suger;
        c.flour_spone = spoon;
        // Both fields point to the same spoon, so hiding, moving or destroying it through one
        // affects the other.
        c.flour = spoon;
        var heap = SceneKit.Sprite("spone_suger", "cake_flour_heap", Vector3.Zero, spoon.Transform, 13);
        heap.Transform.LocalPosition = new Vector3(-0.7f, 0.22f, 0);
        // The heap is a child of the spoon and travels with it; its own reference lets it be
        // hidden while the spoon stays.
        c.spone_suger = heap.GameObject;
        c.flour_particle = Effect("Flour_Particles", ParticlePreset.Stream, L.FlourStream);
        c.flour_particle.EmissionRate = 60f;
        c.flour_particle.ShapeRadius = 0.25f;
    }

    // A little plate, so it rests on the shelf beside the milk and clear of the bowl.
    private static void BakingPowder(cupcake_mixing_controler c)
    {
        var plate = Item("fruitPlate", "cupcake_powder_plate", L.BakingPowder, 10, 1.6f, 1.1f, ready: false, scale: L.BakingPowderScale);
        plate.AddComponent<cupcake_bakingPowder>().thisGameObject = plate;
        plate.AddComponent<mobile_controler_Cupcake>().Enabled = false;
        // This field holds the baking powder's plate, and fruite_in_bowl, set in Bowl, holds the
        // same ingredient's layer in the bowl.
        c.furite = plate;
        c.powder_particle = Effect("Powder_Particles", ParticlePreset.Stream, L.PowderStream, Color.White, Palette.Lavender);
        c.powder_particle.EmissionRate = 50f;
        c.powder_particle.ShapeRadius = 0.2f;
    }

    private static GameObject TiltHint()
    {
        var hint = SceneKit.Sprite("rotation_icon", "cake_tilt_hint", L.TiltHint, order: 50).GameObject;
        var key = SceneKit.Sprite("Tilt_Key", "cake_key_cap", Vector3.Zero, hint.Transform, 51);
        key.Transform.LocalPosition = new Vector3(1f, -0.8f, 0);
        // The endless tween owns the scale, so the hint is hidden through its active flag instead.
        // The key cap is a child and pulses and hides with it.
        hint.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }
}

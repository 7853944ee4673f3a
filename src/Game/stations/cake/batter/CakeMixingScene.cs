/*
 * Builds the cake mixing scene in code and leaves the running of it to the components it attaches.
 * Build opens the stage, creates the controller on an inactive object, and passes that controller
 * through one builder per ingredient; each builder stores what it made in the controller's fields.
 * The bowl is the hub: the blender, egg and butter builders look things up on it, so it has to
 * exist before them. Pieces that move by themselves get an Animator that starts disabled and waits
 * for other code to enable it. Clips address children by name, so a name given here is also a key
 * in the clips. The controller object is activated at the very end, once its fields are filled.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.CakeMixingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// The mixing scene "cake_mixing": a bright kitchen counter with the bowl in the middle; flour, sugar, butter,
/// eggs, the fruit plate and the milk slide in, and each comes into the bowl in turn (the milk and the sugar pour
/// from above the bowl); then the blender bounces in, the bowl goes onto it and the batter turns the cake's colour.
/// </summary>
public static class CakeMixingScene
{
    public const string Name = "cake_mixing";

    /// <summary>
    /// Built from ranges, so a cake number n yields two names: 1 gives cake_fruit_1 and
    /// cake_1_creamed. The list goes to the kitchen's opening step, so a picture newly used by a
    /// builder below belongs here too. The batter names come from CakeBatterPictures.Batters, which
    /// therefore has to include the four colours Bowl asks for.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CakePictures.Count).SelectMany(n => new[] { $"cake_fruit_{n}", $"cake_{n}_creamed" })
            .Concat(CakeBatterPictures.Batters.Select(b => "cake_bowl_batter_" + b.Name))
            .Concat([
                "cake_kitchen", "cake_bowl", "cake_bowl_milk", "cake_bowl_powder", "cake_bowl_sugar", "cake_bowl_flour", "cake_bowl_butter",
                "cake_bowl_egg", "cake_milk_pack", "cake_sugar_jar", "cake_butter_dish", "cake_butter", "cake_egg_box", "cake_egg",
                "cake_egg_cracked", "cake_flour_bag", "cake_flour_spoon", "cake_flour_heap", "cake_fruit_plate", "cake_blender",
                "cake_blender_whisk", "cake_blender_splash", "cake_stream_milk", "cake_stream_sugar", "cake_tilt_hint", "cake_key_cap", "cake_wall_shelf",
                "hint_hand", "panel_small", "button_next", "progress_frame", "progress_fill", "progress_shine",
            ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The recipe card has the top left corner.
        var (stage, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures, homeAt: new Vector2(570, 286)));
        StationStage.Picture(stage, "Milk_Shelf", "cake_wall_shelf", L.MilkShelf, 1);

        var controlObject = new GameObject("cake_Controler");
        // Building the controller's fields first: its creation step reads them.
        controlObject.SetActive(false);
        var c = controlObject.AddComponent<cake_Controler>();
        StationStage.Sound(controlObject, "ding");
        // Pictures are numbered from 1 but the list from 0, so index 0 holds cake_fruit_1.
        c.fruite_sprites = [.. Enumerable.Range(1, CakePictures.Count).Select(n => GameSprites.Get($"cake_fruit_{n}", 1f))];

        // The order of these calls matters. Blender and Eggs fetch the mixer component that Bowl
        // adds, Butter searches c.bowl for a child and needs the egg, and Flour copies c.suger, so
        // Sugar has to run first.
        var bowl = Bowl(stage, c);
        Blender(stage, c, bowl);
        Milk(stage, c);
        Sugar(stage, c);
        var egg = Eggs(stage, c, bowl);
        Butter(stage, c, egg);
        Flour(stage, c);
        Fruit(stage, c);
        RecipeCard(stage, c);

        c.hand = StationStage.Hand("hand", L.BowlHand.X, L.BowlHand.Y).GameObject;
        c.hand2 = StationStage.Hand("hand2", L.BlenderHand.X, L.BlenderHand.Y).GameObject;
        c.rotation_icon = TiltHint(stage);
        c.bowl_sparkle = StationStage.Particles(stage, "Bowl_Sparkle", ParticlePreset.Sparkles, L.BowlHand.X, L.BowlHand.Y);
        c.level_complete = StationStage.Particles(stage, "Level_Complete", ParticlePreset.Confetti, L.Confetti.X, L.Confetti.Y);
        c.winaudio = StationStage.SoundObject(stage, "Win_Audio", "fanfare");

        // The hint is built after the ingredients because it copies their fields. OfType drops
        // null entries, so the list holds real objects only, in the order milk, butter, egg,
        // sugar, flour spoon, fruit.
        var pick = new GameObject("Pick_Hint").AddComponent<CakeItemHint>();
        pick.hand = StationStage.Hand("Pick_Hand", 0, 0, shown: true, parent: pick.Transform);
        pick.items = [.. new[] { c.Milk, c.butter, egg, c.suger, c.flour_spone, c.furite }.OfType<GameObject>()];
        // The finger on the upper half of each thing keeps the whole hand clear of the ad strip at the bottom.
        pick.tip = new Vector2(10, 15);

        // The progress bar lives on the canvas, not on the stage, so it can't be made in Bowl,
        // which gets only the stage. Bowl has added this component by now, which is what the
        // null-forgiving mark relies on.
        var mixer = bowl.GetComponent<ingirident_animation>()!;
        (mixer.loadingbar, mixer.Loading_Fill) = StationKit.ProgressBar(canvas, "Loading_Bar", L.Bar, shown: false);
        c.Next_btn = StationKit.NextButton(canvas, "Next_btn", L.Next, c.Next, hand: NextHand.BelowLeft).GameObject;
        // Any new controller field has to be assigned above this line, since activation is what
        // lets the controller's creation step run.
        controlObject.SetActive(true);
    }

    /// <summary>
    /// Makes the bowl with everything that can appear in it, plus one mixing state per batter
    /// colour. The contents are children, so they travel and wobble with the bowl.
    /// </summary>
    private static GameObject Bowl(Transform stage, cake_Controler c)
    {
        var bowl = StationStage.Picture(stage, CakeIngredient.BowlName, "cake_bowl", L.Bowl, 5).GameObject;
        StationStage.Box(bowl, 380, 230);
        bowl.AddComponent<Rigidbody>().IsKinematic = true;
        StationStage.Sound(bowl, "whir", loop: true);
        c.bowl = bowl;
        var t = bowl.Transform;
        // There are two ways of starting unseen. Milk and sugar have their renderers on but a
        // scale of 0, so growing them is enough to show them. Powder, butter, flour and fruit have
        // a visible scale but a renderer that is off. The sorting orders 6 to 10 stack the layers
        // from milk up to fruit.
        c.milk_in_bowl = Inside(t, "Milk_In_Bowl", "cake_bowl_milk", 0, 52, 6, 0);
        c.Milk_powder = Inside(t, "Milk_powder", "cake_bowl_powder", 0, 54, 7, 1, shown: false);
        c.suger_in_bowl = Inside(t, "Sugar_In_Bowl", "cake_bowl_sugar", -40, 62, 8, 0);
        Inside(t, "Butter_In_Bowl", "cake_bowl_butter", 70, 60, 8, 1, shown: false);
        c.flour_in_bowl = Inside(t, "Flour_In_Bowl", "cake_bowl_flour", 20, 66, 9, 0.2f, shown: false);
        c.fruite_in_bowl = Inside(t, "Fruit_In_Bowl", "cake_fruit_1", -10, 74, 10, 0.7f, shown: false);

        // The blender's states: the bowl wobbles, what lies in it disappears into batter of the cake's colour.
        var controller = new AnimatorController("bowl_mix");
        // The first part is the state name used to play the clip, the second the batter colour.
        // They differ only for pink, whose state is called "bowlAnimation".
        var states = new[] { ("bowlAnimation", "pink"), ("green", "green"), ("blue", "blue"), ("orange", "orange") };
        foreach (var (_, colour) in states)
        {
            var batter = Inside(t, "Batter_" + colour, "cake_bowl_batter_" + colour, 0, 56, 11, 1);
            // The whole object is switched off here, not just its renderer, because the clip
            // brings the batter back with active keys.
            batter.SetActive(false);
        }

        foreach (var (state, colour) in states)
        {
            // An empty path means the bowl itself, which rocks between -4 and 4 degrees and ends
            // upright at 1.2 s. The batter appears at 0.4 s at 0.6 of its size and is full size at
            // 1 s.
            var clip = new AnimationClip(state, 1.2f)
                .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.3f, -4), new Keyframe(0.6f, 4), new Keyframe(0.9f, -3), new Keyframe(1.2f, 0))
                .SetActiveKeys("Batter_" + colour, (0, false), (0.4f, true))
                .SetCurve("Batter_" + colour, AnimatedProperty.ScaleX, new Keyframe(0.4f, 0.6f), new Keyframe(1f, 1f))
                .SetCurve("Batter_" + colour, AnimatedProperty.ScaleY, new Keyframe(0.4f, 0.6f), new Keyframe(1f, 1f));
            // The contents go at 0.6 s, 0.2 s after the batter has appeared in front of them at
            // order 11, so the swap happens behind it. These names must match those given to
            // Inside above. The key at 0 only makes the objects active; a renderer that is off
            // still shows nothing.
            foreach (var content in new[] { "Milk_In_Bowl", "Milk_powder", "Sugar_In_Bowl", "Butter_In_Bowl", "Flour_In_Bowl", "Fruit_In_Bowl" })
            {
                clip.SetActiveKeys(content, (0, true), (0.6f, false));
            }

            controller.AddState(state, clip);
        }

        var animator = bowl.AddComponent<Animator>();
        animator.Controller = controller;
        // The bowl must stand still while ingredients are added, so the animator stays off until
        // mixing enables it.
        animator.Enabled = false;

        var mixer = bowl.AddComponent<ingirident_animation>();
        mixer.thisGameObject = bowl;
        // The bowl also carries the looping whir, so this second sound is handed over through a
        // field instead of being left to a lookup by type.
        mixer.Level_complete_sound = StationStage.Sound(bowl, "sparkle");
        return bowl;
    }

    // A thing the child carries to the bowl: it takes the finger and pulses once it is its turn (the milk at once).
    private static GameObject Carried(Transform parent, string name, string picture, Vector3 at, int order, Vector2 area, bool ready = false, float dy = 0)
    {
        var go = StationStage.Picture(parent, name, picture, at, order).GameObject;
        StationStage.Box(go, area.X, area.Y, enabled: ready, dy: dy);
        // The pulse and the touch area start in the same state. For anything not ready at once,
        // both have to be switched on when its turn comes.
        go.AddComponent<ScaleBtnEffect>().Enabled = ready;
        go.AddComponent<cake_Drag>();
        return go;
    }

    /// <summary>
    /// Places a picture in the bowl's own coordinates. Hiding turns off the renderer and leaves the
    /// object active, so a caller that wants the object itself off does that afterwards, as the
    /// batters do.
    /// </summary>
    private static GameObject Inside(Transform bowl, string name, string picture, float x, float y, int order, float scale, bool shown = true)
    {
        var sr = StationStage.Picture(bowl, name, picture, x, y, order);
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        sr.Enabled = shown;
        return sr.GameObject;
    }

    /// <summary>
    /// Builds the blender with its whisk and splash, then gives these parts to the mixer component
    /// on the bowl, which must already exist.
    /// </summary>
    private static void Blender(Transform stage, cake_Controler c, GameObject bowl)
    {
        var blender = StationStage.Picture(stage, "blender", "cake_blender", L.Off(L.OffLeft, L.BlenderWaits), 3).GameObject;
        // Only its foot takes the bowl.
        StationStage.Box(blender, 300, 200, dy: -120);
        c.belander = blender;
        // A child of the blender, so the bowl's target moves along when the blender does.
        var place = StationStage.Place(blender.Transform, "Bowl_Place", -40, -1);
        var whisk = StationStage.Picture(blender.Transform, "Whisk", "cake_blender_whisk", -35, -10, 4).GameObject;
        // Going from scale 1 to -1 and back mirrors the flat picture, which looks like turning; a
        // round takes 0.3 s. The height starts at -10, the same as the picture's own place, so the
        // whisk doesn't jump when its animator starts.
        var spin = new AnimationClip("whisk_spin", 0.3f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.15f, -1), new Keyframe(0.3f, 1))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, -10), new Keyframe(0.15f, -16), new Keyframe(0.3f, -10));
        whisk.AddComponent<Animator>().Controller = Single("whisk", "Spin", spin);
        whisk.GetComponent<Animator>()!.Enabled = false;

        var splash = StationStage.Picture(blender.Transform, "Splash", "cake_blender_splash", -30, -40, 12).GameObject;
        // With scale zero the splash is invisible until its clip runs and writes scales from 0.5
        // to 1.1. No separate showing step is needed. Its order 12 puts it in front of the batter
        // at 11.
        splash.Transform.LocalScale = Vector3.Zero;
        var splashClip = new AnimationClip("splash", 0.5f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 0.7f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.7f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 0.5f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.5f))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, -40), new Keyframe(0.25f, -20), new Keyframe(0.5f, -40));
        splash.AddComponent<Animator>().Controller = Single("splash", "Splash", splashClip);
        splash.GetComponent<Animator>()!.Enabled = false;

        var mixer = bowl.GetComponent<ingirident_animation>()!;
        mixer.otherGameObect = blender;
        mixer.second_object = place;
        mixer.roller = whisk;
        mixer.layer = splash;
    }

    private static void Milk(Transform stage, cake_Controler c)
    {
        // Milk is the one ingredient built ready, so its area and pulse are on from the start and
        // the sequence can begin.
        var milk = Carried(stage, "milk_pack", "cake_milk_pack", L.Off(L.OffRight, L.Milk), 12, new(180, 260), ready: true);
        milk.AddComponent<mixing_working>().thisGameObject = milk;
        milk.AddComponent<Spaceship>().Enabled = false;
        c.Milk = milk;
        // No field keeps this sound object, so its name is the handle other code has on it. The
        // same goes for "addsugr" and "eggsound".
        StationStage.SoundObject(stage, "milk_sound", "pour", loop: true);
        c.milk_particles = Pour(stage, "Milk_Particles", "cake_stream_milk", L.MilkStream, CakeBatterPictures.MilkWhite, Color.FromHex("#F4F8FF"));
    }

    private static void Sugar(Transform stage, cake_Controler c)
    {
        var jar = Carried(stage, "jar", "cake_sugar_jar", L.Off(L.OffLeft, L.SugarJar), 12, new(190, 220));
        jar.AddComponent<suger_working>().thisGameObject = jar;
        jar.AddComponent<Spaceship>().Enabled = false;
        StationStage.Sound(jar, "sparkle");
        c.suger = jar;
        StationStage.SoundObject(stage, "addsugr", "pour", loop: true);
        c.sugerParticles = Pour(stage, "Sugar_Particles", "cake_stream_sugar", L.SugarStream, Color.White, Color.FromHex("#EAF4FF"), Color.FromHex("#FFF8E8"));
    }

    // A pour from above the bowl: drops falling through a stream picture that shows while they fall.
    private static ParticleSystem Pour(Transform stage, string name, string stream, Vector3 at, params Color[] colors)
    {
        var (x, y) = (at.X, at.Y);
        var ps = StationStage.Particles(stage, name, ParticlePreset.Stream, x, y, colors);
        ps.EmissionRate = 45f;
        ps.ShapeRadius = 0.06f;
        ps.StartSpeed = new ParticleRange(1.2f, 1.8f);
        // The picture's centre lies 137 units below the point where the drops start, so it hangs
        // down from there. Order 11 puts it in front of the bowl's contents and behind the carried
        // pack or jar at 12.
        var picture = StationStage.Picture(stage, name + "_Stream", stream, x, y - 137, 11);
        picture.Transform.LocalScale = new Vector3(1, 1.2f, 1);
        picture.Enabled = false;
        // The stream picture starts hidden and follows the particle system given as its source, so
        // starting and stopping the particles is all a pour needs.
        picture.GameObject.AddComponent<PourStream>().source = ps;
        return ps;
    }

    /// <summary>
    /// The egg is a child of its box and arrives with it. It is returned because both the butter
    /// script and the pick hint need it.
    /// </summary>
    private static GameObject Eggs(Transform stage, cake_Controler c, GameObject bowl)
    {
        var box = StationStage.Picture(stage, "eggs_holder", "cake_egg_box", L.Off(L.OffRight, L.EggBox), 11).GameObject;
        StationStage.Sound(box, "ding");
        c.eggs_holder = box;
        var egg = Carried(box.Transform, "egg1", "cake_egg", StationStage.At(0, 40), 12, new(110, 130));
        var script = egg.AddComponent<egg1_script>();
        script.thisGameObject = egg;
        script.bowl = bowl;
        StationStage.Sound(egg, "sparkle");
        var yolk = StationStage.Picture(egg.Transform, "Yolk", "cake_bowl_egg", 0, 0, 12).GameObject;
        // The clip switches the yolk on at 0.35 s, just after the shell picture changes at 0.3 s.
        // The yolk then falls 100 units by 0.8 s, the moment the shell starts to fade. The child's
        // name "Yolk" is the path the clip uses.
        yolk.SetActive(false);
        // The crack: a wobble, the shell opens, the yolk drops into the bowl and the shell fades.
        var crack = new AnimationClip("moving", 1.3f)
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.1f, -14), new Keyframe(0.2f, 14), new Keyframe(0.3f, 0))
            .SetSprites("", new SpriteKey(0, GameSprites.Get("cake_egg", 1f)), new SpriteKey(0.3f, GameSprites.Get("cake_egg_cracked", 1f)))
            .SetCurve("", AnimatedProperty.ColorA, new Keyframe(0.8f, 1), new Keyframe(1.3f, 0))
            .SetActiveKeys("Yolk", (0, false), (0.35f, true))
            .SetCurve("Yolk", AnimatedProperty.LocalPositionY, new Keyframe(0.35f, 0), new Keyframe(0.8f, -100, KeyInterpolation.Smooth));
        var animator = egg.AddComponent<Animator>();
        animator.Controller = Single("egg", "moving", crack);
        animator.Enabled = false;
        bowl.GetComponent<ingirident_animation>()!.egg = egg;
        StationStage.SoundObject(stage, "eggsound", "pop");
        return egg;
    }

    private static void Butter(Transform stage, cake_Controler c, GameObject egg)
    {
        var holder = StationStage.Place(stage, "butter_holder", L.Off(L.OffLeft, L.ButterDish));
        StationStage.Sound(holder, "ding");
        c.butter_holder = holder;
        var butter = Carried(holder.Transform, "butter", "cake_butter_dish", Vector3.Zero, 12, new(240, 140), dy: 10);
        StationStage.Picture(butter.Transform, "Slab", "cake_butter", 0, 24, 13);
        var script = butter.AddComponent<butter_working>();
        script.thisGameObject = butter;
        // Found by the name Bowl gave it. Renaming that child would raise no error here; the field
        // would just become null.
        script.butter_in_bowl = c.bowl!.Transform.Find("Butter_In_Bowl")?.GameObject;
        script.egg1 = egg;
        // Only the slab moves; the dish stays as it is. The slab rises from its resting height 24
        // to 90, drops to -10 while shrinking to half size, and begins to fade at 0.6 s, before it
        // has landed at 0.8 s.
        var plop = new AnimationClip("butter_drop", 1f)
            .SetCurve("Slab", AnimatedProperty.LocalPositionY, new Keyframe(0, 24), new Keyframe(0.3f, 90), new Keyframe(0.8f, -10))
            .SetCurve("Slab", AnimatedProperty.ScaleX, new Keyframe(0.3f, 1), new Keyframe(0.8f, 0.5f))
            .SetCurve("Slab", AnimatedProperty.ScaleY, new Keyframe(0.3f, 1), new Keyframe(0.8f, 0.5f))
            .SetCurve("Slab", AnimatedProperty.ColorA, new Keyframe(0.6f, 1), new Keyframe(0.9f, 0));
        var animator = butter.AddComponent<Animator>();
        animator.Controller = Single("butter", "Drop", plop);
        animator.Enabled = false;
        c.butter = butter;
    }

    private static void Flour(Transform stage, cake_Controler c)
    {
        var bag = StationStage.Picture(stage, "flour", "cake_flour_bag", L.Off(L.OffLeft, L.FlourBag), 10).GameObject;
        c.flour = bag;
        var spoon = Carried(bag.Transform, "flour_spone", "cake_flour_spoon", StationStage.At(60, -70), 12, new(290, 110));
        var script = spoon.AddComponent<flour_working>();
        script.thisGameObject = spoon;
        // This copies the reference at this moment, so Sugar must have set the field already.
        script.suger = c.suger;
        c.flour_spone = spoon;
        c.spone_suger = StationStage.Picture(spoon.Transform, "spone_suger", "cake_flour_heap", -70, 22, 13).GameObject;
        c.flour_particle = StationStage.Particles(stage, "Flour_Particles", ParticlePreset.Stream, L.FlourStream.X, L.FlourStream.Y);
        // Flour falls denser and wider than the milk and sugar pours, at a rate of 60 against 45
        // and a radius of 0.25 against 0.06, and has no stream picture.
        c.flour_particle.EmissionRate = 60f;
        c.flour_particle.ShapeRadius = 0.25f;
    }

    private static void Fruit(Transform stage, cake_Controler c)
    {
        var plate = StationStage.Picture(stage, "fruitPlate", "cake_fruit_plate", L.Off(L.OffRight, L.FruitPlate), 10).GameObject;
        StationStage.Sound(plate, "ding");
        c.fruitPlate = plate;
        var fruit = Carried(plate.Transform, "furite", "cake_fruit_1", StationStage.At(0, 40), 12, new(150, 140));
        fruit.AddComponent<fruit_adding>().thisGameObject = fruit;
        // Its tumble into the bowl (it is the bowl's child by then).
        var tumble = new AnimationClip("fruit_drop", 1.15f)
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(1f, -10))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, 200), new Keyframe(0.3f, 240), new Keyframe(1f, 70))
            .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(1f, 200))
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(1f, 0.6f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1f, 0.6f))
            .SetActiveKeys("", (0, true), (1.1f, false));
        // The tumble ends at (-10, 70) with scale 0.6, close to Fruit_In_Bowl at (-10, 74) with
        // scale 0.7. The object goes off at 1.1 s, so the resting fruit can take its place with
        // hardly a visible jump.
        var animator = fruit.AddComponent<Animator>();
        animator.Controller = Single("fruit", "Drop", tumble);
        // The clip's positions are meant for the bowl's space. Enabled while the fruit is still
        // the plate's child, it would play above the plate.
        animator.Enabled = false;
        c.furite = fruit;
    }

    // The chosen cake and its fruit on a little card, so the child sees what is being made.
    private static void RecipeCard(Transform stage, cake_Controler c)
    {
        var card = StationStage.Picture(stage, "Recipe_Card", "panel_small", L.RecipeCard, 1, 0.5f);
        // The choice counts from 0 and the pictures from 1. Clamping first keeps the name valid:
        // with five cakes, a value of 7 becomes 4 and gives cake_5_creamed, and -1 gives
        // cake_1_creamed.
        var n = Math.Clamp(cake_selection_script.cake_value, 0, CakePictures.Count - 1) + 1;
        StationStage.Picture(card.Transform, "Recipe_Cake", $"cake_{n}_creamed", -70, -12, 2, 0.62f);
        c.im = StationStage.Picture(card.Transform, "Recipe_Fruit", "cake_fruit_1", 110, -12, 2, 1.1f).GameObject;
    }

    private static GameObject TiltHint(Transform stage)
    {
        var hint = StationStage.Picture(stage, "rotation_icon", "cake_tilt_hint", L.TiltHint, 50).GameObject;
        StationStage.Picture(hint.Transform, "Tilt_Key", "cake_key_cap", 100, -80, 51);
        // The endless pulse is set on the parent, so the key cap breathes with it. The hint is
        // then hidden until a step shows it.
        hint.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// Wraps one clip in a controller with a single state. The state name is what code has to use
    /// to play it; the first argument names just the controller.
    /// </summary>
    private static AnimatorController Single(string name, string state, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(state, clip);
        return controller;
    }
}

/*
 * Builds the donut family's dough table in code and wires it so that the game can run it. Build
 * opens the kitchen, puts the station's controller on an inactive object, then creates the bowl,
 * the pourable items, the butter, the eggs and the mixer, storing each reference where DoughTable,
 * DoughButter, DoughEgg or DoughMixer will look for it. The recipe's delegates add the station's
 * own component types to objects made here. Only the milk starts within reach; each finished step
 * then brings in or enables the next. The controller object is switched on last, when the wiring
 * is complete.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>What one station's dough table is made of: its controller, butter, eggs and mixer, and how fast it mixes.</summary>
public sealed class DoughTableRecipe
{
    /// <summary>The controller's object name (the station's controller name).</summary>
    public required string ControllerName { get; init; }

    /// <summary>
    /// Called while the object is still inactive, so the returned controller can have its fields
    /// filled before it runs.
    /// </summary>
    public required Func<GameObject, DoughTable> AddController { get; init; }

    /// <summary>
    /// The component has to go on the object it is given: Build later looks it up there with
    /// GetComponent to set Next_item.
    /// </summary>
    public required Func<GameObject, DoughButter> AddButter { get; init; }

    /// <summary>Adds an egg's component; it is given the egg's tap hint.</summary>
    public required Func<GameObject, GameObject, DoughEgg> AddEgg { get; init; }

    /// <summary>
    /// Called once the bowl's contents exist. The object it receives is named
    /// DoughMixer.ObjectName, which the mixer checks before it accepts the bowl.
    /// </summary>
    public required Func<GameObject, DoughMixer> AddMixer { get; init; }

    /// <summary>The mixing bar's fill per second.</summary>
    public required float MixRate { get; init; }

    /// <summary>Builds the hidden next button on the canvas.</summary>
    public required Func<Transform, GameObject> NextButton { get; init; }
}

/// <summary>The pieces of a built dough table that a station dresses further.</summary>
public sealed record DoughTableParts(Transform Canvas, DoughTable Table, GameObject Bowl, DoughMixer Mixer, GameObject Butter);

/// <summary>
/// The donut family's first scene: the bowl on the kitchen counter, the milk waiting beside it, then sugar, flour,
/// baking soda, butter and three eggs, and the mixer on the right that turns it all into dough.
/// </summary>
public static class DoughTableScene
{
    /// <summary>
    /// Holds the pictures drawn by name in the methods below. Build does not read this list but
    /// opens the scene with the one its caller passes, so a picture added below belongs here too.
    /// </summary>
    public static IEnumerable<string> Pictures =>
    [
        "cake_bowl", "cake_bowl_milk", "cake_bowl_powder", "cake_bowl_sugar", "cake_bowl_flour", "cake_bowl_butter", "cake_bowl_egg",
        "cake_milk_pack", "cake_sugar_jar", "cake_butter_dish", "cake_butter", "cake_egg", "cake_egg_cracked", "cake_flour_spoon",
        "cake_flour_heap", "cupcake_powder_plate", "cake_blender", "cake_blender_whisk", "cake_blender_splash", "cake_wall_shelf",
        "donut_egg_plate", "donut_bowl_dough", "donut_butter_melt",
    ];

    /// <summary>
    /// The order matters: the bowl comes before the butter and the mixer, which hang their own
    /// pieces on it, and the plate comes before the butter's Next_item is set.
    /// </summary>
    public static DoughTableParts Build(DoughTableRecipe recipe, IEnumerable<string> pictures)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var canvas = DonutKitchen.Open(pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-3.9f, 1.6f, 0), -10);
        var controlObject = new GameObject(recipe.ControllerName);
        // Stays inactive until the end of the method, so neither the controller nor the bar added
        // to the same object starts on a half-wired table.
        controlObject.SetActive(false);
        var c = recipe.AddController(controlObject);
        // BringIn moves each later item to this spot, the same one where the milk already stands.
        c.ItemPlace = DonutDoughLayout.ItemWaits;

        var bowl = Bowl(c);
        // Nothing brings the milk in, so it alone starts in place with its area on. Sugar, flour
        // and baking soda start off to the left and wait for the previous pour to call BringIn.
        c.Milk_Pack = Pourable(c, "milk_pack", "cake_milk_pack", 1.7f, 2.5f, ready: true);
        c.Sugar_Coll = Pourable(c, "Sugar_coll", "cake_sugar_jar", 1.9f, 2.2f);
        c.Flour_Spoon = Pourable(c, "Flour_Spoon_Coll", "cake_flour_spoon", 2.4f, 1.2f);
        // A child of the spoon, so it travels with it. The flour pour shrinks it to nothing while
        // the layer in the bowl grows.
        c.Flour_In_Spoon = DonutKitchen.Sprite("flour_in_Spoon", "cake_flour_heap", new Vector3(0.55f, 0.12f, 0), 13, c.Flour_Spoon.Transform).GameObject;
        c.Baking_Soda_Coll = Pourable(c, "Baking_Soda_coll", "cupcake_powder_plate", 2f, 1.4f);
        c.Milk_Particle = Stream("Milk_Particle", CakeBatterPictures.MilkWhite, Color.FromHex("#F4F8FF"));
        c.Sugar_Particle = Stream("Sugar_Particle", Color.White, Color.FromHex("#EAF4FF"));
        c.Flour_Particle = Stream("Flour_Particle", Color.White, Color.FromHex("#FFF6E6"));
        c.Baking_Soda_Particle = Stream("Baking_Soda_Particle", Color.FromHex("#F6F6F6"), Color.FromHex("#E6EEF6"));
        var butter = Butter(recipe, c, bowl);
        var plate = Eggs(recipe, c);
        // Set here and not in Butter because the plate is built after the butter; once melted, the
        // butter brings this plate onto the table.
        butter.GetComponent<DoughButter>()!.Next_item = plate;
        c.Butter_Board = butter;
        c.Egg_Main_Plate = plate;
        var mixer = Mixer(recipe, bowl);
        c.Blender = mixer.GameObject;
        // Hidden at first; the controller's Update shows it for as long as till_check is set.
        c.till_indication = DonutKitchen.Hand("Tap_To_Pour", DonutDoughLayout.PourAt + new Vector3(0.1f, -0.1f, 0));
        // One hand shared by two components: the table shows it after the third crack, and the
        // mixer hides it when the bowl arrives.
        c.Hand_Bowl = DonutKitchen.Hand("Hand_Bowl", DonutDoughLayout.Bowl + new Vector3(0.2f, 0.5f, 0));
        mixer.Hand_Bowl = c.Hand_Bowl;
        var pick = new GameObject("Pick_Hint").AddComponent<ReadyItemHint>();
        pick.hand = HintHands.InWorld(pick.Transform, "Hand_Main", Vector3.Zero);
        // OfType drops null entries and gives a non-null element type. Eggs fills its three
        // places, so the list holds eight items, in their order of use.
        pick.items = [c.Milk_Pack, c.Sugar_Coll, c.Flour_Spoon, c.Baking_Soda_Coll, butter, .. c.Egg_in_plate.OfType<GameObject>()];

        var (bar, fill) = StationKit.ProgressBar(canvas, "loading_Bar", new Vector2(0, 290), shown: false);
        var filled = controlObject.AddComponent<TimeFilledBar>();
        filled.loading_Bar = bar;
        filled.loading_image = fill;
        filled.Rate = recipe.MixRate;
        // StartBar on the mixer shows this bar and sets it filling; its Filled event ends the
        // mixing.
        mixer.Bar = filled;
        mixer.Next_Btn = recipe.NextButton(canvas);
        // Must follow all the wiring above.
        controlObject.SetActive(true);
        return new DoughTableParts(canvas, c, bowl, mixer, butter);
    }

    private static GameObject Bowl(DoughTable c)
    {
        // The pourables, butter, eggs and mixer recognise the bowl by this exact name.
        var bowl = DonutKitchen.Sprite(DonutDoughLayout.BowlName, "cake_bowl", DonutDoughLayout.Bowl, 5).GameObject;
        DonutKitchen.Box(bowl, 3.6f, 2.0f);
        // Kinematic, so the bowl is moved by its transform and does not fall.
        bowl.AddComponent<Rigidbody>().IsKinematic = true;
        c.Bowl = bowl;
        // Groups the poured layers and eggs, so the mixer can handle them through one reference.
        var inside = new GameObject("All_item_in_Bowl", bowl.Transform);
        var t = inside.Transform;
        c.Milk_in_Bowl = Layer(t, "Milk_in_Bowl", "cake_bowl_milk", 0, 0.5f, 6);
        c.Sugar_Layer_in_Blenbder = Layer(t, "Sugar_Layer", "cake_bowl_sugar", -0.4f, 0.6f, 7);
        c.Flour_Layer_In_bowl = Layer(t, "Flour_Layer_In_bowl", "cake_bowl_flour", 0.2f, 0.64f, 8);
        c.Baking_Soda_In_Bowl = Layer(t, "Baking_Soda_In_Bowl", "cake_bowl_powder", 0.5f, 0.66f, 9);
        // Two pictures serve three eggs: Crack shows entry count - 1, so the third crack asks for
        // index 2, EntryOf returns null and nothing more appears.
        c.Egg_in_bowl =
        [
            Shown(DonutKitchen.Sprite("Egg_in_bowl_1", "cake_bowl_egg", new Vector3(-0.5f, 0.68f, 0), 11, t).GameObject, false),
            Shown(DonutKitchen.Sprite("Egg_in_bowl_2", "cake_bowl_egg", new Vector3(0.1f, 0.72f, 0), 11, t).GameObject, false),
        ];
        // Hangs on the bowl itself, outside the group above, so hiding the group leaves the dough
        // visible. It starts hidden at scale 0.3.
        var dough = DonutKitchen.Sprite("Final_Layer_Mixture", "donut_bowl_dough", new Vector3(0, 0.62f, 0), 12, bowl.Transform, 0.3f).GameObject;
        dough.SetActive(false);
        return bowl;
    }

    private static GameObject Shown(GameObject go, bool shown)
    {
        go.SetActive(shown);
        return go;
    }

    /// <summary>
    /// Creates a layer with no height. The pour tweens its scale from (1, 0, 1) to (1, 1, 1), which
    /// makes it rise in the bowl.
    /// </summary>
    private static GameObject Layer(Transform bowl, string name, string picture, float x, float y, int order)
    {
        var layer = DonutKitchen.Sprite(name, picture, new Vector3(x, y, 0), order, bowl).GameObject;
        layer.Transform.LocalScale = new Vector3(1, 0, 1);
        // The sound sits on the layer because Fill plays and stops it through that object; it
        // loops, so it lasts for any pour time until stopped.
        DonutKitchen.Sound(layer, "pour", loop: true);
        return layer;
    }

    private static GameObject Item(string name, string picture, Vector3 at, float width, float height, bool ready, int order = 14)
    {
        var go = DonutKitchen.Sprite(name, picture, at, order).GameObject;
        go.Tag = "drag_item";
        // The drag component below is present from the start; this area decides whether the item
        // can be taken yet.
        DonutKitchen.Box(go, width, height, enabled: ready);
        go.AddComponent<Drag_Item_Donut_Making_2>();
        return go;
    }

    /// <summary>
    /// Being ready sets both place and area: the milk starts at x -4 and can be taken, while the
    /// others start at x -10 with their area off.
    /// </summary>
    private static GameObject Pourable(DoughTable c, string name, string picture, float width, float height, bool ready = false)
    {
        var go = Item(name, picture, ready ? DonutDoughLayout.ItemWaits : DonutDoughLayout.OffLeft, width, height, ready);
        // The holder is given the item's own name, the bowl's name and the resting point (1.7,
        // 0.9) over the bowl.
        var holder = go.AddComponent<PourHolder>();
        (holder._Game_Object, holder._Col_Game_Object) = (name, DonutDoughLayout.BowlName);
        (holder.x_pos, holder.y_pos) = (DonutDoughLayout.PourAt.X, DonutDoughLayout.PourAt.Y);
        holder.Controller = c;
        holder.Rules = PourRule.Donut;
        holder.EnableTiltOnPlacement = true;
        go.AddComponent<TiltPour>().Enabled = false;
        return go;
    }

    private static GameObject Butter(DoughTableRecipe recipe, DoughTable c, GameObject bowl)
    {
        var board = Item("Butter_Board", "cake_butter_dish", DonutDoughLayout.OffLeft, 2.4f, 1.4f, ready: false);
        DonutKitchen.Sprite("Butter", "cake_butter", new Vector3(0, 0.24f, 0), 15, board.Transform);
        // Parented to the bowl at x 0.6, which is world x 0.9, the same x the dropped board glides
        // to, so the melting starts where the butter landed.
        var melt = DonutKitchen.Sprite("Butter_Anim", "donut_butter_melt", new Vector3(0.6f, 0.75f, 0), 13, bowl.Transform).GameObject;
        melt.SetActive(false);
        // Lasts 2 seconds because DoughButter swaps this picture for the melted one after 2.1; a
        // longer clip would be cut short.
        var squash = new AnimationClip("melt", 2f)
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(2f, 0.3f))
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(2f, 1.3f));
        melt.AddComponent<Animator>().Controller = CompletionEvents.Single("Melt", squash);
        var inBowl = DonutKitchen.Sprite("Butter_Active", "cake_bowl_butter", new Vector3(0.6f, 0.64f, 0), 10, bowl.Transform).GameObject;
        inBowl.SetActive(false);
        var script = recipe.AddButter(board);
        (script._Game_Object, script._Col_Game_Object) = (board.Name, DonutDoughLayout.BowlName);
        (script.x_pos, script.y_pos) = (DonutDoughLayout.Bowl.X + 0.6f, DonutDoughLayout.Bowl.Y + 0.9f);
        script.Anim_item = melt;
        script.Active_Item = inBowl;
        script.Table = c;
        return board;
    }

    private static GameObject Eggs(DoughTableRecipe recipe, DoughTable c)
    {
        var plate = DonutKitchen.Sprite("Egg_Main_Plate", "donut_egg_plate", DonutDoughLayout.OffLeft, 12).GameObject;
        var eggs = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // The eggs stand at x -0.62, 0 and 0.62, each drawn over the one before.
            var egg = DonutKitchen.Sprite($"Egg_{i + 1}", "cake_egg", new Vector3(-0.62f + (i * 0.62f), 0.3f, 0), 14 + i, plate.Transform).GameObject;
            // Only the first egg can be taken at once; each of the first two cracks enables the
            // entry at the new count.
            DonutKitchen.Box(egg, 1.0f, 1.3f, enabled: i == 0);
            egg.AddComponent<Drag_Item_Donut_Making_2>();
            DonutKitchen.Sound(egg, "pop");
            // Lies at world (1.2, -1.15) and is not a child of the plate egg, which is scaled to
            // zero when dropped and would shrink it too.
            var whole = DonutKitchen.Sprite($"Egg_Anim_1_{i + 1}", "cake_egg", DonutDoughLayout.Bowl + DonutDoughLayout.EggOnRim, 20).GameObject;
            DonutKitchen.Box(whole, 1.3f, 1.5f);
            // Taps go to the table, not to this egg. Egg_Btn works on whichever egg is recorded as
            // lying on the bowl and ignores repeated taps.
            whole.AddComponent<WorldButton>().Clicked += () => c.Alive()?.Egg_Btn();
            // The first and last keys are both -6 degrees, so the loop repeats without a jump.
            var wobble = new AnimationClip("wobble", 0.8f, loop: true)
                .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, -6), new Keyframe(0.4f, 6), new Keyframe(0.8f, -6));
            whole.AddComponent<Animator>().Controller = CompletionEvents.Single("Wobble", wobble);
            whole.SetActive(false);
            var cracked = DonutKitchen.Sprite($"Egg_Anim_2_{i + 1}", "cake_egg_cracked", DonutDoughLayout.Bowl + DonutDoughLayout.EggOnRim, 20).GameObject;
            cracked.SetActive(false);
            var script = recipe.AddEgg(egg, DonutKitchen.Hand($"CrackHand_{i + 1}", DonutDoughLayout.Bowl + DonutDoughLayout.EggOnRim));
            (script._Game_Object, script._Col_Game_Object) = (egg.Name, DonutDoughLayout.BowlName);
            script.Anim_item = whole;
            script.Cracked_item = cracked;
            script.Table = c;
            eggs[i] = egg;
        }

        // Index order is the order of use, since the table picks the next egg by the number
        // cracked.
        c.Egg_in_plate = eggs;
        return plate;
    }

    private static DoughMixer Mixer(DoughTableRecipe recipe, GameObject bowl)
    {
        var mixer = DonutKitchen.Sprite(DoughMixer.ObjectName, "cake_blender", DonutDoughLayout.Mixer, 3).GameObject;
        // Off until the third egg is cracked, so the bowl cannot be mixed early. The area is
        // lowered by 1.2 to the height where the bowl will sit.
        DonutKitchen.Box(mixer, 3f, 2f, enabled: false, dy: -1.2f);
        var beater = DonutKitchen.Sprite("Full_Beater", "cake_blender_whisk", new Vector3(-0.35f, -0.1f, 0), 4, mixer.Transform).GameObject;
        // Flipping the width from 1 to -1 and back makes a flat picture look as if it spins.
        var spin = new AnimationClip("beat", 0.3f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.15f, -1), new Keyframe(0.3f, 1));
        var beating = beater.AddComponent<Animator>();
        beating.Controller = CompletionEvents.Single("Beat", spin);
        beating.Enabled = false;
        // A child of the bowl, so it moves along when the bowl is put under the beater.
        var splash = DonutKitchen.Sprite("Bowl_Mixture_Anim", "cake_blender_splash", new Vector3(0, 0.62f, 0), 13, bowl.Transform).GameObject;
        var whirl = new AnimationClip("mix", 0.5f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 0.7f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.7f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 0.5f), new Keyframe(0.25f, 1.1f), new Keyframe(0.5f, 0.5f));
        var splashing = splash.AddComponent<Animator>();
        splashing.Controller = CompletionEvents.Single("Mix", whirl);
        splashing.Enabled = false;
        splash.SetActive(false);
        var script = recipe.AddMixer(mixer);
        // Both Find calls rely on the names given in Bowl; renaming an object there breaks the
        // lookup here.
        script.All_item_in_Bowl = bowl.Transform.Find("All_item_in_Bowl")!.GameObject;
        script.Bowl_Mixture_Anim = splash;
        script.Beater = beater;
        script.Final_Layer_Mixture = bowl.Transform.Find("Final_Layer_Mixture")!.GameObject;
        script.Mixture_s = DonutKitchen.Sound(mixer, "whir", loop: true);
        return script;
    }

    /// <summary>
    /// Each stream falls from the same fixed point above the bowl, not from its item, and stays
    /// silent until Fill plays it.
    /// </summary>
    private static ParticleSystem Stream(string name, params Color[] colors)
    {
        var ps = DonutKitchen.Effect(name, ParticlePreset.Stream, DonutDoughLayout.StreamAt);
        ps.Colors = [.. colors];
        ps.EmissionRate = 45f;
        ps.ShapeRadius = 0.08f;
        return ps;
    }
}

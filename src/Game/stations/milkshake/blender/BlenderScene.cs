/*
 * Builds the shake-making stage in code and wires its objects to one controller, Shaking_Main_2.
 * Build makes the prompts, the jug and both machines first, then the ingredient groups from late
 * to early, because a group must be given the root and hint hand of the one that follows it. In
 * play the chain runs the other way: ice cream, fruit, ice, milk, with a finished group's trigger
 * component sliding that group out and the next one in. Water, sugar and the machines are handed
 * to the controller instead. When the shared bar completes, Complete_Animation_Shake_Script stops
 * the machine and reveals the next button.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.BlenderLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// "2_Shake_Making": the chosen machine with its glass jug on the left; on the right the ingredients come in one
/// after another: the ice-cream tub and spoon, the plate of cut fruit, the ice bowl, the milk, the water jug and
/// the sugar. Then the lid drops on and the child holds the blender button or turns the crank until the bar is full.
/// </summary>
public static class BlenderScene
{
    public const string Name = "2_Shake_Making";

    /// <summary>
    /// More than a label: the drop components compare the name of what they touch with this string,
    /// so an item meeting a jug under another name would be ignored. SpoonName and ScoopName are
    /// matched in the same way against the component's own object.
    /// </summary>
    public const string JugName = "Jug";
    public const string SpoonName = "Ice_Cream_Spoon";
    public const string ScoopName = "Ice_Cream_Scale";
    public const string ButtonName = "Machine_Off_btn";
    public const string CrankName = "Handle_BoxCollider";

    /// <summary>
    /// Build passes this list to the station's opening, so a picture newly used in this class
    /// belongs here too. A fruit adds two names, its piece and its mix, so a new entry in
    /// FruitPictures.Fruits needs both pictures.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        StationKit.Pictures.Concat(FruitPictures.Fruits.SelectMany(f => new[] { "fruit_piece_" + f, "shake_mix_" + f }))
            .Concat([
                "cake_kitchen", "shake_blender_base", "shake_crank_base", "shake_blender_button", "shake_blender_button_down", "shake_crank", "shake_jug", "shake_jug_lid",
                "shake_crank_lid", "shake_layer_milk", "shake_layer_water", "shake_layer_sugar", "shake_scoop", "shake_tub", "shake_spoon",
                "shake_plate", "shake_ice_cube", "shake_ice_bowl", "shake_stream_water", "cake_milk_pack", "cake_sugar_jar", "cake_stream_milk",
                "cake_stream_sugar", "cookie_water_jug", "cookie_jug_water", "cupcake_mark", "cupcake_mark_done",
            ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(MilkshakeStation.Opening(Pictures, "cake_kitchen"));
        SoundManagerOwnPrefab.Create();
        var c = new GameObject("Shaking_Main_2").AddComponent<Shaking_Main_2>();
        // Must come before the other builders: Machines copies machine_btn_s, ThreeIntoTheJug
        // copies Add_Ice and Add_Milk, and IceCream copies Add_Fruits. Run later, those copies
        // would be taken before the fields are filled.
        Prompts(stage, c);

        var jug = Jug(stage, c);
        Machines(stage, canvas, c);
        // Milk is built before ice because the last ice cube slides milk.Root in and shows
        // milk.Hand. Water and sugar are no group's Next_Item, so their roots go to the
        // controller.
        var milk = Pourable(stage, canvas, c, "milk_pack", "cake_milk_pack", "Milk_Group", "Milk_Particle", "cake_stream_milk");
        c.Milk_Particle = milk.Stream;
        c.Milk_Pack = milk.Item;
        c.Hand_Main = milk.Hand;
        var water = Pourable(stage, canvas, c, "jug_All_Items", "cookie_water_jug", "Water_Group", "Water_Particle", "shake_stream_water");
        (c.Jug_Main, c.Jug_coll, c.Water_Hand, c.Water_Particle) = (water.Root, water.Item, water.Hand, water.Stream);
        // Both water levels are children of the pourable jug, so they move and tip with it. The
        // full one shows first; the half one is the same picture, lowered by 50 and squashed to
        // 55% of its height.
        var full = StationStage.Picture(water.Item.Transform, "Water_Full_In_Jug", "cookie_jug_water", 0, 0, 13).GameObject;
        var half = StationStage.Picture(water.Item.Transform, "Water_Half_In_Jug", "cookie_jug_water", 0, -50, 13).GameObject;
        half.Transform.LocalScale = new Vector3(1, 0.55f, 1);
        half.SetActive(false);
        (c.Water_Full_In_Jug, c.Water_Half_In_Jug) = (full, half);
        var sugar = Pourable(stage, canvas, c, "Sugar_coll", "cake_sugar_jar", "Sugar_Group", "Sugar_Particle", "cake_stream_sugar");
        (c.Sugar_Main, c.Sugar_Coll, c.Sugar_Hand, c.Sugar_Particle) = (sugar.Root, sugar.Item, sugar.Hand, sugar.Stream);

        var ice = Ice(stage, canvas, c, jug, milk.Root, milk.Hand);
        var fruits = Fruits(stage, canvas, c, jug, ice.Root, ice.Hand);
        IceCream(stage, canvas, c, jug, fruits.Root, fruits.Hand);
        c.Next_Btn = MilkshakeStation.NextButton(canvas, L.Next, ToppingScene.Name).GameObject;
    }

    private static void Prompts(Transform stage, Shaking_Main_2 c)
    {
        GameObject Say(string name) => StationStage.SoundObject(stage, name, "ding").GameObject;
        (c.Add_Fruits, c.Add_Ice, c.Add_Milk, c.Add_Water, c.Add_Sugar) = (Say("Add_Fruits"), Say("Add_Ice"), Say("Add_Milk"), Say("Add_Water"), Say("Add_Sugar"));
        (c.plz_push_machine_btn, c.plz_Rotate_handle) = (Say("plz_push_machine_btn"), Say("plz_Rotate_handle"));
        c.milk_s = StationStage.SoundObject(stage, "milk_s", "pour").GameObject;
        c.water_s = StationStage.SoundObject(stage, "water_s", "pour").GameObject;
        c.sugar_s = StationStage.SoundObject(stage, "sugar_s", "pour").GameObject;
        // This sound loops, so it needs an explicit stop, which Complete_Anim gives it. The crank
        // gets the same object as Rotate_s, so both machines share one whir.
        c.machine_btn_s = StationStage.SoundObject(stage, "machine_btn_s", "whir", loop: true).GameObject;
    }

    private static GameObject Jug(Transform stage, Shaking_Main_2 c)
    {
        var jug = StationStage.Picture(stage, JugName, "shake_jug", L.Jug, 20).GameObject;
        StationStage.Box(jug, 230, 290);
        // Kinematic, so physics does not push the jug about when items meet it.
        jug.AddComponent<Rigidbody>().IsKinematic = true;
        GameObject Layer(string name, string picture, Vector3 at)
        {
            var layer = StationStage.Picture(jug.Transform, name, picture, at, 14).GameObject;
            // Zero height keeps the layer invisible while its object stays active. To show it,
            // raise its Y scale; switching the object on would change nothing.
            layer.Transform.LocalScale = new Vector3(1, 0, 1);
            return layer;
        }

        c.Milk_in_Jug = Layer("Milk_in_Jug", "shake_layer_milk", L.Milk);
        c.Water_In_Blender = Layer("Water_In_Blender", "shake_layer_water", L.Water);
        c.Sugar_Layer_in_Blenbder = Layer("Sugar_Layer_in_Blenbder", "shake_layer_sugar", L.Sugar);
        foreach (var fruit in FruitPictures.Fruits)
        {
            var mix = StationStage.Picture(jug.Transform, "Shake_Anim_" + fruit, "shake_mix_" + fruit, L.Mix, 18).GameObject;
            // The churning is off separately from the picture, so activating a mix shows it at
            // rest until JugShake.Run enables it. Mixes are added in the order of
            // FruitPictures.Fruits, the order in which the plate sets are added to
            // Fruits_In_Plate, so keep the two loops in step.
            mix.AddComponent<JugShake>().Enabled = false;
            mix.SetActive(false);
            c.Shake_Anim.Add(mix);
        }

        return jug;
    }

    private static void Machines(Transform stage, Transform canvas, Shaking_Main_2 c)
    {
        // One bar serves both machines: the crank gets it as LoadingBar below, and its completion
        // ends the shake whichever machine is in use.
        var (barFrame, barFill) = StationKit.ProgressBar(canvas, "Loading_Bar", L.Bar, shown: false);
        var bar = barFill.GameObject.AddComponent<AnimatedBar>();
        bar.Seconds = 4f;
        bar.Enabled = false;
        (c.Loading_Bar, c.Loading_Bar_Front) = (barFrame, bar);
        // The button, the crank and the red hand do not exist yet, so they are assigned to this
        // component further down, once they are built.
        var complete = barFrame.AddComponent<Complete_Animation_Shake_Script>();
        complete.Loading_Bar = barFrame;
        bar.Completed += complete.Complete_Anim;

        // Both machines are built around the same base position, and the jug belongs to neither,
        // so it stays when one is switched on or off. Both end up inactive, and the controller
        // holds their roots.
        var blender = StationStage.Place(stage, "Machine_Btn", Vector3.Zero);
        StationStage.Picture(blender.Transform, "Blender_Base", "shake_blender_base", L.Base, 10);
        var button = StationStage.Picture(blender.Transform, ButtonName, "shake_blender_button", L.Button, 22).GameObject;
        StationStage.Box(button, 130, 130);
        var hold = button.AddComponent<HoldButton>();
        // Presses are refused until something sets Interactable; Complete_Anim clears it again
        // when the bar is full.
        hold.Interactable = false;
        hold.Pressed += c.Blender_On_Btn_Down;
        hold.Released += c.Blender_On_Btn_Up;
        StationStage.Picture(button.Transform, "Button_Down", "shake_blender_button_down", 0, 0, 21);
        c.Machine_Off_btn = button;
        c.Machine_Btn_Cap = Lid(blender.Transform, "Machine_Btn_Cap", "shake_jug_lid");
        c.Hand_Indi_Red = HintHands.OnCanvas(canvas, "Hand_Indi_Red", new Vector2(L.Button.X + 30, L.Button.Y + 40), shown: false).GameObject;
        c.Machine_Btn = blender;
        complete.off_btn = button;

        var crankMachine = StationStage.Place(stage, "Machine_Handle", Vector3.Zero);
        StationStage.Picture(crankMachine.Transform, "Crank_Base", "shake_crank_base", L.Base, 10);
        var crank = StationStage.Picture(crankMachine.Transform, CrankName, "shake_crank", L.Crank, 23).GameObject;
        // The crank's area starts off, so it cannot be turned before the machine is ready.
        // Complete_Anim switches it off again at the end.
        StationStage.Box(crank, 240, 240, enabled: false);
        var turn = crank.AddComponent<rotation_Drag>();
        turn.LoadingBar = bar;
        // Jug has already filled this list, which is one reason it runs before Machines.
        turn.Shake_Anim = c.Shake_Anim;
        turn.Rotate_s = c.machine_btn_s;
        c.Machine_Handle_Cap = Lid(crankMachine.Transform, "Machine_Handle_Cap", "shake_crank_lid");
        // The hand glides down the crank's right side, from (22, 202) to (22, 18) for a crank at
        // (-70, 110). This single object fills three fields, so hiding it through one hides it for
        // the others.
        var crankHand = HintHands.Glide(canvas, "Hand_Indi_Handle", from: new Vector2(L.Crank.X + 92, L.Crank.Y + 92), to: new Vector2(L.Crank.X + 92, L.Crank.Y - 92), shown: false);
        (c.Hand_Indi_Handle, turn.Indie, turn.Rotate_Indication) = (crankHand.GameObject, crankHand.GameObject, crankHand.GameObject);
        c.Handle_BoxCollider = crank;
        c.Machine_Handle = crankMachine;
        complete.Handle_BoxCollider = crank;
        complete.hand_ind = c.Hand_Indi_Red;
        // Index 0 is the button's hand and 1 the crank's; the third entry is null, so a reader
        // must allow for that.
        c.HandShake = [c.Hand_Indi_Red, c.Hand_Indi_Handle, null];
        blender.SetActive(false);
        crankMachine.SetActive(false);
    }

    private static GameObject Lid(Transform machine, string name, string picture)
    {
        // The lid hangs in a holder fixed at its resting place, so dropping it on means moving it
        // to local (0,0). It waits at stage height 245 + 300 = 545 and comes to rest at 245.
        var place = StationStage.Place(machine, name + "_Place", L.LidPlace);
        var lid = StationStage.Picture(place.Transform, name, picture, L.LidWaits, 21).GameObject;
        return lid;
    }

    /// <summary>An ingredient group at the working place, waiting off to the right unless it comes first.</summary>
    private static GameObject Group(Transform stage, string name, bool first)
    {
        // The slot stays put and the root moves inside it: local zero is the working place, and
        // Away puts it at stage x 330 + 1300 = 1630. Sliding a group in or out is thus a local
        // move to zero or to Away.
        var slot = StationStage.Place(stage, name + "_Slot", L.Slot);
        var root = StationStage.Place(slot.Transform, name, first ? Vector3.Zero : L.Away);
        return root;
    }

    /// <summary>
    /// The start point is local to the slot, but the hand lives on the canvas, so the slot's
    /// position is added: (0, -60) becomes (330, -90). It ends 40 above the jug's centre, at (-270,
    /// 120).
    /// </summary>
    private static GameObject DragHand(Transform canvas, string name, Vector3 from) =>
        HintHands.Glide(canvas, name, from: new Vector2(L.Slot.X + from.X, L.Slot.Y + from.Y), to: new Vector2(L.Jug.X, L.Jug.Y + 40), shown: false).GameObject;

    private readonly record struct Pour(GameObject Root, GameObject Item, GameObject Hand, GameObject? Stream = null);

    private static Pour Pourable(Transform stage, Transform canvas, Shaking_Main_2 c, string itemName, string picture, string group, string stream, string streamPicture)
    {
        var root = Group(stage, group, first: false);
        var item = StationStage.Picture(root.Transform, itemName, picture, L.Pourable, 12).GameObject;
        item.Tag = Drag_Item_Shake.LiftTag;
        StationStage.Box(item, 190, 230);
        item.AddComponent<Drag_Item_Shake>();
        // The rest position is local to the slot: (-480, 320) is (-150, 290) on the stage, above
        // the jug and to its right.
        var holder = item.AddComponent<PourHolder>();
        (holder._Game_Object, holder._Col_Game_Object) = (itemName, JugName);
        (holder.x_pos, holder.y_pos) = (L.PourRest.X, L.PourRest.Y);
        holder.Controller = c;
        holder.Rules = PourRule.Milkshake;
        holder.Hand = DragHand(canvas, itemName + "_Hand", L.Pourable);
        item.AddComponent<TiltPour>().RemoveAreaOnPour = true;
        // The stream hangs on the stage, not on the item, so it does not tilt with it.
        var flow = StationStage.Picture(stage, stream, streamPicture, L.Stream, 13).GameObject;
        flow.SetActive(false);
        return new Pour(root, item, holder.Hand, flow);
    }

    private static Pour Ice(Transform stage, Transform canvas, Shaking_Main_2 c, GameObject jug, GameObject next, GameObject nextHand) =>
        ThreeIntoTheJug(stage, canvas, c, jug, "Ice_Group", "shake_ice_bowl", _ => "shake_ice_cube", "Ice", next, nextHand, c.Ice_Array, null);

    private static Pour Fruits(Transform stage, Transform canvas, Shaking_Main_2 c, GameObject jug, GameObject next, GameObject nextHand) =>
        ThreeIntoTheJug(stage, canvas, c, jug, "Fruit_Group", "shake_plate", f => "fruit_piece_" + f, "Fruit", next, nextHand, null, c.Fruits_In_Plate);

    // A bowl (or plate) of three things for the jug, one set per fruit when it holds fruit.
    private static Pour ThreeIntoTheJug(Transform stage, Transform canvas, Shaking_Main_2 c, GameObject jug, string group, string bowl, Func<string, string> picture, string what, GameObject next, GameObject nextHand, List<GameObject>? items, List<GameObject>? perFruit)
    {
        var root = Group(stage, group, first: false);
        var hand = DragHand(canvas, what + "_Hand", L.OnPlate[1]);
        // perFruit both chooses the mode and collects the result. When it is null there is one
        // unnamed kind and a single set; otherwise each fruit gets its own plate and three pieces
        // under the same root.
        var kinds = perFruit is null ? [""] : FruitPictures.Fruits;
        foreach (var kind in kinds)
        {
            var set = StationStage.Place(root.Transform, $"{what}_Set_{kind}", Vector3.Zero);
            StationStage.Picture(set.Transform, $"{what}_Bowl", bowl, L.Bowl, 10);
            for (var i = 0; i < 3; i++)
            {
                // The number is one-based: the first cube is "Ice_1", while a fruit piece also
                // carries its fruit, as "Fruit_", the fruit, "_1".
                var item = StationStage.Picture(set.Transform, ItemName(what, kind, i + 1), picture(kind), L.OnPlate[i], 12).GameObject;
                item.Tag = Drag_Item_Shake.LiftTag;
                StationStage.Box(item, 100, 100);
                item.AddComponent<Drag_Item_Shake>();
                // The copy that appears when the item drops in. Ice sits 40 higher than fruit, at
                // heights -60, -40, -60 against -100, -80, -100, so the cubes lie above the fruit
                // already there.
                var inJug = StationStage.Picture(jug.Transform, $"{what}_In_Jug_{kind}{i + 1}", picture(kind), L.InJug[i] + new Vector3(0, what == "Ice" ? 40 : 0, 0), 16, 0.8f).GameObject;
                inJug.SetActive(false);
                // Fruit and ice carry the same component and share its static counters. Its first
                // finished group plays Add_Ice and its second Add_Milk, so the prompts are right
                // only while fruit comes before ice.
                var coll = item.AddComponent<Ice_Coll_In_Jug>();
                (coll._Game_Object, coll._Col_Game_Object) = (item.Name, JugName);
                (coll.Active_Item_In_Jug, coll.Hand, coll.Current_Bowl, coll.Next_Item, coll.Next_Hand) = (inJug, hand, root, next, nextHand);
                (coll.Add_Ice, coll.Add_Milk) = (c.Add_Ice, c.Add_Milk);
                items?.Add(item);
            }

            if (perFruit is not null)
            {
                // Sets start hidden, so the chosen fruit's set has to be switched on through
                // Fruits_In_Plate.
                set.SetActive(false);
                perFruit.Add(set);
            }
        }

        // A bowl has no single item to hand back, so the root fills both places; Build reads just
        // Root and Hand from it.
        return new Pour(root, root, hand);
    }

    /// <summary>The name of the n-th fruit piece ("Fruit", fruit) or ice cube ("Ice", "").</summary>
    public static string ItemName(string what, string kind, int n) => kind.Length == 0 ? $"{what}_{n}" : $"{what}_{kind}_{n}";

    private static void IceCream(Transform stage, Transform canvas, Shaking_Main_2 c, GameObject jug, GameObject next, GameObject nextHand)
    {
        var root = Group(stage, "Ice_Cream_Group", first: true);
        var tub = StationStage.Picture(root.Transform, "Ice_Cream_Bowl", "shake_tub", L.Tub, 10).GameObject;
        var (bar, pieces) = MilkshakeStation.Bar(root.Transform, "loading_bar_1", L.ScoopBar);
        var spoon = StationStage.Picture(root.Transform, SpoonName, "shake_spoon", L.SpoonRest, 40).GameObject;
        // The box is shifted 84 to the left, onto the scoop end, so that end and not the spoon's
        // middle crosses the bar's pieces.
        StationStage.Box(spoon, 120, 100, dx: L.SpoonHead.X, dy: L.SpoonHead.Y);
        spoon.AddComponent<Rigidbody>().IsKinematic = true;
        var scoop = StationStage.Picture(spoon.Transform, ScoopName, "shake_scoop", L.SpoonHead + new Vector3(0, 22, 0), 41).GameObject;
        // The scoop starts at nothing and grows by 0.142 per piece crossed, reaching 0.994 after
        // seven. Its area stays off until the bar is complete, and the drop component ignores a
        // scoop whose area is off, so a part-filled one cannot go into the jug.
        scoop.Transform.LocalScale = Vector3.Zero;
        StationStage.Box(scoop, 90, 80, enabled: false);
        // The sound sits on the scoop itself because the drop component plays the sound of its own
        // object.
        StationStage.Sound(scoop, "pop");

        var moveHand = HintHands.Glide(canvas, "movehand", from: new Vector2(L.Slot.X + L.ScoopBar[0].X, L.Slot.Y + L.ScoopBar[0].Y), to: new Vector2(L.Slot.X + L.ScoopBar[^1].X, L.Slot.Y + L.ScoopBar[^1].Y)).GameObject;
        var jugHand = HintHands.Glide(canvas, "Hand_jug_On_jug_Ice_cream", from: new Vector2(L.Slot.X + L.ScoopBar[^1].X, L.Slot.Y), to: new Vector2(L.Jug.X, L.Jug.Y + 40), shown: false).GameObject;

        // Dragging, filling and dropping are three components sharing one bar and its pieces.
        // Filling hides the bar when the scoop is full; dropping resets it and shows it again for
        // the next scoop.
        var drag = spoon.AddComponent<Ice_Cream_Scope_Drag>();
        (drag.loading_bar_1, drag.loading_bar_1_piece, drag.Ice_Cream_Scale, drag.jughand) = (bar, pieces, scoop, jugHand);
        var fill = spoon.AddComponent<Ice_Cream_Spoon_Coll>();
        (fill._Game_Object, fill.Current_Loading_Bar, fill.Loading_Bar_Piece, fill.Ice_cream_Scale) = (SpoonName, bar, pieces, scoop);
        (fill.Hand_jug_On_jug_Ice_cream, fill.movehand, fill.audio) = (jugHand, moveHand, StationStage.SoundObject(root.Transform, "scoop_s", "pop").GameObject);

        // The drop component reveals entry count - 1 and ends the step when its count is exactly
        // 3, so this length and that number must change together.
        var inJug = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            inJug[i] = StationStage.Picture(jug.Transform, $"Ice_Cream_In_Jug_{i + 1}", "shake_scoop", L.InJug[i] + new Vector3(0, -10, 0), 15).GameObject;
            inJug[i]!.SetActive(false);
        }

        var drop = scoop.AddComponent<Ice_Cream_Active_In_Blender_Coll>();
        (drop._Game_Object, drop._Col_Game_Object, drop.Active_Ice_Cream_In_Jug) = (ScoopName, JugName, inJug);
        (drop.Loading_Bar, drop.loading_bar_1_piece, drop.Spoon, drop.Ice_Cream_Bowl) = (bar, pieces, spoon, tub);
        (drop.Hand, drop.Next_Item, drop.nexthand, drop.Main_Hand, drop.movehand, drop.Add_Fruits) = (jugHand, next, nextHand, null, moveHand, c.Add_Fruits);
        // The tub and spoon leave together with their bar.
        drop.Ice_Cream_Bowl = root;
        // The spoon is also moved by itself after the third scoop, when its drag component is
        // destroyed so that the child can no longer hold it back.
        drop.Spoon = spoon;
    }
}

/*
 * Builds the decoration table in code and wires it to cupcake_decoration_controler_script, which
 * receives the taps. Build makes the controller first, then the cupcake group, sprinkle templates
 * and effects, then the canvas controls, hint hands and help card, and last the packing screen.
 * The helpers hand over their results through the controller's fields, so the order matters: Hands
 * needs the cupcakes, and the hint turns and packing screen need the hands. Options are matched to
 * sprites and templates by position, so the lists that describe one kind of decoration must keep
 * the same order.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "7-cupcake_decoration": the iced cupcake stands big on the counter; candies, candy cones and sprinkles wait in
/// their grids on the right (the category buttons on the left). A help card says what to do first. The next button
/// brings the packing screen.
/// </summary>
public static class CupcakeDecorationScene
{
    public const string Name = "7-cupcake_decoration";

    public static readonly Vector3 CupcakeSpot = new(-0.6f, -1.25f, 0f);
    public const float CupcakeScale = 1.55f;

    /// <summary>Sorting order of the first placed topping or burst; each one is drawn over the one before.</summary>
    public const int ToppingOrder = 10;

    /// <summary>The middle of the icing, where toppings go (world).</summary>
    public static Vector3 IcingCentre => CupcakeSpot + (CupcakeCreamingScene.IcingOnCup * CupcakeScale);

    /// <summary>The packed cupcake's size, so it fits its box.</summary>
    public const float PackedScale = 0.6f;

    /// <summary>
    /// The order is shared: Options builds the candy buttons from this list and Cupcake builds
    /// candy_sprites from it, so a candy added here appears in both.
    /// </summary>
    public static readonly string[] Candies = ["cupcake_topping_cherry", "cupcake_topping_heart", "cupcake_topping_star", "cupcake_topping_flower"];

    /// <summary>
    /// The board, the three option grids and two of the hint hands are placed from this spot, so
    /// moving it moves them together.
    /// </summary>
    private static readonly Vector2 s_panelSpot = new(472f, -18f);
    private static readonly Vector2 s_panelSize = new(330f, 470f);
    /// <summary>
    /// GridHand is placed from this value too, 25 below it, so it follows the category buttons when
    /// they move.
    /// </summary>
    private const float CategoryTop = 150f;
    private const float CategoryPitch = 130f;
    /// <summary>
    /// Kept in the order in which Options adds the grids to _item_grids: candies, cones, sprinkles.
    /// </summary>
    private static readonly string[] s_categoryIcons = ["cupcake_topping_cherry", "cupcake_cone_strawberry", "cake_sprinkle_jar_1"];

    /// <summary>
    /// Build passes this list to the station's opening, so a picture newly used on this screen
    /// belongs here too. The packing screen's pictures are included because Build makes that screen
    /// as well. Distinct drops repeats where several sprinkle kinds share one piece.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Candies.Concat(CupcakePictures.Cones).Concat(CupcakePictures.Icings.Select(i => "cupcake_swirl_" + i.Name))
            .Concat(Enumerable.Range(1, CupSelectionScene.Designs).Select(i => $"cupcake_cup_{i}"))
            .Concat(Enumerable.Range(1, CakeDecorationPictures.Sprinkles.Length).Select(i => $"cake_sprinkle_jar_{i}"))
            .Concat(CakeDecorationPictures.Sprinkles.Select(s => s.Piece).Distinct())
            .Concat(StationKit.Pictures).Concat(PackingScreen.Pictures)
            .Concat(["cake_kitchen", "cupcake_baked_top", "cake_grid_button", "cake_grid_glow", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_undo", "panel_popup", "button_close"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var opened = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_kitchen", recipeAt: new Vector2(-300, 292)));
        var canvas = opened.Canvas;

        var root = new GameObject("cupcake_decoration_controler_script");
        // The controller's object stands on the icing, at (-0.6, 0.641): 1.22 cup units times 1.55
        // is 1.891, added to -1.25. The sprinkle area's offset counts from here, which puts its
        // middle at y 0.541.
        root.Transform.Position = IcingCentre;
        var controller = root.AddComponent<cupcake_decoration_controler_script>();
        var sprinkleArea = root.AddComponent<BoxCollider2D>();
        sprinkleArea.Size = new Vector2(2.9f, 2.1f);
        sprinkleArea.Offset = new Vector2(0f, -0.1f);
        controller.BurstInset = new Vector2(0.4f, 0.25f);

        // Must come before Sprinkles, which hangs its parent on this group, and before Hands,
        // which goes through controller.cupcakes.
        var group = Cupcake(controller);
        Sprinkles(controller, group);
        Effects(controller);

        Categories(canvas, controller);
        Options(canvas, controller);
        SceneKit.Button(canvas, "Undo_Btn", "cake_undo", new Vector2(-420, 292), controller.Destbine, new Vector2(104, 104));
        // The name matters: the hint turns below look up the button's hand as Nextbtn_Hand.
        var next = StationKit.NextButton(canvas, "Nextbtn", new Vector2(555, 290), controller.OnClickNextObject, hand: NextHand.BelowLeft);
        controller.nexbtn = next.GameObject;
        // Home from the decoration goes back to the mixing table, after the kit's question.
        CupcakeStation.HomeTo(opened, CupcakeMixingScene.Name);
        Hands(canvas, controller);
        Help(canvas, controller);

        // One hand at a time: the newest step points first, the next button waits for the board's hint, and the
        // opening hints (the kinds of decoration, then the candies on the board) wait for everything.
        HintTurns.Take(controller.hand, controller.hand1, controller.RightGridHand, next.Transform.Find("Nextbtn_Hand")?.GameObject,
            controller.GridHand, controller.handmain);

        // Comes last because Hide reads the canvas, both world hands and the win particle, which
        // Hands and Effects have to set first; the null-forgiving marks rely on that order.
        controller.Packingobject = PackingScreen.Build(null, new PackingFood
        {
            Food = group,
            Scale = new Vector3(PackedScale, PackedScale, 1f),
            Hide = [canvas.GameObject, controller.hand!, controller.hand1!, controller.winParticle!.GameObject],
        });
    }

    /// <summary>The decorated cupcake as one group: the cup, the baked top, one iced cupcake per icing, and what is placed on it.</summary>
    private static GameObject Cupcake(cupcake_decoration_controler_script controller)
    {
        var group = new GameObject("Decorated_Cupcake");
        group.Transform.Position = CupcakeSpot;
        // The children's local positions are in unscaled cup units: the baked top's 0.72 becomes
        // 1.116 in the world. The group can therefore be resized for packing without touching its
        // parts.
        group.Transform.LocalScale = new Vector3(CupcakeScale, CupcakeScale, 1f);
        controller.tray = group;
        // Sorting orders build the cupcake from back to front: baked top 2, paper cup 3, icing 6,
        // and toppings from ToppingOrder, 10, upwards.
        var top = SceneKit.Sprite("Baked_Top", "cupcake_baked_top", Vector3.Zero, group.Transform, 2);
        top.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        var cup = SceneKit.Sprite("cupup", "cupcake_cup_1", Vector3.Zero, group.Transform, 3);
        cup.Transform.LocalPosition = Vector3.Zero;
        controller.cupup = cup;
        controller.cupup_sprites = [.. Enumerable.Range(1, CupSelectionScene.Designs).Select(i => GameSprites.Get($"cupcake_cup_{i}"))];

        var template = new GameObject("Item_to_genrate_object", group.Transform);
        var templatePicture = template.AddComponent<SpriteRenderer>();
        templatePicture.Sprite = GameSprites.Get(Candies[0]);
        // The recipe reads the template's sprite when it runs, not now, so a later change to that
        // sprite decides what the next copy looks like. The first candy is just the starting
        // picture.
        template.AddComponent<TemplateCopy>().Recipe = parent => Topping(parent, templatePicture.Sprite);
        // The template serves as a pattern for copies, so it is switched off and does not show on
        // the cupcake itself.
        template.SetActive(false);
        controller.Item_to_genrate_object = template;
        controller.candy_sprites = [.. Candies.Select(n => GameSprites.Get(n))];
        controller.deco2_sprites = [.. CupcakePictures.Cones.Select(n => GameSprites.Get(n))];

        // Every icing gets its own cupcake at the same spot, with its own touch area and placing
        // component, and all of them share the one topping template. They join controller.cupcakes
        // in the order of CupcakePictures.Icings; which icing was chosen is not looked at here.
        foreach (var (name, _) in CupcakePictures.Icings)
        {
            var iced = SceneKit.Sprite("Cupcake_" + name, "cupcake_swirl_" + name, Vector3.Zero, group.Transform, 6).GameObject;
            iced.Transform.LocalPosition = CupcakeCreamingScene.IcingOnCup;
            iced.Tag = "cupcake";
            PaintingKit.FoodArea(iced, new Vector2(0f, -0.1f), new Vector2(1.0f, 0.82f));
            var placing = iced.AddComponent<cupcake_toping_placing>();
            placing.prefabe_object = template;
            placing.cake = iced;
            controller.cupcakes.Add(iced);
        }

        return group;
    }

    /// <summary>A placed candy or cone: its picture, a round area that notices leaving the cupcake, a body for the contact.</summary>
    private static GameObject Topping(Transform? parent, Sprite? sprite)
    {
        var go = new GameObject(sprite?.Name ?? "topping", parent) { Tag = "cupcake_topping" };
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        // The radius is 0.3 of the shorter side, so a sprite of 1.0 by 0.6 gets 0.18. Without a
        // sprite the size counts as 1 by 1, which gives 0.3.
        var size = sprite?.WorldSize ?? Vector2.One;
        go.AddComponent<CircleCollider2D>().Radius = MathF.Min(size.X, size.Y) * 0.3f;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<cupcake_Exit_Chaking>();
        return go;
    }

    private static void Sprinkles(cupcake_decoration_controler_script controller, GameObject group)
    {
        // A child of the cupcake group, so bursts placed under it move and shrink with the cupcake
        // when it is packed.
        var parent = new GameObject("SprinkleObject", group.Transform);
        controller.SprinkleObject = parent;
        for (var i = 0; i < CakeDecorationPictures.Sprinkles.Length; i++)
        {
            // Declared inside the loop, so each recipe below keeps its own piece and colours even
            // though it runs later.
            var (piece, colors) = CakeDecorationPictures.Sprinkles[i];
            var template = new GameObject($"Sprinkle_Template_{i + 1}");
            template.Transform.Position = IcingCentre;
            // The recipe builds a fresh particle system for each copy under the parent it is
            // given; the template object itself holds no particles.
            template.AddComponent<TemplateCopy>().Recipe = p =>
            {
                var go = new GameObject("Sprinkles", p);
                var ps = go.AddComponent<ParticleSystem>();
                SprinkleBurst.Setup(ps, piece, colors, ToppingOrder);
                ps.EmitBox = new Vector2(0.8f, 0.4f);
                return go;
            };
            template.SetActive(false);
            // Templates are added in the order of CakeDecorationPictures.Sprinkles, the same order
            // as the jar buttons: entry 0 belongs to cake_sprinkle_jar_1.
            controller.Particles.Add(template);
        }
    }

    private static void Effects(cupcake_decoration_controler_script controller)
    {
        // The everyday sounds live on the controller's object, while the fanfare and confetti get
        // an object of their own, which the packing screen is given to hide.
        var owner = controller.GameObject;
        controller.deco_vo = EconomyUi.Sound(owner, "sparkle");
        controller.sprinkle_vo = EconomyUi.Sound(owner, "sparkle");
        controller.cone_vo = EconomyUi.Sound(owner, "ding");
        controller.placeSound = EconomyUi.Sound(owner, "pop");
        var win = new GameObject("Win");
        controller.winParticle = DecorationTableParts.Confetti(win, new Vector3(-0.6f, 3.2f, 0f), 7f);
        controller.winaudio = EconomyUi.Sound(win, "fanfare");
        controller.placeSparkle = DecorationTableParts.PlaceSparkle();
    }

    private static void Categories(Transform canvas, cupcake_decoration_controler_script controller) =>
        DecorationTableParts.Categories(canvas, s_categoryIcons, -565, CategoryTop, CategoryPitch, 112, new Vector2(0, 3), controller.MaingridGlows, controller.Selecting_grid);

    // Up to three rows of two, centred on the board.
    private static void Options(Transform canvas, cupcake_decoration_controler_script controller)
    {
        DecorationTableParts.Board(canvas, s_panelSpot, s_panelSize);
        var candies = DecorationTableParts.OptionGrid(canvas, "Candy_Grid", "Candy", s_panelSpot, Candies, controller.CandiesGlow, controller.candy_selection);
        var cones = DecorationTableParts.OptionGrid(canvas, "Cone_Grid", "Cone", s_panelSpot, CupcakePictures.Cones, controller.CreamGlows, controller.cone_selection);
        // Jar pictures are numbered from 1 while the templates count from 0, so the first button
        // shows jar 1 and stands for template 0.
        var jars = Enumerable.Range(1, CakeDecorationPictures.Sprinkles.Length).Select(i => $"cake_sprinkle_jar_{i}").ToArray();
        var sprinkles = DecorationTableParts.OptionGrid(canvas, "Sprinkle_Grid", "Sprinkle", s_panelSpot, jars, controller.SprinkleGlow, controller.Sprinkles_func);
        // Keep this order in step with s_categoryIcons, so that each category button stands for
        // its own grid.
        controller._item_grids.AddRange([candies, cones, sprinkles]);
        // The three grids share one spot on the board, so just the candies stay shown at the
        // start.
        cones.SetActive(false);
        sprinkles.SetActive(false);
    }

    private static void Hands(Transform canvas, cupcake_decoration_controler_script controller)
    {
        controller.hand = HintHands.InWorld(null, "Cupcake_Hand", IcingCentre + new Vector3(0.1f, 0.2f, 0f), shown: false).GameObject;
        controller.hand1 = HintHands.InWorld(null, "Cone_Hand", IcingCentre + new Vector3(0.1f, 0.6f, 0f), shown: false).GameObject;
        // All the iced cupcakes share one hand, so whichever of them is used works with the same
        // hint. Cupcake has already given each one its placing component; if this ran before
        // Cupcake, the list would be empty and none would get the hand.
        foreach (var cupcake in controller.cupcakes)
        {
            cupcake.GetComponent<cupcake_toping_placing>()!.hand = controller.hand;
        }

        controller.GridHand = HintHands.OnCanvas(canvas, "GridHand", new Vector2(-540, CategoryTop - 25), shown: false).GameObject;
        // This hand and handmain share one place, (422, 92) on the canvas. They stay separate
        // objects because Build gives them different ranks in the hint turns.
        controller.RightGridHand = HintHands.OnCanvas(canvas, "RightGridHand", s_panelSpot + new Vector2(-50, 110), shown: false).GameObject;
        controller.handmain = HintHands.OnCanvas(canvas, "handmain", s_panelSpot + new Vector2(-50, 110), shown: false).GameObject;
    }

    /// <summary>The help card at the start: the veil, and a card with a decorated cupcake and the close button.</summary>
    private static void Help(Transform canvas, cupcake_decoration_controler_script controller)
    {
        // The close button is bound to the controller's Crose, and the controller gets both the
        // veil and the card, since they are two separate objects.
        var (veil, card) = StationKit.HelpCard(canvas, controller.Crose);
        controller.canvas = veil;
        controller.hint = card.GameObject;
        EconomyUi.Picture(card, "Help_Cup", "cupcake_cup_1", new Vector2(-20, -110), new Vector2(200, 150));
        EconomyUi.Picture(card, "Help_Icing", "cupcake_swirl_pink", new Vector2(-20, 10), new Vector2(210, 180));
        // Spots are relative to the card and one size serves as both width and height. The
        // pictures are drawn from the same sets the Pictures list covers, so a different one used
        // here has to be covered there as well.
        foreach (var (picture, x, y, size) in new[]
        {
            ("cupcake_topping_cherry", -20f, 100f, 80f), ("cupcake_cone_chocolate", 70f, 60f, 80f), ("cupcake_topping_star", -100f, 50f, 70f),
            ("cake_sprinkle_jar_1", 200f, -80f, 110f),
        })
        {
            EconomyUi.Picture(card, "Help_" + picture, picture, new Vector2(x, y), new Vector2(size, size));
        }
    }
}

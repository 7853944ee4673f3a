/*
 * Build assembles the cake decoration scene from code: it creates the objects, adds their
 * components and writes the references into one decoration_controler_script, which then runs the
 * scene. The world side comes first (cake group, placing area, toppers' area, sprinkle templates,
 * slides, effects) and the canvas side after it, with buttons calling straight into the
 * controller. The build steps share no fields of this class; they pass results on through the
 * controller and the cake group, so a step that reads a controller field has to run after the step
 * that sets it. Items added during play come from inactive templates, whose TemplateCopy recipe
 * builds a fresh object instead of cloning the template.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using L = SprinkleStreet.Game.DecorationCakeLayout;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The scene "decoration_cake": the creamed cake on its tray on the kitchen counter, the five category buttons on
/// the left, the options of the chosen category on a board on the right, undo and next buttons, a help card at the
/// start, and the packing screen that the next button brings.
/// </summary>
public static class DecorationCakeScene
{
    public const string Name = "decoration_cake";

    // Sorting orders: the placed items count up from 1, so everything under them sits below 1.
    private const int TrayOrder = -8;
    /// <summary>
    /// Each slide draws one step in front of the piece it replaces: the tray slide at -7 over the
    /// tray at -8, and the glass slide at GlassOrder + 1 = -5 over the glass at -6. Both stay
    /// behind the cake at -4.
    /// </summary>
    private const int SlideOrder = -7;
    private const int GlassOrder = -6;
    private const int CakeOrder = -4;
    private const int SprinkleOrder = 0;

    /// <summary>
    /// Top to bottom, in the same order as the grids BuildOptions adds to _item_grids: candies,
    /// toppers, sprinkles, trays, glasses. Reordering one without the other would put an icon
    /// beside the wrong options.
    /// </summary>
    private static readonly string[] s_categoryIcons = ["cake_candy_lollipop", "cake_topper_crown", "cake_sprinkle_jar_1", "cake_tray_1", "cake_glass_2"];

    /// <summary>
    /// The sequence is built anew on each enumeration, and Cakes() then reads the current cake
    /// choice and order, so the names depend on when it is read. Cake indexes count from 0 and
    /// picture names from 1: a choice of 2 gives cake_3_creamed, and an order for that same cake
    /// adds no second name.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        CakeDecorationPictures.Candies.Concat(CakeDecorationPictures.Toppers)
            .Concat(Enumerable.Range(1, CakeDecorationPictures.Sprinkles.Length).Select(i => $"cake_sprinkle_jar_{i}"))
            .Concat(CakeDecorationPictures.Sprinkles.Select(s => s.Piece).Distinct())
            .Concat(Enumerable.Range(1, CakeDecorationPictures.Trays).Select(i => $"cake_tray_{i}"))
            .Concat(Enumerable.Range(1, CakeDecorationPictures.Glasses).Select(i => $"cake_glass_{i}"))
            .Concat(Cakes())
            .Concat(StationKit.Pictures)
            .Concat(PackingScreen.Pictures)
            .Concat(
            [
                "cake_kitchen", "cake_candle_flame", "cake_grid_button", "cake_grid_glow", "cake_option_cell", "cake_option_glow",
                "cake_option_panel", "cake_undo", "panel_popup", "button_close",
            ]);

    // The cake made at this station and the one ordered (the help card shows it): no other cake shows here.
    private static IEnumerable<string> Cakes() =>
        new[] { cake_selection_script.cake_value, GameManager.Instance.MainItemCount }
            .Select(i => $"cake_{Math.Clamp(i, 0, CakePictures.Count - 1) + 1}_creamed").Distinct();

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // The topping choices have the left side and the next button the top right corner.
        var (_, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures, keepWidthInView: false, homeAt: new Vector2(-310, 290)));

        var root = new GameObject("Decoration_Controller");
        root.Transform.Position = L.Cake;
        var controller = root.AddComponent<decoration_controler_script>();
        // The root stands at L.Cake, so size and offset are measured from the cake's centre. In
        // world units the area is centred on (-0.9, -0.3) and spans x from -2.45 to 0.65 and y
        // from -1.45 to 0.85.
        var sprinkleArea = root.AddComponent<BoxCollider2D>();
        sprinkleArea.Size = new Vector2(3.1f, 2.3f);
        sprinkleArea.Offset = new Vector2(0f, 0.05f);
        controller.BurstInset = new Vector2(0.5f, 0.2f);

        // The cake group has to exist first: placing, sprinkles and slides hang their objects
        // under it, and BuildSlides reads controller.tray and controller.glass, which BuildCake
        // sets. BuildPlacing has to come before BuildToppers, which borrows its template.
        var cake = BuildCake(controller);
        var placing = BuildPlacing(controller, cake);
        BuildToppers(controller, placing);
        BuildSprinkles(controller, cake);
        BuildSlides(controller, cake);
        BuildEffects(controller);

        BuildCategories(canvas, controller);
        BuildOptions(canvas, controller);
        var undo = SceneKit.Button(canvas, "Undo_Btn", "cake_undo", L.Undo, null, new Vector2(104, 104));
        undo.AddListener(() => Undo(controller));
        var next = StationKit.NextButton(canvas, "Nextbtn", L.Next, controller.OnClickNext);
        controller.Nextbtn = next.GameObject;
        controller.NextHand = HintHands.OnCanvas(next.Transform, "Next_Hand", new Vector2(-20, -30), 100f, shown: false).GameObject;
        BuildHands(canvas, controller);
        BuildHelp(canvas, controller);

        // Built last because the Hide list dereferences the glass, both hands and the confetti,
        // which earlier steps store in the controller. The food is the whole cake group, so its
        // tray and whatever was placed under it come along, while the glass has a stand of its own
        // outside the group and is listed under Hide instead.
        controller.Packing = PackingScreen.Build(null, new PackingFood
        {
            Food = cake,
            Scale = new Vector3(PackedScale, PackedScale, 1f),
            Sprinkles = PackingSprinkles(),
            Hide = [canvas.GameObject, controller.glass!.Transform.Parent!.GameObject, controller.hand!, controller.hand1!, controller.win!.GameObject],
        });
    }

    /// <summary>The decorated cake's size on the packing table, so it fits its box.</summary>
    public const float PackedScale = 0.62f;

    /// <summary>A shower of sprinkles over the open box as the cake goes in (the packing screen plays it).</summary>
    private static GameObject PackingSprinkles()
    {
        var shower = new GameObject("Packing_Sprinkles");
        shower.Transform.Position = new Vector3(0f, 2.6f, 0f);
        // Up to four kinds of sprinkle each get their own particle system, because a system here
        // carries one sprite. With 14 pieces each, a full shower is 56 pieces.
        foreach (var (piece, colors) in CakeDecorationPictures.Sprinkles.Take(4))
        {
            var go = new GameObject("Shower_" + piece, shower.Transform);
            var ps = go.AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.Bursts = [new ParticleBurst(0f, 14)];
            // Equal to the burst's count, so the whole burst fits; raising the burst alone would
            // run into this limit.
            ps.MaxParticles = 14;
            ps.EmitBox = new Vector2(3f, 0.2f);
            ps.Direction = -Vector2.UnitY;
            ps.SpreadAngle = 40f;
            ps.Gravity = 6f;
            ps.Drag = 2f;
            ps.StartLifetime = new ParticleRange(0.9f, 1.3f);
            ps.StartSize = new ParticleRange(0.16f, 0.22f);
            ps.StartRotation = new ParticleRange(0f, 360f);
            ps.AngularVelocity = new ParticleRange(-200f, 200f);
            ps.Shape = ParticleShape.Sprite;
            ps.Sprite = GameSprites.Get(piece);
            ps.Colors = [.. colors];
            ps.SortingOrder = 45;
        }

        // The shower is inactive and its systems have PlayOnAwake off, so switching the object on
        // is not enough to start it: the systems must also be played.
        shower.SetActive(false);
        return shower;
    }

    // The category decides which undo is meant: the toppers' own, or the one that also takes back sprinkles.
    private static void Undo(decoration_controler_script controller)
    {
        // Index 1 is the toppers' grid, by the order in BuildOptions. ElementAtOrDefault yields
        // null when the list is shorter, which falls through to the other branch. The tray and
        // glass categories take that branch too, so undo still takes back a placed item while they
        // are open.
        if (controller._item_grids.ElementAtOrDefault(1).Alive() is { ActiveSelf: true })
        {
            toping_deco2._instance?.Destbine();
        }
        else
        {
            toping_placing._instance?.Destbine();
        }
    }

    /// <summary>The decorated cake as one group: tray (the placed items' parent), cake, glass and sprinkles.</summary>
    private static GameObject BuildCake(decoration_controler_script controller)
    {
        var group = new GameObject("Decorated_Cake");
        group.Transform.Position = L.Cake;

        var tray = new GameObject("Tray", group.Transform);
        // Relative to the group at L.Cake, so the tray rests at world y -0.35 - 1.05 = -1.4.
        // BuildSlides copies this world position for its dock.
        tray.Transform.LocalPosition = new Vector3(0f, -1.05f, 0f);
        tray.Transform.LocalScale = new Vector3(L.TrayScale, L.TrayScale, 1f);
        var trayPicture = tray.AddComponent<SpriteRenderer>();
        // The pixels per unit cancel the tray's tiny scale: 100 × 0.0048 × 1.2 = 0.576, so a
        // picture 576 px wide is 1000 local units and 4.8 world units wide. Changing TrayScale
        // therefore leaves the tray's drawn size alone but resizes the items placed under it.
        trayPicture.Sprite = TraySprite(1, 100f * L.TrayScale * 1.2f);
        trayPicture.SortingOrder = TrayOrder;
        controller.tray = tray;
        // Entry 0 holds cake_tray_1, matching the zero-based index that tray_selection receives
        // from the option grid. The cake and glass lists below follow the same rule.
        controller.tray_sprites = Enumerable.Range(1, CakeDecorationPictures.Trays).Select(i => TraySprite(i, 100f * L.TrayScale * 1.2f)).ToList();

        // The first cake shows only until the controller's Start replaces it with the entry of
        // cakeSprites for the chosen cake.
        var image = SceneKit.Sprite("Cake_Image", "cake_1_creamed", L.Cake, group.Transform, CakeOrder);
        controller.cake_image = image.GameObject;
        controller.cakeSprites = Enumerable.Range(1, CakePictures.Count).Select(i => GameSprites.Get($"cake_{i}_creamed")).ToList();

        // The glass and its slide share one scale, so one picture list serves both.
        var glass = SceneKit.Sprite("Glass", "cake_glass_1", L.Glass, GlassStand(), GlassOrder);
        glass.Transform.LocalScale = new Vector3(L.GlassScale, L.GlassScale, 1f);
        glass.Sprite = GameSprites.Get("cake_glass_1", 160f * L.GlassScale);
        // Only the renderer is off; the object stays active. The counter beside the cake therefore
        // looks empty until a glass has been chosen.
        glass.Enabled = false;
        controller.glass = glass.GameObject;
        controller.glass_sprites = Enumerable.Range(1, CakeDecorationPictures.Glasses).Select(i => GameSprites.Get($"cake_glass_{i}", 160f * L.GlassScale)).ToList();

        // The controller returns this object as its BurstParent, and OnClickNext switches it off
        // as a whole. It is separate from the tray so that doing so leaves the placed items
        // showing.
        var sprinkles = new GameObject("Sprinkle_Parent", group.Transform);
        controller.Sprinkle_Parent = sprinkles;
        return group;
    }

    // The glass stands beside the cake on the counter; it stays on the table when the cake goes into its box.
    private static Transform GlassStand() => new GameObject("Glass_Stand").Transform;

    // Trays are drawn a little smaller than painted (120 px of picture to a world unit once the tray's scale applies);
    // the tray and its slide share one scale, so one picture list serves both.
    private static Sprite TraySprite(int n, float pixelsPerUnit) => GameSprites.Get($"cake_tray_{n}", pixelsPerUnit);

    private static toping_placing BuildPlacing(decoration_controler_script controller, GameObject cake)
    {
        // The name matters: Exit_Chaking recognises the cake's area by the object name "cake".
        // Renaming it would stop placed items from noticing that they have left the cake.
        var area = new GameObject("cake", cake.Transform);
        area.Transform.Position = L.Cake;
        var polygon = area.AddComponent<PolygonCollider2D>();
        polygon.Points = CakeShape.Outline();
        var placing = area.AddComponent<toping_placing>();
        controller.cake = area;

        var template = new GameObject("Item_to_genrate_object", cake.Transform);
        var templatePicture = template.AddComponent<SpriteRenderer>();
        templatePicture.Sprite = GameSprites.Get(CakeDecorationPictures.Candies[0]);
        // The recipe reads templatePicture.Sprite when a copy is made, not now, so a new picture
        // on the template shows in later copies. The candle recipes below differ: each keeps the
        // sprite and flame height of its own loop pass.
        template.AddComponent<TemplateCopy>().Recipe = parent => PlacedItem(parent, templatePicture.Sprite, flame: null);
        template.SetActive(false);
        controller.Item_to_genrate_object = template;
        placing.prefabe_object = template;
        controller.candy_sprites = CakeDecorationPictures.Candies.Select(n => GameSprites.Get(n)).ToList();

        var candles = new GameObject[3];
        // The candles are entries 12 to 14 of Candies, the same indexes item_selection receives.
        // Candies needs at least 15 entries and FlameHeights at least 3, or the scene fails while
        // building. Adding a candy before entry 12 would shift the candles.
        for (var i = 0; i < 3; i++)
        {
            var sprite = GameSprites.Get(CakeDecorationPictures.Candies[12 + i]);
            var height = CakeDecorationPictures.FlameHeights[i];
            var candle = new GameObject($"Candle_Template_{i + 1}", cake.Transform);
            candle.AddComponent<SpriteRenderer>().Sprite = sprite;
            candle.AddComponent<TemplateCopy>().Recipe = parent => PlacedItem(parent, sprite, height);
            candle.SetActive(false);
            candles[i] = candle;
        }

        (placing.candle1, placing.candle2, placing.candle3) = (candles[0], candles[1], candles[2]);
        placing.cake = cake;
        return placing;
    }

    /// <summary>A placed candy, candle or topper: its picture, a round area that notices leaving the cake, a body for the contact.</summary>
    private static GameObject PlacedItem(Transform? parent, Sprite? sprite, float? flame)
    {
        var go = new GameObject(sprite?.Name ?? "topping", parent) { Tag = "topping" };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        var size = sprite?.WorldSize ?? Vector2.One;
        // The radius is 30% of the shorter side, so the circle lies well inside the picture: 0.8
        // by 0.5 gives 0.15. Without a sprite the size counts as 1 by 1 and the radius is 0.3.
        go.AddComponent<CircleCollider2D>().Radius = MathF.Min(size.X, size.Y) * 0.3f;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<Exit_Chaking>();
        // Null means no flame, as for candies and toppers; a height of 0 would still light one.
        if (flame is { } height)
        {
            var light = new GameObject("Flame", go.Transform);
            light.Transform.LocalPosition = new Vector3(0f, height, 0f);
            light.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("cake_candle_flame");
            // Endless flicker: 0.35 seconds to a narrower, taller flame and 0.35 back, so 0.7
            // seconds a cycle. The flame is a child of the item, so it moves with the item when
            // dragged.
            light.Transform.TweenScale(new Vector3(0.9f, 1.12f, 1f), 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        return go;
    }

    private static void BuildToppers(decoration_controler_script controller, toping_placing placing)
    {
        // Exit_Chaking also matches this name, so it must stay "deco2_obj". The box is centred on
        // (-0.9, 0.4) and spans y from -0.8 to 1.6, overlapping the cake's own area. It starts
        // off, and the controller turns one area off when a candy or topper choice turns the other
        // on, so that one press does not reach both.
        var area = new GameObject("deco2_obj");
        area.Transform.Position = L.Cake + new Vector3(0f, 0.75f, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3.2f, 2.4f);
        box.Enabled = false;
        var deco2 = area.AddComponent<toping_deco2>();
        // Toppers share the candies' template, so a copy made from it gets the same collider, body
        // and Exit_Chaking through PlacedItem.
        deco2.prefabe_object = placing.prefabe_object;
        controller.cake_collider_sprite = area;
        controller.deco2_sprites = CakeDecorationPictures.Toppers.Select(n => GameSprites.Get(n)).ToList();
    }

    private static void BuildSprinkles(decoration_controler_script controller, GameObject cake)
    {
        // Templates are added to Particles in the order of Sprinkles, so entry i belongs to jar i
        // + 1 in the sprinkle grid. The piece and colours are declared inside the loop, which
        // gives each recipe its own pair rather than the last one.
        for (var i = 0; i < CakeDecorationPictures.Sprinkles.Length; i++)
        {
            var (piece, colors) = CakeDecorationPictures.Sprinkles[i];
            var template = new GameObject($"Sprinkle_Template_{i + 1}", cake.Transform);
            template.Transform.Position = L.Cake + new Vector3(0f, 0.45f, 0f);
            var preview = template.AddComponent<ParticleSystem>();
            Burst(preview, piece, colors);
            var sprite = GameSprites.Get(piece);
            template.AddComponent<TemplateCopy>().Recipe = parent =>
            {
                var go = new GameObject("Sprinkles", parent);
                Burst(go.AddComponent<ParticleSystem>(), piece, colors);
                return go;
            };
            template.SetActive(false);
            controller.Particles.Add(template);
        }
    }

    /// <summary>One burst of sprinkles: they drop a little onto the cake and stay there.</summary>
    private static void Burst(ParticleSystem ps, string piece, Color[] colors) => SprinkleBurst.Setup(ps, piece, colors, SprinkleOrder);

    /// <summary>The tray and the glass that slide in when chosen; their clips end by handing over the picture.</summary>
    private static void BuildSlides(decoration_controler_script controller, GameObject cake)
    {
        var tray = controller.tray!;
        // The dock has the tray's position and scale, so the slide's local zero is exactly the
        // tray's resting place and the same sprites come out at the same size. The start (270,
        // 282) times 0.0048 is about 1.3 units right and 1.35 up.
        var trayDock = new GameObject("Tray_Dock", cake.Transform);
        trayDock.Transform.Position = tray.Transform.Position;
        trayDock.Transform.LocalScale = new Vector3(L.TrayScale, L.TrayScale, 1f);
        controller.tray_object = Slider(trayDock.Transform, "Tray_Slide", L.TraySlideFrom, SlideOrder, trayDock: true);

        // It hangs under the glass's stand, so hiding the stand for packing hides the slide too.
        // At scale 0.01 the start (270, 280) lies 2.7 units right of the glass and 2.8 above it.
        var glassDock = new GameObject("Glass_Dock", controller.glass!.Transform.Parent);
        glassDock.Transform.Position = L.Glass;
        glassDock.Transform.LocalScale = new Vector3(L.GlassScale, L.GlassScale, 1f);
        controller.glass_obect = Slider(glassDock.Transform, "Glass_Slide", L.GlassSlideFrom, GlassOrder + 1, trayDock: false);
    }

    private static GameObject Slider(Transform dock, string name, Vector3 start, int order, bool trayDock)
    {
        var go = new GameObject(name, dock);
        go.Transform.LocalPosition = start;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.SortingOrder = order;
        const float land = 0.75f;
        const float end = 0.8f;
        // The slide lands at 0.75 s, squashes to 0.9 of its height at 0.78 and is upright again at
        // 0.79. The completion event fires at that moment, while the slide is still opaque, and
        // only then does it fade out by 0.8. Moving the event later than the fade would leave a
        // gap before the resting picture appears. Halfway, at 0.4125 s, the tray is still 155.1 of
        // its 282 units up.
        var clip = new AnimationClip(name, end)
            .SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0f, start.X), new Keyframe(land, 0f))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0f, start.Y), new Keyframe(land * 0.55f, start.Y * 0.55f), new Keyframe(land, 0f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(land, 1f), new Keyframe(land + 0.03f, 0.9f), new Keyframe(end - 0.01f, 1f))
            .SetCurve("", AnimatedProperty.ColorA, new Keyframe(0f, 1f, KeyInterpolation.Linear), new Keyframe(end - 0.01f, 1f, KeyInterpolation.Linear), new Keyframe(end, 0f, KeyInterpolation.Linear))
            .AddEvent(end - 0.01f, "Animation_complete_func");
        // The stop event is named through nameof and follows a rename, but
        // "Animation_complete_func" above is a plain string that the compiler does not check
        // against the completion components.
        CompletionEvents.AtEnd(clip, nameof(stop_animations.stop_anim));
        var animator = go.AddComponent<Animator>();
        animator.Controller = CompletionEvents.Single("Slide", clip);
        // Left off so that nothing slides when the scene opens. The controller's Slide puts the
        // object back at its start, enables and rebinds the animator, and gives the renderer its
        // sprite, so every choice replays the clip from the beginning.
        animator.Enabled = false;
        if (trayDock)
        {
            go.AddComponent<tray_animation_completation>();
        }
        else
        {
            go.AddComponent<glass_animation_completation>();
        }

        go.AddComponent<stop_animations>();
        return go;
    }

    /// <summary>
    /// Each kind of decoration has its own source even where the sound is the same, because the
    /// controller plays each one once, on the first use of that kind, guarded by cv, sv, gv and tv.
    /// The confetti is shared by all four.
    /// </summary>
    private static void BuildEffects(decoration_controler_script controller)
    {
        var owner = controller.GameObject;
        controller.candies_vo = EconomyUi.Sound(owner, "sparkle");
        controller.sprinkle_vo = EconomyUi.Sound(owner, "sparkle");
        controller.glass_vo = EconomyUi.Sound(owner, "ding");
        controller.tray_vo = EconomyUi.Sound(owner, "ding");
        controller.placeSound = EconomyUi.Sound(owner, "pop");

        controller.win = DecorationTableParts.Confetti(new GameObject("Win"), new Vector3(-0.9f, 3.1f, 0f), 7f);
        controller.placeSparkle = DecorationTableParts.PlaceSparkle();
    }

    private static void BuildCategories(Transform canvas, decoration_controler_script controller) =>
        DecorationTableParts.Categories(canvas, s_categoryIcons, L.CategoryX, L.CategoryTop, L.CategoryPitch, 100, new Vector2(0, 4), controller.MainGridGlow, controller.Selecting_grid);

    private static void BuildOptions(Transform canvas, decoration_controler_script controller)
    {
        DecorationTableParts.Board(canvas, L.Panel, L.PanelSize);
        var candy = Grid(canvas, "Candy_Grid", "Candy", CakeDecorationPictures.Candies, controller.decoGlow, controller.item_selection, columns: 3);
        var toppers = Grid(canvas, "Topper_Grid", "Topper", CakeDecorationPictures.Toppers, controller.CreamGlow, controller.Deco2_func);
        var jars = Enumerable.Range(1, CakeDecorationPictures.Sprinkles.Length).Select(i => $"cake_sprinkle_jar_{i}").ToArray();
        var sprinkles = Grid(canvas, "Sprinkle_Grid", "Sprinkle", jars, controller.SprinkleGlow, controller.Sprinkles_func);
        var trays = Enumerable.Range(1, CakeDecorationPictures.Trays).Select(i => $"cake_tray_{i}").ToArray();
        var trayGrid = Grid(canvas, "Tray_Grid", "Tray", trays, controller.TrayGlow, controller.tray_selection);
        var glasses = Enumerable.Range(1, CakeDecorationPictures.Glasses).Select(i => $"cake_glass_{i}").ToArray();
        var glassGrid = Grid(canvas, "Glass_Grid", "Glass", glasses, controller.GlassGlows, controller.Glass_Selectin);
        // The position in this list is the category's number: Undo relies on the toppers being
        // entry 1. The loop below starts at 1, so the candies are the one grid left open at the
        // start.
        controller._item_grids.AddRange([candy, toppers, sprinkles, trayGrid, glassGrid]);
        for (var i = 1; i < controller._item_grids.Count; i++)
        {
            controller._item_grids[i].SetActive(false);
        }
    }

    // Five rows of three candies, or three rows of two of the rest, centred on the board.
    private static GameObject Grid(Transform canvas, string name, string cellName, string[] pictures, List<GameObject> glows, Action<int> choose, int columns = 2) =>
        DecorationTableParts.OptionGrid(canvas, name, cellName, L.Panel, pictures, glows, choose, columns);

    /// <summary>
    /// Runs after BuildPlacing and BuildToppers, since it finds their components through the
    /// controller; if either were absent, its hands would be left unset without an error. The
    /// controller and both components hold the same hand objects, so hiding one through any of them
    /// hides it for all.
    /// </summary>
    private static void BuildHands(Transform canvas, decoration_controler_script controller)
    {
        var cakeTop = L.Cake + new Vector3(0.1f, 0.35f, 0f);
        controller.hand = HintHands.InWorld(null, "Cake_Hand", cakeTop, shown: false).GameObject;
        controller.hand1 = HintHands.InWorld(null, "Topper_Hand", cakeTop + new Vector3(0f, 0.5f, 0f), shown: false).GameObject;
        if (controller.cake.Alive()?.GetComponent<toping_placing>() is { } placing)
        {
            placing.hand = controller.hand;
        }

        if (controller.cake_collider_sprite.Alive()?.GetComponent<toping_deco2>() is { } deco2)
        {
            (deco2.hand, deco2.hand1) = (controller.hand, controller.hand1);
        }
        // Points just below the centre of the top category button, at y 262 - 25 = 237. CROSE
        // shows it, and two seconds later AfterHelp hides it and, if nothing has been chosen yet,
        // shows the right hand over the options instead.
        var gridHand = HintHands.OnCanvas(canvas, "gridHand", new Vector2(-540, L.CategoryTop - 25));
        gridHand.GameObject.SetActive(false);
        controller.gridHand = gridHand.GameObject;
        var rightHand = HintHands.OnCanvas(canvas, "RightGridHand", L.Panel + new Vector2(-80, 160));
        rightHand.GameObject.SetActive(false);
        controller.RightGridHand = rightHand.GameObject;
    }

    /// <summary>The help card at the start: the veil, and a card with a decorated cake and the close button.</summary>
    private static void BuildHelp(Transform canvas, decoration_controler_script controller)
    {
        var (veil, card) = StationKit.HelpCard(canvas, controller.CROSE);
        // The controller's canvas field is the help card's veil, not the scene's canvas. CROSE
        // deactivates it while the card shrinks away.
        controller.canvas = veil;
        controller.hint = card.GameObject;
        // The card shows the cake of this order with the ordered decoration on it; the controller fills them in.
        controller.helpCake = EconomyUi.Picture(card, "Help_Cake", "cake_1_creamed", new Vector2(-20, -30), new Vector2(300, 247));
        // Each picture goes into helpDecorations, and the controller's Start gives them all the
        // ordered decoration's sprite; this mix stays only when the order asks for something not
        // offered here. Positions and sizes are kept either way.
        foreach (var (picture, x, y, size) in new[]
        {
            ("cake_candle_2", -60f, 90f, 110f), ("cake_candy_strawberry", 40f, 60f, 80f), ("cake_candy_heart", -120f, 40f, 70f),
            ("cake_candy_star", 100f, 20f, 70f),
        })
        {
            controller.helpDecorations.Add(EconomyUi.Picture(card, "Help_Decoration_" + (controller.helpDecorations.Count + 1), picture, new Vector2(x, y), new Vector2(size, size)));
        }

        // Not added to helpDecorations, so the jar stays the same whatever is ordered.
        EconomyUi.Picture(card, "Help_Sprinkles", "cake_sprinkle_jar_1", new Vector2(200, -80), new Vector2(110, 110));
    }
}

/*
 * Builds a throwaway scene holding one painting step and hands its objects to the tests as one
 * bundle. Load registers the scene under a fresh name, loads it and steps it; the registered
 * builder calls Build, which makes the common objects first and then wires them into the painter
 * and tool scripts of the chosen variant. The variant string picks the painter in both Build and
 * StampCount, so the two switches must agree on its owner: the cream object for the donut, the
 * food for the others. The computed properties read the scene afresh at each call.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking.Painting;

/// <summary>
/// A small painting step of any variant: the food (an oval area 4 x 2.6 units at the centre) with its cream, the
/// stamp parent, the tool on the right with its drag, the next button, a hint, the tools completion hides and a win effect.
/// </summary>
internal sealed class PaintingRig
{
    /// <summary>
    /// Half-extents, as FoodArea receives them: the oval spans x from -2 to 2 and y from -1.3 to
    /// 1.3.
    /// </summary>
    public const float FoodRadiusX = 2f;
    public const float FoodRadiusY = 1.3f;
    /// <summary>
    /// Clear of the food: the tool's collider is 1.2 wide, so its left edge is at 4.5 - 0.6 = 3.9,
    /// beyond the oval's rim at 2. A stroke therefore begins off the food.
    /// </summary>
    public static readonly Vector2 ToolSpot = new(4.5f, 0f);

    /// <summary>
    /// Shared by every rig in the process, hence the atomic increment in Load.
    /// </summary>
    private static int s_loads;

    public required string Variant { get; init; }
    public required GameObject Food { get; init; }
    public required SpriteRenderer Cream { get; init; }
    public required GameObject Stamps { get; init; }
    public required GameObject Tool { get; init; }
    public required GameObject Cup { get; init; }
    public required GameObject Hint { get; init; }
    public required GameObject NextButton { get; init; }
    public required ParticleSystem Win { get; init; }

    /// <summary>The spreading sound (a loop, so only the painter stops it); the donut has none.</summary>
    public required AudioSource Stroke { get; init; }

    /// <summary>
    /// Asks the painter itself, so this can differ from LiveStamps, which counts the objects under
    /// the stamp parent. Any string outside the three named ones is read as the donut, whose
    /// painter sits on the cream.
    /// </summary>
    public int StampCount => Variant switch
    {
        "cookies" => Food.GetComponent<cookies_MaskDetect>()!.StampCount,
        "cupcake" => Food.GetComponent<cupcake_MaskDetect>()!.StampCount,
        "cake" => Food.GetComponent<cake_MaskDetect>()!.StampCount,
        _ => Cream.GetComponent<Donut_MaskDetect>()!.StampCount,
    };

    /// <summary>The darker copy under the cream that gives a half-spread cream its thick rim.</summary>
    public SpriteRenderer? CreamEdge => Cream.Transform.Find("cream_edge")?.GetComponent<SpriteRenderer>();

    /// <summary>
    /// Either switch hides the hint: an inactive object or a disabled renderer is enough to make
    /// this false.
    /// </summary>
    public bool HintShown => Hint.ActiveSelf && Hint.GetComponent<SpriteRenderer>()!.Enabled;

    /// <summary>Stamps alive under the stamp parent.</summary>
    public int LiveStamps => Stamps.Transform.Children.Count(c => !c.GameObject.IsDestroyed);

    /// <summary>Builds the step in a fresh scene of <paramref name="host"/> and starts it.</summary>
    public static PaintingRig Load(GameHost host, string variant, string toolName = "tool")
    {
        // The running number keeps names apart when the same variant and tool are loaded again,
        // for example Painting_Rig_cake_tool_3.
        var sceneName = $"Painting_Rig_{variant}_{toolName}_{Interlocked.Increment(ref s_loads)}";
        // Filled by the closure below when the scene is built, so it is still null until LoadScene
        // has run the builder.
        PaintingRig? rig = null;
        host.Runtime.Scenes.Replace(sceneName, _ => rig = Build(variant, toolName));

        host.LoadScene(sceneName);
        host.Step(2);
        return rig!;
    }

    private static PaintingRig Build(string variant, string toolName)
    {
        SceneKit.Camera();
        var food = new GameObject("food");
        food.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("cream_spread_chocolate");
        var stamps = new GameObject("stamps");
        var next = new GameObject("Next_btn");
        var hint = new GameObject("hint");
        hint.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("hint_hand");
        var cup = new GameObject("cup");
        var win = new GameObject("win").AddComponent<ParticleSystem>();
        win.Style = ParticlePreset.Confetti;
        // Keeps the effect still at load, so a test that finds it playing knows something started
        // it.
        win.PlayOnAwake = false;

        // The source sits on the food in every variant, but only the cookies and cupcake branches
        // below assign it to a painter's field.
        var stroke = food.AddComponent<AudioSource>();
        stroke.Clip = SoundLibrary.Get("pour");
        stroke.Loop = true;

        var tool = new GameObject(toolName);
        tool.Transform.Position = new Vector3(ToolSpot, 0);
        var toolPicture = tool.AddComponent<SpriteRenderer>();
        toolPicture.Sprite = GameSprites.Get("spread_knife");
        toolPicture.SortingOrder = 50;
        tool.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 3f);

        // The donut's cream carries its painter and its own area; the others paint on the food.
        var creamOwner = variant == "Donut" ? null : food.Transform;
        // The donut's cream is a root object, the others' a child of the food. The three
        // assignments that follow give both kinds the same sprite, order and masking.
        var cream = creamOwner is null
            ? new GameObject("cream").AddComponent<SpriteRenderer>()
            : PaintingKit.Cream(creamOwner, "cream", GameSprites.Get("cream_spread_vanilla"), 5);
        cream.Sprite = GameSprites.Get("cream_spread_vanilla");
        cream.SortingOrder = 5;
        // Cream shows only where a mask covers it, so it starts out unseen and appears stamp by
        // stamp.
        cream.MaskInteraction = MaskInteraction.VisibleInsideMask;
        // The area must be on the object that carries the painter, so this test and the switch
        // below have to move together.
        var areaOwner = variant == "Donut" ? cream.GameObject : food;
        PaintingKit.FoodArea(areaOwner, Vector2.Zero, new Vector2(FoodRadiusX, FoodRadiusY));

        // The creamOrder of 5 matches the cream's SortingOrder set above; change one and the other
        // must follow. The donut takes its stamps at scale 1 instead of the kit's own scale.
        var template = PaintingKit.StampTemplate(0.9f, variant == "Donut" ? 1f : PaintingKit.StampScale, creamOrder: 5);
        switch (variant)
        {
            case "cookies":
                // The painters name the same roles differently: the hint goes into grid here and
                // for the cupcake, into hand for the cake and into Hand_Tool for the donut.
                var cookie = food.AddComponent<cookies_MaskDetect>();
                (cookie.prefa, cookie.ParentObj, cookie.Next_btn) = (template, stamps, next);
                (cookie.grid, cookie.tool, cookie.cup, cookie.cream, cookie.level_complete_particle) = (hint, tool, cup, cream, win);
                cookie.drag_tool_sound = stroke;
                tool.AddComponent<cookies_Drag>();
                tool.AddComponent<cookies_knife>().hand = hint;
                break;
            case "cupcake":
                var cupcake = food.AddComponent<cupcake_MaskDetect>();
                (cupcake.prefa, cupcake.ParentObj, cupcake.Next_btn) = (template, stamps, next);
                (cupcake.grid, cupcake.tube, cupcake.creem, cupcake.level_complete_particle) = (hint, tool, cream, win);
                cupcake.drag_sound = stroke;
                tool.AddComponent<cupcake_Drag>();
                tool.AddComponent<cupcake_tube>();
                break;
            case "cake":
                var cake = food.AddComponent<cake_MaskDetect>();
                (cake.prefa, cake.ParentObj, cake.Next_btn) = (template, stamps, next);
                (cake.hand, cake.tool, cake.cup, cake.creem, cake.winParticle) = (hint, tool, cup, cream, win);
                tool.AddComponent<cake_Drag>();
                var knife = tool.AddComponent<cake_knife>();
                knife.hand = hint;
                break;
            default:
                // Added to the cream, where StampCount looks for it. The win effect goes into
                // New_P_Sprinkle and the cup into Cream_Bowl.
                var donut = cream.GameObject.AddComponent<Donut_MaskDetect>();
                (donut.prefa, donut.ParentObj, donut.Next_Btn) = (template, stamps, next);
                (donut.Hand_Tool, donut.New_P_Sprinkle, donut.Main_Scapper, donut.Cream_Bowl) = (hint, win, tool, cup);
                tool.AddComponent<Drag>();
                tool.AddComponent<Scrapper_Collider_Donut>();
                break;
        }

        return new PaintingRig
        {
            Variant = variant,
            Food = food,
            Cream = cream,
            Stamps = stamps,
            Tool = tool,
            Cup = cup,
            Hint = hint,
            NextButton = next,
            Win = win,
            Stroke = stroke,
        };
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the frying counter (world units; the bars on the canvas).</summary>
public static class GlazedFryingLayout
{
    public static readonly Vector3 Pan = new(-1.2f, -1.15f, 0);

    /// <summary>The middle of the oil, where the pan takes a ring.</summary>
    public static readonly Vector3 Oil = new(-1.8f, -1.1f, 0);

    public static readonly Vector3[] InPan = [new(-2.65f, -1.05f, 0), new(-0.95f, -1.05f, 0)];
    public static readonly Vector3 Plate = new(-4.2f, 1.25f, 0);
    public static readonly Vector3[] RawRings = [new(-5.0f, 1.45f, 0), new(-3.4f, 1.45f, 0)];
    public static readonly Vector3 Rack = new(4.0f, -1.3f, 0);
    public static readonly Vector3[] OnRack = [new(4.9f, -0.85f, 0), new(3.1f, -0.85f, 0)];
    public static readonly Vector2[] Bars = [new(-265, 10), new(-95, 10)];
    public static readonly Vector2 Next = new(500, 180);
}

/// <summary>
/// The frying scene: a pan of golden oil, two raw rings on a plate and a cooling rack. A ring put in the oil browns
/// while its bar runs towards the green band; a tap while it is golden lifts it onto the rack. A ring left too long
/// burns and smokes, and a fresh one comes back onto the plate with a green "again" badge.
/// </summary>
public static class GlazedFryingScene
{
    public const string Name = "4_Glaze_Donut_Frying";

    public const string PanName = "Pan";

    public const string RawTag = "Glaze_Raw_Ring";

    public static IEnumerable<string> Pictures =>
    [
        "glazed_pan", "glazed_ring_burnt", "glazed_ring_plate", "glazed_rack", "glazed_try_again", "glazed_bar_zone",
        "donut_ring_raw", "donut_ring_fried", "donut_oil_bubbles", "cake_wall_shelf",
    ];

    public static void Build(Scene scene)
    {
        const float barSeconds = Glaze_Donut_Making_4_Main.DefaultBarSeconds;
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(3.8f, 1.7f, 0), -10);
        var c = new GameObject("Glaze_Donut_Making_4_Main").AddComponent<Glaze_Donut_Making_4_Main>();

        var pan = DonutKitchen.Sprite(PanName, "glazed_pan", GlazedFryingLayout.Pan, 4, scale: 0.85f).GameObject;
        var oil = GlazedFryingLayout.Oil - GlazedFryingLayout.Pan;
        DonutKitchen.Box(pan, 4.0f, 1.6f, dx: oil.X / 0.85f, dy: oil.Y / 0.85f);
        pan.AddComponent<Rigidbody>().IsKinematic = true;
        var bubbles = DonutKitchen.Sprite("Oil_Bubbles", "donut_oil_bubbles", GlazedFryingLayout.Oil + new Vector3(0, 0.2f, 0), 5, scale: 0.9f).GameObject;
        var bubbling = new AnimationClip("bubble", 0.9f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 0.9f), new Keyframe(0.45f, 1.15f), new Keyframe(0.9f, 0.9f));
        bubbles.AddComponent<Animator>().Controller = CompletionEvents.Single("Bubble", bubbling);

        DonutKitchen.Sprite("Trey", "glazed_ring_plate", GlazedFryingLayout.Plate, 2);
        DonutKitchen.Sprite("Rack", "glazed_rack", GlazedFryingLayout.Rack, 2);
        c.Hand_Trey = DonutKitchen.Hand("Hand_Trey", GlazedFryingLayout.RawRings[0], shown: true);
        c.HandTo_Tray = DonutKitchen.Hand("HandTo_Tray", GlazedFryingLayout.InPan[0]);

        for (var i = 0; i < 2; i++)
        {
            var ring = c.Ring(i + 1);
            ring.Home = GlazedFryingLayout.RawRings[i];
            ring.TakenTo = GlazedFryingLayout.OnRack[i];
            ring.Raw = RawRing(null, i + 1, c.Hand_Trey);
            ring.Raw.Transform.Position = ring.Home;
            InPan(c, ring, i, canvas, barSeconds);
        }

        c.Next_Btn = DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(canvas, GlazedDecorationScene.Name, b => b._Next_Btn(), at: GlazedFryingLayout.Next);
    }

    private static void InPan(Glaze_Donut_Making_4_Main c, PanRing ring, int i, Transform canvas, float barSeconds)
    {
        var inPan = DonutKitchen.Sprite(i == 0 ? Drag_Glaze_Donut_4.InPan1 : Drag_Glaze_Donut_4.InPan2, "donut_ring_raw", GlazedFryingLayout.InPan[i], 10 + i).GameObject;
        DonutKitchen.Box(inPan, 1.6f, 1.5f, enabled: false);
        ring.Golden = DonutKitchen.Sprite("Donut_Bake", "donut_ring_fried", Vector3.Zero, 12 + i, inPan.Transform);
        ring.Burnt = DonutKitchen.Sprite("Donut_Burn", "glazed_ring_burnt", Vector3.Zero, 14 + i, inPan.Transform);
        ring.Golden.Color = ring.Golden.Color with { A = 0 };
        ring.Burnt.Color = ring.Burnt.Color with { A = 0 };
        ring.Smoke = GlazedKitchen.Smoke(inPan.Transform, "Burn_Smoke");
        // The puff stands beside the ring, not on it: the burnt ring shrinks away as it plays.
        ring.Poof = GlazedKitchen.Poof(null, $"Burn_Particle_{i + 1}");
        ring.Poof.Transform.Position = GlazedFryingLayout.InPan[i];
        ring.InPan = inPan;
        inPan.SetActive(false);

        var (bar, fill) = StationKit.ProgressBar(canvas, $"Fry_Bar_{i + 1}", GlazedFryingLayout.Bars[i], shown: false);
        // Narrow enough that the two bars, each over its ring, stand apart.
        bar.Transform.LocalScale = new Vector3(0.34f, 0.8f, 1);
        GoldenBand(bar, fill, barSeconds);
        var run = fill.GameObject.AddComponent<AnimatedBar>();
        (run.Fill, run.Seconds, run.Enabled) = (fill, barSeconds, false);
        var ends = fill.GameObject.AddComponent<Glaze_donut_4_Loading_bar_complete_Anim>();
        run.Completed += i == 0 ? ends.On_complete_Anim : ends.On_complete_Anim_2;
        ring.Bar = bar;
        ring.BarFill = run;
    }

    // The stretch of the bar in which the ring is golden, laid over the track in green.
    private static void GoldenBand(GameObject bar, Image fill, float barSeconds)
    {
        var from = Math.Clamp((Glaze_Donut_Making_4_Main.TakeFrom - Glaze_Donut_Making_4_Main.Settle) / barSeconds, 0f, 1f);
        var to = Math.Clamp((Glaze_Donut_Making_4_Main.TakeUntil - Glaze_Donut_Making_4_Main.Settle) / barSeconds, 0f, 1f);
        var width = fill.Size.X;
        var left = fill.Transform.LocalPosition.X - (width / 2f);
        var band = SceneKit.Image(bar.Transform, "Golden_Band", "glazed_bar_zone", new Vector2(left + ((from + to) / 2f * width), fill.Transform.LocalPosition.Y), new Vector2(Math.Max(8f, (to - from) * width), fill.Size.Y + 10));
        band.Color = band.Color with { A = 0.7f };
        band.RaycastTarget = false;
    }

    /// <summary>A raw ring on the plate; its template copy (a fresh ring after a burn) is built the same way.</summary>
    private static GameObject RawRing(Transform? parent, int which, GameObject? hand)
    {
        var ring = new GameObject($"Raw_Donut_{which}", parent) { Tag = RawTag };
        var sr = ring.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get("donut_ring_raw");
        sr.SortingOrder = 20 + which;
        DonutKitchen.Box(ring, 1.5f, 1.4f);
        ring.AddComponent<Drag_Glaze_Donut_4>();
        var fry = which == 2 ? ring.AddComponent<Glaze_Donut2_4_Collider>() : ring.AddComponent<Glaze_Donut_4_Collider>();
        (fry._Game_Object, fry._Col_Game_Object) = (RawTag, PanName);
        (fry.pose_x, fry.pose_y) = (GlazedFryingLayout.InPan[which - 1].X, GlazedFryingLayout.InPan[which - 1].Y);
        fry.Hand_Simple_Donut = hand;
        fry.Fry_s = DonutKitchen.Sound(ring, "whir", loop: true);
        ring.AddComponent<TemplateCopy>().Recipe = p => Fresh(p, which, hand);
        return ring;
    }

    private static GameObject Fresh(Transform? parent, int which, GameObject? hand)
    {
        var ring = RawRing(parent, which, hand);
        var badge = DonutKitchen.Sprite("Try_Again", "glazed_try_again", new Vector3(0.55f, 0.5f, 0), 30, ring.Transform, 0.7f).GameObject;
        badge.Transform.TweenScale(new Vector3(0.8f, 0.8f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ring.GetComponent<Glaze_Donut_4_Collider>()!.Badge = badge;
        return ring;
    }
}

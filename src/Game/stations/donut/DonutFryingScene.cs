/*
 * Builds the frying counter and prepares two rings for two drops in turn, first into the oil and
 * then onto the tray. Each ring carries Donut_Collider_5 for the fryer and Donut_Fry_Collider_5
 * for the tray, the latter disabled at first. Both find their target by object name, and their
 * resting places come from the layout arrays. Donut_Making_5 holds the rings, their bars and the
 * next button.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The places of the frying counter (world units).</summary>
public static class DonutFryingLayout
{
    public static readonly Vector3 Fryer = new(-1.6f, -0.9f, 0);
    /// <summary>
    /// Index 0 is the first ring and 1 the second, here and in RawRings, OnTray and Bars, so the
    /// arrays must keep the same order and length.
    /// </summary>
    public static readonly Vector3[] InOil = [new(-2.5f, -0.55f, 0), new(-0.7f, -0.55f, 0)];
    public static readonly Vector3 Plate = new(-4.3f, 1.45f, 0);
    public static readonly Vector3[] RawRings = [new(-5.1f, 1.45f, 0), new(-3.5f, 1.75f, 0)];
    public static readonly Vector3 Tray = new(3.6f, -1.0f, 0);
    public static readonly Vector3[] OnTray = [new(2.8f, -0.8f, 0), new(4.4f, -0.8f, 0)];

    /// <summary>Each bar just over its ring in the oil, below the plate of raw rings.</summary>
    public static readonly Vector2[] Bars = [new(-250, 50), new(-70, 50)];
}

/// <summary>
/// The frying scene: a pot of bubbling oil, two raw rings on a floured plate and an empty tray. Each ring dropped
/// in the oil fries golden while its bar fills; lifted out onto the tray, the second brings the next button.
/// </summary>
public static class DonutFryingScene
{
    public const string Name = "5_Donut_Making";

    /// <summary>
    /// Serves both as the fryer's object name and as the name the rings look for, so the two cannot
    /// drift apart; TrayName does the same for the tray.
    /// </summary>
    public const string FryerName = "Fryer";

    public const string TrayName = "Tray";

    public static IEnumerable<string> Pictures => ["donut_fryer", "donut_oil_bubbles", "donut_ring_raw", "donut_ring_fried", "donut_tray", "donut_flour_plate", "cake_wall_shelf"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(3.6f, 1.6f, 0), -10);
        DonutKitchen.Sprite("Ring_Plate", "donut_flour_plate", DonutFryingLayout.Plate, 2);
        var c = new GameObject("Donut_Making_5").AddComponent<Donut_Making_5>();

        var fryer = DonutKitchen.Sprite(FryerName, "donut_fryer", DonutFryingLayout.Fryer, 4).GameObject;
        DonutKitchen.Box(fryer, 4.2f, 1.6f, dy: 0.3f);
        // Kinematic, so physics does not move the pot while it still takes part in contacts with
        // the rings.
        fryer.AddComponent<Rigidbody>().IsKinematic = true;
        var bubbles = DonutKitchen.Sprite("Oil_Bubbles", "donut_oil_bubbles", new Vector3(0, 0.42f, 0), 7, fryer.Transform).GameObject;
        // The first and last keys are equal, so the loop has no jump. The height 0.42 repeats the
        // bubbles' starting y above; change them together, or the clip will pull the bubbles back.
        var bubbling = new AnimationClip("bubble", 0.9f, loop: true)
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1f), new Keyframe(0.45f, 1.25f), new Keyframe(0.9f, 1f))
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, 0.42f), new Keyframe(0.45f, 0.48f), new Keyframe(0.9f, 0.42f));
        bubbles.AddComponent<Animator>().Controller = CompletionEvents.Single("Bubble", bubbling);
        // One effect for the pot, shared by both rings through their Next field.
        var steam = DonutKitchen.Effect("Oil_Steam", ParticlePreset.Sparkles, DonutFryingLayout.Fryer + new Vector3(0, 0.8f, 0));

        var tray = DonutKitchen.Sprite(TrayName, "donut_tray", DonutFryingLayout.Tray, 3).GameObject;
        DonutKitchen.Box(tray, 4f, 1.4f);
        tray.AddComponent<Rigidbody>().IsKinematic = true;

        c.Hand_Fry_Donut = DonutKitchen.Hand("Hand_Fry_Donut", DonutFryingLayout.InOil[0]);
        // Both rings hold this same hand, which starts over the first raw ring.
        var rawHand = DonutKitchen.Hand("Hand_Simple_Donut", DonutFryingLayout.RawRings[0], shown: true);
        var rings = new GameObject[2];
        for (var i = 0; i < 2; i++)
        {
            var (bar, fill) = StationKit.ProgressBar(canvas, $"Fry_Bar_{i + 1}", DonutFryingLayout.Bars[i], shown: false);
            // Narrow enough that the two bars, each over its ring, stand apart.
            bar.Transform.LocalScale = new Vector3(0.36f, 0.8f, 1);
            // Both timers sit on the controller's object, so they are told apart by loading_first
            // and loading_second. The rate spreads one full bar over FrySeconds plus half a
            // second: 3 seconds of frying would give 1 / 3.5, about 0.29.
            var timer = c.GameObject.AddComponent<TimeFilledBar>();
            (timer.loading_Bar, timer.loading_image, timer.Rate) = (bar, fill, 1f / (Donut_Collider_5.FrySeconds + 0.5f));
            if (i == 0)
            {
                c.loading_first = timer;
            }
            else
            {
                c.loading_second = timer;
            }

            // Raw rings take layers 10 and 11 and golden ones 12 and 13, so the numbers never
            // clash.
            var ring = DonutKitchen.Sprite($"Raw_Ring_{i + 1}", "donut_ring_raw", DonutFryingLayout.RawRings[i], 10 + i).GameObject;
            DonutKitchen.Box(ring, 1.5f, 1.3f);
            ring.AddComponent<Drag_Item_Donut_Making_2>();
            // Lies exactly over the raw ring as its child, so it travels with the drag; it stays
            // disabled until the ring is fried.
            var golden = DonutKitchen.Sprite("Golden", "donut_ring_fried", Vector3.Zero, 12 + i, ring.Transform);
            golden.Enabled = false;
            var fry = ring.AddComponent<Donut_Collider_5>();
            (fry._Game_Object, fry._Col_Game_Object) = (ring.Name, FryerName);
            (fry.pose_x, fry.pose_y) = (DonutFryingLayout.InOil[i].X, DonutFryingLayout.InOil[i].Y);
            fry.Active_Item = golden;
            fry.Hand_Simple_Donut = rawHand;
            // Counts from 1, unlike the array index: the first ring passes 1 and goes with
            // loading_first, the second passes 2.
            fry.count_loading = i + 1;
            fry.Fry_s = DonutKitchen.Sound(ring, "whir", loop: true);
            fry.Next = steam;
            var toTray = ring.AddComponent<Donut_Fry_Collider_5>();
            (toTray._Game_Object, toTray._Col_Game_Object) = (ring.Name, TrayName);
            (toTray.pose_x, toTray.pose_y) = (DonutFryingLayout.OnTray[i].X, DonutFryingLayout.OnTray[i].Y);
            // Begins disabled, so the fryer is the ring's first target; it has to be enabled
            // before the ring can be set on the tray.
            toTray.Enabled = false;
            rings[i] = ring;
        }

        // The numbering matches the bars: ring 1 belongs to loading_first and ring 2 to
        // loading_second.
        c.Donut_1_in_Stove = rings[0];
        c.Donut_2_in_Stove = rings[1];
        c.Next_Btn = DonutKitchen.NextButton(canvas, DonutCreamScene.Name);
    }
}

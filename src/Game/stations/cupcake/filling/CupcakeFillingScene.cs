/*
 * Builds the filling table in one pass: backdrop and canvas, bowl with its marks, tray with four
 * cups, spoon, effects, hint hands and next button. The parts meet through two components: the
 * controller holds the marks, cups, targets and spoon batter, and the spoon's trigger holds the
 * effects and the next button. The controller's object stays inactive while its fields are filled
 * and is switched on near the end; the first reset of the marks follows. Positions come from the
 * shared layout, so a place changed there moves the picture and its touch area together.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using static SprinkleStreet.Game.CupcakeFillingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// "4-cupcake_Filling": the bowl of batter on the left with seven marks across it, the spoon on the right, and the
/// tray with the four chosen cups. The spoon is drawn along the marks until it is full, then onto a cup; four
/// times. Letting go of the spoon on the way empties it.
/// </summary>
public static class CupcakeFillingScene
{
    public const string Name = CupcakeFilling.SceneName;

    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CupSelectionScene.Designs).Select(i => $"cupcake_cup_{i}").Concat(StationKit.Pictures).Concat(
        [
            "cake_kitchen", "cake_bowl", "cupcake_bowl_batter", "cupcake_spoon", "cupcake_spoon_batter", "cupcake_mark", "cupcake_mark_done",
            "cupcake_tray", "cupcake_batter_top", "cake_wall_shelf",
        ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_kitchen"));

        // Inactive until the end of Build, because the controller's Start puts the chosen cup
        // picture on everything in cups and needs both cups and cups_sprites filled by then.
        var control = new GameObject("cupcake_cupFilling_controler");
        control.SetActive(false);
        var c = control.AddComponent<cupcake_cupFilling_controler>();

        var bowl = SceneKit.Sprite("Batter_Bowl", "cake_bowl", BowlPlace, order: 2);
        bowl.Transform.LocalScale = new Vector3(BowlScale, BowlScale, 1);
        var mixture = SceneKit.Sprite("mixture", "cupcake_bowl_batter", Vector3.Zero, bowl.Transform, 3);
        mixture.Transform.LocalPosition = new Vector3(0, 0.56f, 0);
        mixture.GameObject.AddComponent<WobbleEffect>().Enabled = false;
        foreach (var at in Marks)
        {
            // Count is read before the add, so the marks are numbered 0 to 6 and named Mark_1 to
            // Mark_7. List order is crossing order, and the reset switches on entry 0.
            c.arrow_array.Add(Mark(c.arrow_array.Count, at));
        }

        var tray = SceneKit.Sprite("Tray", "cupcake_tray", TrayPlace, order: 1);
        tray.Transform.LocalScale = new Vector3(TrayScale, TrayScale, 1);
        var batters = new GameObject[4];
        var targets = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            // The first design is only a start; the controller swaps in the chosen one. The cup is
            // not a child of the tray, so the tray's scale has to be multiplied in here.
            var cup = SceneKit.Sprite($"Cup_{i + 1}", "cupcake_cup_1", Cups[i], order: 6);
            cup.Transform.LocalScale = new Vector3(CupSelectionScene.CupInWell * TrayScale, CupSelectionScene.CupInWell * TrayScale, 1);
            c.cups.Add(cup);
            // Order 5 puts the batter behind its cup at order 6, so only what rises above the rim
            // shows. Its zero scale means an empty cup.
            var batter = SceneKit.Sprite($"c{i + 1}", "cupcake_batter_top", Vector3.Zero, cup.Transform, 5);
            batter.Transform.LocalPosition = new Vector3(0, 0.62f, 0);
            batter.Transform.LocalScale = Vector3.Zero;
            batters[i] = batter.GameObject;
            var target = new GameObject($"m{i + 1}");
            target.Transform.Position = Cups[i] + new Vector3(0, 0.25f, 0);
            CupcakeStation.Box(target, 1.0f, 1.2f, enabled: false);
            targets[i] = target;
        }

        (c.c1, c.c2, c.c3, c.c4) = (batters[0], batters[1], batters[2], batters[3]);
        (c.m1, c.m2, c.m3, c.m4) = (targets[0], targets[1], targets[2], targets[3]);
        // Design 1 lands at index 0, in line with the index the controller looks up with cup_val.
        c.cups_sprites = [.. Enumerable.Range(1, CupSelectionScene.Designs).Select(i => GameSprites.Get($"cupcake_cup_{i}"))];

        var spoon = SceneKit.Sprite(CupcakeFilling.SpoonName, "cupcake_spoon", SpoonPlace, order: 40).GameObject;
        // Only the ladle's bowl scoops and fills, so it meets one mark at a time; it is also where the finger takes it.
        CupcakeStation.Box(spoon, 0.72f, 0.9f, dx: SpoonTip.X, dy: SpoonTip.Y);
        spoon.AddComponent<Rigidbody>().IsKinematic = true;
        spoon.AddComponent<cupcake_Drag>();
        EconomyUi.Sound(spoon, "pop");
        var fill = SceneKit.Sprite("fillimage", "cupcake_spoon_batter", Vector3.Zero, spoon.Transform, 41);
        fill.Transform.LocalPosition = SpoonTip + new Vector3(0, 0.04f, 0);
        fill.Transform.LocalScale = Vector3.Zero;
        c.fillimage = fill.GameObject;
        c.spoon = spoon;
        var trigger = spoon.AddComponent<spoon_trigger>();
        trigger.thisGameObject = spoon;
        trigger.mixture = mixture.GameObject;
        trigger.hit_particle = Effect("Hit", ParticlePreset.Sparkles, Cups[0]);
        trigger.level_complete_particle = Effect("Cup_Sparkle", ParticlePreset.Sparkles, Cups[0]);
        trigger.celebrate = Effect("Celebrate", ParticlePreset.Confetti, new Vector3(0, 3.2f, 0));
        trigger.celebrate.EmitBox = new Vector2(7f, 0.2f);
        trigger.celebrate.Direction = -Vector2.UnitY;
        trigger.winaudio = EconomyUi.Sound(trigger.celebrate.GameObject, "fanfare");

        // Pick up the spoon; while it is held, a hand glides along the marks.
        c.hand = HintHands.InWorld(null, "hand", SpoonPlace + SpoonTip + new Vector3(0.1f, 0.1f, 0)).GameObject;
        var move = HintHands.InWorld(null, "MoveHand", Marks[0] + new Vector3(0.1f, 0.1f, 0));
        // Ends any tween already running on this hand, which would otherwise compete with the
        // glide for its position.
        Tweens.Kill(move.Transform);
        // Each pass covers 6 × 0.58 = 3.48 units across in 1.4 seconds, then runs back, without
        // end.
        move.Transform.TweenMove(Marks[^1] + new Vector3(0.1f, 0.1f, 0), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        move.GameObject.SetActive(false);
        c.MoveHand = move.GameObject;
        spoon.AddComponent<SpoonHint>().hand = c.hand;

        var next = StationKit.NextButton(canvas, "next", Next, trigger.Next, hand: NextHand.BelowLeft);
        trigger.next = next.GameObject;
        control.SetActive(true);
        // Needs the complete mark list and all four targets: every mark was built with its area
        // off, and this call opens the first one so that scooping can begin.
        c.MouseUp_func();
    }

    private static GameObject Mark(int index, Vector3 at)
    {
        // Two pictures share each place: the guide stays visible, and the done mark above it
        // starts hidden. Only the done mark carries the tag and the area, and only it goes into
        // the controller's list, so a reset leaves the guides showing.
        var guide = SceneKit.Sprite($"Mark_Guide_{index + 1}", "cupcake_mark", at, order: 4);
        guide.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var mark = SceneKit.Sprite($"Mark_{index + 1}", "cupcake_mark_done", at, order: 5);
        mark.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        mark.Enabled = false;
        mark.GameObject.Tag = "arrow";
        CupcakeStation.Box(mark.GameObject, 0.3f, 0.3f, enabled: false);
        return mark.GameObject;
    }

    private static ParticleSystem Effect(string name, ParticlePreset preset, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var ps = go.AddComponent(ParticleSystem.FromPreset(preset));
        // Stays quiet until something calls Play; order 90 draws it over the spoon and its batter
        // at 40 and 41.
        ps.PlayOnAwake = false;
        ps.SortingOrder = 90;
        return ps;
    }
}

/*
 * Builds the cup choosing screen in one pass. StationKit opens the canvas, then a single
 * cupcake_cup_selection_script receives the tray, the cups standing in it, the design sprites, the
 * glows, the confetti, the hint hand and the next button. A tap on a design button calls the
 * script's Cup_selection with a zero-based index, and cups_sprite and CupsGlow are filled in that
 * same order, so the three must stay aligned.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "3-cupcake_cupSelection": the muffin tray stands on the counter with four empty wells; below it the four paper
/// cup designs wait to be tapped. The chosen design fills every well and glows.
/// </summary>
public static class CupSelectionScene
{
    public const string Name = "3-cupcake_cupSelection";

    public const int Designs = 4;

    /// <summary>Where the tray stands (world) and where its wells are, from its centre.</summary>
    public static readonly Vector3 TrayPlace = new(0, 1.0f, 0);

    /// <summary>
    /// Offsets in tray units, because the cups become children of the tray. The length of this
    /// array decides how many cups are made, independently of Designs.
    /// </summary>
    public static readonly float[] WellX = [-2.3f, -0.77f, 0.77f, 2.3f];

    /// <summary>How big a cup stands in a well.</summary>
    public const float CupInWell = 0.72f;

    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, Designs).Select(i => $"cupcake_cup_{i}").Concat(StationKit.Pictures)
            .Concat(["cake_choice_backdrop", "cupcake_tray", "cupcake_cup_glow", "cake_option_cell"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_choice_backdrop"));

        var script = new GameObject("cupcake_cup_selection_script").AddComponent<cupcake_cup_selection_script>();
        var mold = SceneKit.Sprite("mold", "cupcake_tray", TrayPlace, order: 1).GameObject;
        var bounce = new AnimationClip("mold_bounce", 0.45f)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(0.15f, 1.06f), new Keyframe(0.3f, 0.97f), new Keyframe(0.45f, 1))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(0.15f, 0.94f), new Keyframe(0.3f, 1.03f), new Keyframe(0.45f, 1));
        var animator = mold.AddComponent<Animator>();
        animator.Controller = CompletionEvents.Single("Bounce", bounce);
        animator.Enabled = false;
        script.mold = mold;
        foreach (var x in WellX)
        {
            // The number comes from the list before this cup is added: the list is empty on the
            // first pass, which gives Cup_In_Well_1.
            var cup = SceneKit.Sprite($"Cup_In_Well_{script.cups.Count + 1}", "cupcake_cup_1", Vector3.Zero, mold.Transform, 2);
            cup.Transform.LocalPosition = new Vector3(x, 0.42f, 0);
            cup.Transform.LocalScale = new Vector3(CupInWell, CupInWell, 1);
            // The cup already carries the first design, so switching its renderer off is what
            // makes the well look empty.
            cup.Enabled = false;
            script.cups.Add(cup);
        }

        script.cups_sprite = [.. Enumerable.Range(1, Designs).Select(i => GameSprites.Get($"cupcake_cup_{i}"))];
        var confetti = new GameObject("Level_Complete");
        confetti.Transform.Position = new Vector3(0, 3.2f, 0);
        script.level_complete_particle = confetti.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Confetti));
        script.level_complete_particle.PlayOnAwake = false;
        script.level_complete_particle.EmitBox = new Vector2(7f, 0.2f);
        script.level_complete_particle.Direction = -Vector2.UnitY;
        script.level_complete_particle.SortingOrder = 95;
        script.win_sound = EconomyUi.Sound(confetti, "fanfare");

        for (var i = 0; i < Designs; i++)
        {
            // The lambda below captures a variable, not a value. Without this copy all the buttons
            // would share i and pass 4 once the loop has ended.
            var k = i;
            // The row is centred for four designs, 1.5 being half of 4 - 1: x runs -375, -125,
            // 125, 375. Changing Designs means changing this too.
            var spot = new Vector2((i - 1.5f) * 250f, -120f);
            var glow = EconomyUi.Picture(canvas, $"Cup_Glow_{i}", "cupcake_cup_glow", spot + new Vector2(0, 8), new Vector2(250, 232));
            glow.GameObject.SetActive(false);
            glow.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            script.CupsGlow.Add(glow.GameObject);
            SceneKit.Button(canvas, $"Cup_{i}", $"cupcake_cup_{i + 1}", spot, () => script.Cup_selection(k), new Vector2(200, 150));
        }

        script.hand = HintHands.OnCanvas(canvas, "hand", new Vector2(-360, -95)).GameObject;
        var next = StationKit.NextButton(canvas, "next", new Vector2(540, 120), script.Next, hand: NextHand.BelowLeft);
        script.next = next.GameObject;
    }
}

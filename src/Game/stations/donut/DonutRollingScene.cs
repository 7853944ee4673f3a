using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the rolling board (world units).</summary>
public static class DonutRollingLayout
{
    public static readonly Vector3 Board = new(-0.6f, -1.1f, 0);
    public static readonly Vector3 Dough = new(-0.6f, -0.95f, 0);
    public static readonly Vector3 Pin = new(3.9f, 1.1f, 0);

    /// <summary>The rectangle the pin is held to: over the board, above the ad strip.</summary>
    public const float MinX = -3.2f, MaxX = 2.2f, MinY = -1.6f, MaxY = 1.3f;
}

/// <summary>
/// The rolling scene: the mixed dough lies as a round ball on the wooden board; pushed to and fro the rolling pin
/// flattens it into a wide sheet while the bar fills, and then the next button opens the shaping.
/// </summary>
public static class DonutRollingScene
{
    public const string Name = "3_Donut_Making";

    public static IEnumerable<string> Pictures => ["cookie_board", "cookie_rolling_pin", "donut_dough_ball", "donut_dough_sheet", "cake_wall_shelf", "cake_bake_crock"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        new GameObject("Donut_Making_3_Main");
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-3.6f, 1.6f, 0), -10);
        DonutKitchen.Sprite("Utensil_Crock", "cake_bake_crock", new Vector3(5.3f, -0.75f, 0), -8);
        DonutKitchen.Sprite("Board", "cookie_board", DonutRollingLayout.Board, 1);
        var dough = DonutKitchen.Sprite("Dough_1", "donut_dough_ball", DonutRollingLayout.Dough, 3).GameObject;
        DoughWave.Prepare(dough);

        var pin = DonutKitchen.Sprite("Rolling_Pin", "cookie_rolling_pin", DonutRollingLayout.Pin, 20).GameObject;
        pin.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        DonutKitchen.Box(pin, 5.4f, 1.1f);
        DonutKitchen.Sound(pin, "whir", loop: true);
        var roll = pin.AddComponent<Drag_Generic_Rolling_Pin_Donut>();
        (roll.min_x, roll.max_x, roll.min_y, roll.max_y) = (DonutRollingLayout.MinX, DonutRollingLayout.MaxX, DonutRollingLayout.MinY, DonutRollingLayout.MaxY);
        roll.Dough_1 = dough;
        roll.Dough_Change = GameSprites.Get("donut_dough_sheet");
        roll.Hand_1 = DonutKitchen.Hand("Hand_1", DonutRollingLayout.Pin + new Vector3(0.3f, 0, 0), shown: true);
        var glide = DonutKitchen.Hand("Hand", DonutRollingLayout.Dough + new Vector3(-1.3f, 0.3f, 0));
        Tweens.Kill(glide.Transform);
        glide.Transform.TweenMove(DonutRollingLayout.Dough + new Vector3(1.3f, 0.3f, 0), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        roll.Hand = glide;

        var (bar, fill) = StationKit.ProgressBar(canvas, "Rolling_Bar", new Vector2(0, 290), shown: false);
        roll.FillBarImage = fill;
        roll.Next = bar;
        var next = DonutKitchen.NextButton(canvas, DonutShapingScene.Name);
        var done = DonutKitchen.Effect("Rolled_Sparkle", ParticlePreset.Confetti, new Vector3(0, 2.6f, 0));
        roll.Rolled += () =>
        {
            StationKit.Reveal(next);
            done.Play();
        };
    }
}

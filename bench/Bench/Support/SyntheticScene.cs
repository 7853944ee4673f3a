/*
 * Builds a fixed scene whose layout comes only from loop counters, so repeated builds place the
 * same objects in the same spots. Build lays out a grid of sprites first, then masks placed by the
 * same grid formula, then particle effects, and last a canvas that fills the scene up to 300
 * objects. Remainders of the sprite index decide which sprites are masked, tweened or given
 * colliders. The running object count ties the parts together, since it sets how many interface
 * elements are made.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

/// <summary>
/// The benchmark scene, painted with the art kit: 300 objects (200 world sprites of which 50 are drawn only
/// inside 20 masks, an interface canvas with panels, filled bars and labels), 50 running tweens, 40 trigger
/// areas of which 10 move with bodies, and 20 looping particle effects.
/// </summary>
public static class SyntheticScene
{
    public const string Name = "Synthetic";
    public const int WorldSprites = 200;
    /// <summary>
    /// Follows from the i % 4 == 0 test in Build (200 / 4), so it has to change together with
    /// WorldSprites or that test.
    /// </summary>
    public const int MaskedSprites = 50;
    public const int Masks = 20;
    public const int ParticleEffects = 20;
    /// <summary>
    /// An upper limit in Build: one sprite in four qualifies, so 200 sprites give exactly 50, and a
    /// larger number needs more sprites.
    /// </summary>
    public const int Tweens = 50;
    /// <summary>
    /// Also a limit: one sprite in five qualifies, which gives exactly 40 out of 200.
    /// </summary>
    public const int TriggerAreas = 40;

    private static readonly string[] Pictures = ["coin", "star_filled", "button_play", "badge_circle", "button_home", "sparkle", "tick", "lock", "button_next", "star_empty"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = Color.FromHex("#FFE9D6");
        var objects = 1;

        var grid = new GameObject("Grid");
        objects++;
        for (var i = 0; i < WorldSprites; i++)
        {
            var go = new GameObject($"sprite{i}", grid.Transform);
            // Twenty columns by ten rows, with i / 20 as integer division: sprite 45 is in column
            // 5, row 2, at x -2.8 and y -1.86.
            go.Transform.Position = new Vector3(-5.9f + (i % 20 * 0.62f), -2.9f + (i / 20 * 0.52f), 0);
            go.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
            // Tilts between -20 and 19 degrees; sprite 3 gives 51 % 40 - 20 = -9.
            go.Transform.LocalEulerAngles = new Vector3(0, 0, i * 17 % 40 - 20);
            var sr = go.AddComponent<SpriteRenderer>();
            // A step of 7 through ten pictures reaches all ten before repeating. Twenty columns
            // make 140, a multiple of ten, so without the i / 20 term every row would show the
            // same sequence.
            sr.Sprite = GameSprites.Get(Pictures[((i * 7) + (i / 20)) % Pictures.Length]);
            sr.SortingOrder = i % 5;
            sr.MaskInteraction = i % 4 == 0 ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
            // Remainder 1 keeps the tweened sprites apart from the masked ones, which have
            // remainder 0.
            if (i % 4 == 1 && i / 4 < Tweens)
            {
                go.Transform.TweenMove(go.Transform.Position + new Vector3(0.15f, 0.2f, 0), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }

            if (i % 5 == 2 && i / 5 < TriggerAreas)
            {
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
                // Remainder 2 by five and 1 by four meet once in twenty sprites (17, 37, up to
                // 197), which gives the ten bodies. These sprites are tweened too, so their
                // colliders move.
                if (i % 4 == 1)
                {
                    go.AddComponent<Rigidbody2D>();
                }
            }

            objects++;
        }

        // Masks over the masked sprites: soft round windows the sprites show through.
        for (var i = 0; i < Masks; i++)
        {
            var m = new GameObject($"mask{i}");
            // Each mask sits a little off one masked sprite, so part of the sprite shows through its window.
            var over = i * 8;
            // The index over is a multiple of 8, hence of 4, so it always names a masked sprite.
            // The position repeats the grid formula above and must change with it; mask 3 lies
            // over sprite 24, in column 4 of row 1.
            m.Transform.Position = new Vector3(-5.9f + (over % 20 * 0.62f) + 0.12f, -2.9f + (over / 20 * 0.52f) + 0.1f, 0);
            m.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
            m.AddComponent<SpriteMask>().Sprite = GameSprites.Get("badge_circle");
            objects++;
        }

        for (var i = 0; i < ParticleEffects; i++)
        {
            var p = new GameObject($"particles{i}");
            p.Transform.Position = new Vector3(-5.7f + (i * 0.6f), 0.6f - (i % 3 * 0.8f), 0);
            var ps = p.AddComponent<ParticleSystem>();
            // Cycles through the preset values 0 to 4, so each is used by four effects.
            ps.Style = (ParticlePreset)(i % 5);
            ps.Looping = true;
            ps.PlayOnAwake = true;
            ps.SortingOrder = 20;
            objects++;
        }

        // The interface: panels, filled progress bars and labels in the game's typeface.
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        objects++;
        var panel = GameSprites.Get("panel_small");
        var fill = GameSprites.Get("progress_fill");
        var n = 0;
        // Fills whatever is left of the 300: 243 objects exist by now, so 57 elements follow, or
        // 19 groups of three. Adding objects above reduces the interface by as many.
        while (objects < 300)
        {
            var ui = new GameObject($"ui{objects}", canvasObject.Transform);
            // Three consecutive elements, a panel, a bar and a label, share one group and so one
            // cell of a ten-column layout. Group 12 is in column 2, row 1, at x -320 and y 200.
            var group = n / 3;
            var x = -576 + (group % 10 * 128);
            var y = 300 - (group / 10 * 100);
            switch (n % 3)
            {
                case 0:
                    var back = ui.AddComponent<Image>();
                    back.Sprite = panel;
                    back.Size = new Vector2(120, 84);
                    ui.Transform.LocalPosition = new Vector3(x, y, 0);
                    break;
                case 1:
                    var bar = ui.AddComponent<Image>();
                    bar.Sprite = fill;
                    bar.Type = ImageType.Filled;
                    // Runs from 0.3 to 0.9 over seven groups, so bars of different fill are drawn.
                    bar.FillAmount = 0.3f + (group % 7 * 0.1f);
                    bar.Size = new Vector2(90, 16);
                    ui.Transform.LocalPosition = new Vector3(x, y - 16, 0);
                    break;
                default:
                    var text = ui.AddComponent<Text>();
                    text.Content = (group % 4) switch { 0 => "Cake", 1 => "+25", 2 => "Yummy!", _ => "1234" };
                    text.FontSize = 24;
                    text.Color = Color.FromHex("#5A3A2E");
                    text.Size = new Vector2(110, 30);
                    ui.Transform.LocalPosition = new Vector3(x, y + 12, 0);
                    break;
            }

            n++;
            objects++;
        }
    }
}

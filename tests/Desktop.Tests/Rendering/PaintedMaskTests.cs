/*
 * Lays 300 disc masks over a red sheet, one new mask a frame, then checks for red at each disc's
 * centre and white between the discs. The grid constants set both the frame count and the
 * positions, and Spot serves the callback that lays a mask as well as the loop that looks for it.
 * With removeOne set, one mask is destroyed once the grid is full and its spot must turn white.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Masks laid one a frame, as a finger paints: hundreds of them, each kept, none lost or left behind.</summary>
[Collection("window")]
public sealed class PaintedMaskTests(WindowFixture window)
{
    private static readonly Engine.Color Red = new(0.9f, 0.1f, 0.1f);

    private const int Columns = 20;
    private const int Rows = 15;
    private const int Removed = 10;

    /// <summary>
    /// Fills a row before going up: mask 10 sits at (0.25, -3.15) and mask 20 starts the second row
    /// at (-4.75, -2.7).
    /// </summary>
    private static Vector2 Spot(int i) => new(-4.75f + (i % Columns * 0.5f), -3.15f + (i / Columns * 0.45f));

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_hundred_masks_added_a_frame_at_a_time_all_show_and_a_removed_one_goes(bool removeOne)
    {
        var masks = new List<GameObject>();
        var disc = Disc("stamp", 30, Engine.Color.White);
        var shot = window.Shoot(
            _ =>
            {
                var red = SpriteAt("cream", Solid("red", 16, 16, Red), 0, 0, order: 5).GetComponent<SpriteRenderer>()!;
                red.Transform.LocalScale = new Vector3(80, 45, 1);
                red.MaskInteraction = MaskInteraction.VisibleInsideMask;
            },
            frames: (Columns * Rows) + (removeOne ? 4 : 1),
            beforeTick: (_, frame) =>
            {
                // Frames count from 1, so frame 1 lays mask 0 and frame 300 lays mask 299; a
                // removal waits until frame 302 of 304.
                if (frame <= Columns * Rows)
                {
                    var m = new GameObject($"stamp{frame}");
                    m.Transform.Position = new Vector3(Spot(frame - 1), 0);
                    m.AddComponent<SpriteMask>().Sprite = disc;
                    masks.Add(m);
                }
                else if (removeOne && frame == (Columns * Rows) + 2)
                {
                    // Taking one from the middle cannot be drawn on top: the mask must be stamped afresh.
                    EngineObject.Destroy(masks[Removed]);
                }
            });

        Engine.Color Pixel(Vector2 world) => At(shot, 640 + (int)MathF.Round(world.X * 100), 360 + (int)MathF.Round(world.Y * 100));
        for (var i = 0; i < Columns * Rows; i++)
        {
            var want = removeOne && i == Removed ? Engine.Color.White : Red;
            Assert.True(IsNear(Pixel(Spot(i)), want), $"stamp {i} at {Spot(i)}: {Pixel(Spot(i))}");
            // Half a step across and up is about 34 pixels from the centre, well past the disc's
            // 15-pixel radius.
            Assert.True(IsNear(Pixel(Spot(i) + new Vector2(0.25f, 0.225f)), Engine.Color.White), $"between stamps after {i}: {Pixel(Spot(i) + new Vector2(0.25f, 0.225f))}");
        }
    }
}

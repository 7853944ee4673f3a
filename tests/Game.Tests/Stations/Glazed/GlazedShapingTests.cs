/*
 * Plays the shaping board from the whole dough to ten rings on the tray. CutBoth must come first,
 * since the pieces can be formed only after both cuts; each piece then becomes a sheet, by holding
 * the button or by pushing the piece about, and Swipe takes the shapes off it. Progress is read
 * from the tray's active children and from counters on GameManager.Instance, which outlive a scene
 * load. The second test relies on that to plant a leftover count.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Cooking;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The glazed shaping board: two cuts, each piece formed into a sheet, five ring shapes swiped off each.</summary>
public sealed class GlazedShapingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-shaping-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// For each spot the mould is carried over, given time to settle, tapped to cut, and given 2.2
    /// s to finish before it is needed again.
    /// </summary>
    private static void CutBoth(GameHost host)
    {
        foreach (var spot in new[] { "Active_Dough_1", "Active_Dough_2" })
        {
            GlazedPlay.Carry(host, DonutShapingScene.MoldName, spot);
            host.Advance(0.7f);
            host.Tap(DonutShapingScene.MoldName);
            host.Advance(2.2f);
        }
    }

    private static void HoldShapeButton(GameHost host, float seconds)
    {
        host.Press("Shape_Btn");
        host.Advance(seconds);
        host.Release();
        host.Advance(0.2f);
    }

    /// <summary>
    /// Drags by an offset from where the shape lies now, so the same swipe works for any shape on
    /// either sheet.
    /// </summary>
    private static void Swipe(GameHost host, string shape)
    {
        var at = host.Get(shape).Transform.Position;
        host.Press(shape);
        host.DragTo(at.X + 1.2f, at.Y + 0.8f, frames: 6);
        host.Release();
        host.Step();
    }

    /// <summary>
    /// Counts the tray's direct children that are switched on, so rings still hidden there do not
    /// count.
    /// </summary>
    private static int RingsOnTray(GameHost host) =>
        host.Get("Trey").Transform.Children.Count(t => t.GameObject.ActiveSelf);

    [Fact]
    public void Both_pieces_are_formed_and_swiped_onto_the_tray_and_next_comes_with_the_first_sheet()
    {
        using var host = GlazedPlay.Open(_dir, GlazedShapingScene.Name);
        CutBoth(host);
        host.Advance(1.5f);
        Assert.False(host.Get("Full_Dough").ActiveSelf);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        Assert.True(host.Get(Drag_Generic_Glaze_Donut_3_For_first_Sahpe.PieceName).ActiveSelf);
        Assert.True(HintHands.IsShown(host.Get("Hand_Shape_Btn")));

        // Let go halfway: the piece stays half formed and the hint comes back; holding on finishes it.
        HoldShapeButton(host, GlazedShapingScene.FormSeconds * 0.5f);
        Assert.False(host.Get("Shape_Sheet_1").ActiveSelf);
        Assert.True(HintHands.IsShown(host.Get("Hand_Shape_Btn")));
        // Neither hold is long enough alone: 0.5 and 0.6 of the forming time make 1.1 only if the
        // first half is kept over the release.
        HoldShapeButton(host, GlazedShapingScene.FormSeconds * 0.6f);
        Assert.True(host.Get("Shape_Sheet_1").ActiveSelf);
        Assert.False(host.Get("Shape_Btn").ActiveSelf);
        AdStrip.AssertClear(host, ["Shape_1_1", "Shape_1_4", "Shape_1_5", "Trey", "Tray_Ring_1_5", "Tray_Ring_2_5", "Shape_Btn", "Hand_Shape_Btn", "Next_Btn"]);

        // Pressed and let go without moving, a shape stays on the sheet and is not counted.
        var still = host.Get("Shape_1_1").Transform.Position;
        host.Press("Shape_1_1");
        host.Step(3);
        host.Release();
        host.Step();
        Assert.True(host.Get("Shape_1_1").ActiveSelf);
        Assert.Equal(still, host.Get("Shape_1_1").Transform.Position);
        // A press that counted here would put the sheet's count one ahead of the rings on the
        // tray.
        Assert.Equal(0, GameManager.Instance._G_Count_Shape_Glaze);

        for (var i = 1; i <= 5; i++)
        {
            Swipe(host, $"Shape_1_{i}");
            Assert.False(host.Get($"Shape_1_{i}").ActiveSelf);
            Assert.Equal(i, RingsOnTray(host));
        }

        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.Equal(1, GameManager.Instance._Glaze_Donut_Count);

        // The second piece comes to the board and is formed by pushing it about, along its own height; of its
        // hands and the next button's, one is drawn at a time.
        host.Advance(1.7f);
        Assert.Equal(["Hand_Shape_Btn"], new[] { "Hand_Shape_Btn", "Hand_Shape_Btn_Child", "Next_Btn_Hand" }.Where(h => HintTurns.IsDrawn(host.Find(h))));
        var piece = host.Get(Drag_Generic_Glaze_Donut_3_For_first_Sahpe.PieceName);
        Assert.True(piece.ActiveSelf);
        Assert.False(host.Get("Shape_Sheet_1").ActiveSelf);
        // An old position at another height is planted in the shared manager before the press; the
        // row check in the loop then shows that the piece keeps its own height.
        GameManager.Instance.is_old_position = new System.Numerics.Vector3(0, 2.5f, 0);
        var row = piece.Transform.Position.Y;
        host.Press(piece.Name);
        for (var i = 0; i < 400 && piece.ActiveSelf; i++)
        {
            // The pointer stays 1.5 above the piece's row while it swings sideways, so a piece
            // that followed it upwards would fail the check below.
            host.MoveTo(GlazedShapingLayout.FormAt.X + (MathF.Sin(i * 0.2f) * 1.2f), row + 1.5f);
            host.Step();
            // The piece is switched off once it is formed, which may happen in this very frame;
            // its height matters only until then.
            if (piece.ActiveSelf)
            {
                Assert.Equal(row, piece.Transform.Position.Y, 3);
            }
        }

        host.Release();
        Assert.True(host.Get("Shape_Sheet_2").ActiveSelf);
        for (var i = 1; i <= 5; i++)
        {
            Swipe(host, $"Shape_2_{i}");
        }

        Assert.Equal(10, RingsOnTray(host));
        Assert.Equal(2, GameManager.Instance._Glaze_Donut_Count);
        // The shape count is back at zero after a full sheet, while the sheet count goes on to 2.
        Assert.Equal(0, GameManager.Instance._G_Count_Shape_Glaze);
        host.Tap("Next_Btn");
        host.Advance(0.5f);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains(GlazedShapingScene.FryingScene, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sheet_left_half_swiped_on_an_earlier_visit_still_takes_five_swipes()
    {
        using var host = GlazedPlay.Open(_dir, GlazedShapingScene.Name);
        // Set before the scene is loaded again, as if three shapes had been swiped on an earlier
        // visit. Were it kept, two more swipes would make five, and next would already show at the
        // check after four.
        GameManager.Instance._G_Count_Shape_Glaze = 3;
        host.LoadScene(GlazedShapingScene.Name);
        host.Advance(0.5f);
        CutBoth(host);
        host.Advance(1.5f);
        HoldShapeButton(host, GlazedShapingScene.FormSeconds + 0.3f);
        for (var i = 1; i <= 4; i++)
        {
            Swipe(host, $"Shape_1_{i}");
        }

        Assert.False(host.Get("Next_Btn").ActiveSelf);
        Swipe(host, "Shape_1_5");
        Assert.True(host.Get("Next_Btn").ActiveSelf);
    }
}

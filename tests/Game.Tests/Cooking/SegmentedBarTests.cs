/*
 * Checks the cutting bar whose seven pieces must be crossed in order by a dragged knife. Board
 * builds the knife and bar; Cut presses the knife and drags it through pieces, and Through
 * continues the same drag. The drag script and the counting tool share one array of pieces, and
 * progress is kept in the GameManager's loading_count, which a release sets back to 0. The last
 * test builds its own scene for the knife that serves two bars in turn.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class SegmentedBarTests
{
    /// <summary>
    /// The knife rests below and to the left of the row, so a drag at y = -1 passes under the
    /// pieces without touching them.
    /// </summary>
    private const float BarY = 1.5f;
    private static readonly Vector2 KnifeAt = new(-4.5f, -2f);

    /// <summary>
    /// Takes the piece number from 1, not the array index: piece 1 is at -2.4, piece 3 at 0 and
    /// piece 7 at 4.8.
    /// </summary>
    private static float PieceX(int n) => -3.6f + (n * 1.2f);

    /// <summary>A knife and its bar of seven pieces in a row, each 0.5 wide with 0.7 of gap.</summary>
    private GameHost Board() => CookingBench.Open(() =>
    {
        var bar = new GameObject("Loading_Bar");
        var pieces = new GameObject?[SegmentedBar.PieceCount];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = CookingBench.Area($"Piece_{i + 1}", new Vector3(PieceX(i + 1), BarY, 0f), 0.5f, bar.Transform);
            piece.Tag = SegmentedBar.PieceTag;
            piece.AddComponent<SpriteRenderer>().Sprite = GameSprites.Get("progress_fill");
            pieces[i] = piece;
        }

        var knife = CookingBench.Item<Drag_Knife>("Knife", new Vector3(KnifeAt, 0f), 0.3f);
        knife.AddComponent<Rigidbody>();
        // Both scripts get the same array: the tool counts the pieces as the blade meets them, and
        // the drag script shows the bar on press and empties it on release.
        var drag = knife.GetComponent<Drag_Knife>()!;
        (drag.Loading_Bar, drag.Loading_Bar_Piece) = (bar, pieces);
        var tool = knife.AddComponent<SegmentedBarTool>();
        (tool._Game_Object, tool.Loading_Bar_Piece) = ("Knife", pieces);
        // Comes last, when the pieces have their areas and pictures, and puts the bar in its
        // starting state, in which only piece 1 can be hit.
        SegmentedBar.Reset(bar, pieces);
    });

    /// <summary>
    /// Leaves the pointer down. Use it to begin a cut and Through to go on, as a release in between
    /// would empty the bar.
    /// </summary>
    private static void Cut(GameHost host, params int[] through)
    {
        host.PressAt(KnifeAt.X, KnifeAt.Y);
        Through(host, through);
    }

    private static void Through(GameHost host, params int[] pieces)
    {
        foreach (var n in pieces)
        {
            // Slow enough that the blade lands in every piece it passes.
            host.DragTo(PieceX(n), BarY, 24);
        }
    }

    private static int Count => GameManager.Instance.loading_count;

    /// <summary>
    /// Looks at the picture only; whether the piece can still be hit is a separate state, read with
    /// TriggerAreas.IsOn.
    /// </summary>
    private static bool Filled(GameHost host, int n) => TriggerAreas.PictureShown(host.Get($"Piece_{n}"));

    /// <summary>
    /// Each counted piece shows its picture and loses its trigger area, so moving back over it
    /// cannot count it twice. The events give piece numbers from 1 to 7, and Completed comes once,
    /// with the last.
    /// </summary>
    [Fact]
    public void Crossing_the_pieces_in_order_fills_them_one_by_one_and_completes_the_bar_once()
    {
        using var host = Board();
        var counted = new List<int>();
        var completed = 0;
        var tool = host.Get("Knife").GetComponent<SegmentedBarTool>()!;
        tool.PieceCounted += counted.Add;
        tool.Completed += () => completed++;

        Cut(host, 1);
        Assert.True(host.Shown("Loading_Bar"));
        Through(host, 2, 3, 4, 5, 6, 7);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], counted);
        Assert.Equal(1, completed);
        Assert.All(Enumerable.Range(1, 7), n => Assert.True(Filled(host, n)));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(TriggerAreas.IsOn(host.Get($"Piece_{n}"))));
    }

    /// <summary>
    /// Piece 3 counts only when it is entered after piece 2. The first visit leaves no trace, so
    /// the knife has to go back to 2 and enter 3 again, which takes the count from 1 to 3.
    /// </summary>
    [Fact]
    public void A_later_piece_crossed_first_does_not_count()
    {
        using var host = Board();

        // To piece 1, then round piece 2 (below the bar) onto piece 3, then back to 2 and on to 3.
        Cut(host, 1);
        host.DragTo(PieceX(2), -1f, 24);
        host.DragTo(PieceX(3), -1f, 24);
        host.DragTo(PieceX(3), BarY, 24);
        Assert.Equal(1, Count);
        Assert.False(Filled(host, 3));

        host.DragTo(PieceX(2), BarY, 24);
        host.DragTo(PieceX(3), BarY, 24);
        Assert.Equal(3, Count);
    }

    /// <summary>
    /// One piece short of the end, so this is the most progress a release can throw away. The knife
    /// returns to its place as well.
    /// </summary>
    [Fact]
    public void Letting_go_at_piece_six_empties_the_bar_and_the_next_cut_starts_again_at_piece_one()
    {
        using var host = Board();

        Cut(host, 1, 2, 3, 4, 5, 6);
        Assert.Equal(6, Count);
        host.Release();

        Assert.Equal(0, Count);
        Assert.False(host.Shown("Loading_Bar"));
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(Filled(host, n)));
        Assert.True(TriggerAreas.IsOn(host.Get("Piece_1")));
        // The second argument of Range is a count, so this covers pieces 2 to 7.
        Assert.All(Enumerable.Range(2, 6), n => Assert.False(TriggerAreas.IsOn(host.Get($"Piece_{n}"))));
        Assert.Equal(new Vector3(KnifeAt, 0f), host.Pos("Knife"));

        // Straight to piece 3 and on: nothing counts without piece 1.
        host.PressAt(KnifeAt.X, KnifeAt.Y);
        host.DragTo(PieceX(3), -1f, 24);
        host.DragTo(PieceX(3), BarY, 24);
        // This sweep passes over pieces 4 to 7 too, and none of them counts while piece 1 is still
        // open.
        host.DragTo(PieceX(7), BarY, 24);
        Assert.Equal(0, Count);
    }

    /// <summary>
    /// The task number at the press chooses the bar and the cutting knife that replaces the resting
    /// one. After the first cut the resting knife comes back; after the second it stays hidden.
    /// </summary>
    [Fact]
    public void The_two_cut_knife_shows_and_empties_the_bar_of_the_task_current_at_press_and_release()
    {
        using var host = CookingBench.Open(() =>
        {
            var knife = CookingBench.Item<Drag_Main_Knife>("Knife_Handle", new Vector3(KnifeAt, 0f));
            var drag = knife.GetComponent<Drag_Main_Knife>()!;
            GameObject Hidden(string name)
            {
                var go = new GameObject(name);
                go.SetActive(false);
                return go;
            }

            (drag.loading_bar_1, drag.loading_bar_2) = (Hidden("Bar_1"), Hidden("Bar_2"));
            (drag.Drag_knife_1, drag.Drag_knife_2) = (Hidden("Cutting_Knife_1"), Hidden("Cutting_Knife_2"));
            drag.Knife_Drag = new GameObject("Resting_Knife");
            drag.loading_bar_1_piece = [CookingBench.Area("Cut1_Piece", new Vector3(0, 3, 0), 0.5f, drag.loading_bar_1.Transform)];
            drag.loading_bar_2_piece = [CookingBench.Area("Cut2_Piece", new Vector3(1, 3, 0), 0.5f, drag.loading_bar_2.Transform)];
        });
        var gm = GameManager.Instance;

        gm.loading_task = 1;
        host.PressAt(KnifeAt.X, KnifeAt.Y);
        Assert.Equal((true, false, true, false), (host.Shown("Bar_1"), host.Shown("Bar_2"), host.Shown("Cutting_Knife_1"), host.Shown("Resting_Knife")));
        // Planted by hand, as no piece is crossed here, so that the 0 after the release is seen to
        // come from the release.
        gm.loading_count = 4;
        host.Release();
        Assert.Equal((false, false, true, 0), (host.Shown("Bar_1"), host.Shown("Cutting_Knife_1"), host.Shown("Resting_Knife"), gm.loading_count));

        gm.loading_task = 2;
        host.PressAt(KnifeAt.X, KnifeAt.Y);
        Assert.Equal((false, true, true, false), (host.Shown("Bar_1"), host.Shown("Bar_2"), host.Shown("Cutting_Knife_2"), host.Shown("Resting_Knife")));
        host.Release();
        Assert.Equal((false, false, false), (host.Shown("Bar_2"), host.Shown("Cutting_Knife_2"), host.Shown("Resting_Knife")));
    }
}

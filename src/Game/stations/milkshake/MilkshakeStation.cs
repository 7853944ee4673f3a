using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What every milkshake scene builds the same way: its opening (going home forgets the milkshake's choices) and its next button.</summary>
internal static class MilkshakeStation
{
    public static StationOpening Opening(IEnumerable<string> pictures, string backdrop) => new()
    {
        Pictures = pictures,
        Backdrop = backdrop,
        Background = Color.FromHex("#FFE3EC"),
        OnHome = StepFields.ResetMilkshake,
    };

    /// <summary>The next button of a milkshake scene, hidden until its step is done; however often it is pressed it loads <paramref name="scene"/> once.</summary>
    public static Button NextButton(Transform canvas, Vector2 at, string scene, string name = "Next_Btn")
    {
        var overlay = StationKit.LoadingOverlay(canvas);
        var next = StationKit.NextButton(canvas, name, at, null, hand: NextHand.BelowLeft);
        var advance = StationKit.Advance<Next_Btn_Shake>(next, scene, overlay);
        next.AddListener(() =>
        {
            advance.loadingload();
            advance._Next_Btn();
        });
        return next;
    }

    /// <summary>
    /// A seven-piece bar on the stage, hidden: a faint guide at each point and the piece over it, whose picture shows
    /// once the tool has crossed it (<see cref="SegmentedBar"/>).
    /// </summary>
    public static (GameObject Bar, GameObject?[] Pieces) Bar(Transform stage, string name, IReadOnlyList<Vector3> points)
    {
        var bar = StationStage.Place(stage, name, Vector3.Zero);
        var pieces = new GameObject?[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            StationStage.Picture(bar.Transform, $"{name}_Guide_{i + 1}", "cupcake_mark", points[i], 30, 0.7f);
            var piece = StationStage.Picture(bar.Transform, $"{name}_Piece_{i + 1}", "cupcake_mark_done", points[i], 31, 0.7f).GameObject;
            piece.Tag = SegmentedBar.PieceTag;
            StationStage.Box(piece, 36, 36);
            pieces[i] = piece;
        }

        SegmentedBar.Reset(bar, pieces);
        return (bar, pieces);
    }

    /// <summary>A picture on the canvas that takes no taps.</summary>
    public static Image Still(Transform parent, string name, string picture, Vector2 at, Vector2? size = null)
    {
        var image = SceneKit.Image(parent, name, picture, at, size);
        image.RaycastTarget = false;
        return image;
    }
}

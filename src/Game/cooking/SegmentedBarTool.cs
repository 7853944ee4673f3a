using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The tool side of a <see cref="SegmentedBar"/>: put it beside the tool's drag, on the object named
/// <c>_Game_Object</c>, with the bar's pieces in <c>Loading_Bar_Piece</c>. Each piece the tool crosses in order is
/// counted; <see cref="PieceCounted"/> is raised with the new count (play a cutting sound there) and
/// <see cref="Completed"/> once the last piece is filled (move on to the next task there).
/// </summary>
public sealed class SegmentedBarTool : Component
{
    public string _Game_Object = "";
    public GameObject?[] Loading_Bar_Piece = [];

    public event Action<int>? PieceCounted;

    public event Action? Completed;

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.GameObject);

    private void Touch(GameObject other)
    {
        if (!other.CompareTag(SegmentedBar.PieceTag) || GameObject.Name != _Game_Object)
        {
            return;
        }

        var complete = SegmentedBar.Count(Loading_Bar_Piece, other);
        PieceCounted?.Invoke(GameManager.Instance.loading_count);
        if (complete)
        {
            Completed?.Invoke();
        }
    }
}

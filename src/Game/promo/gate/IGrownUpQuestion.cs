using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What the grown-ups' gate asks before the game lets a link out. The gate owns the panel, closing and the Back
/// key; a question only fills the board and says when it was answered.
/// </summary>
public interface IGrownUpQuestion
{
    /// <summary>Puts the question on <paramref name="board"/>; calls <paramref name="passed"/> once when answered.</summary>
    void Build(Transform board, Action passed);
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The end of the forming clip on the piece: counts the formings of the scene and swaps in that sheet.</summary>
public sealed class Glaze_Donut_3_Complete_Anim : Component
{
    private static readonly RunSlot<int> s_count = new(0);

    /// <summary>Pieces formed in this scene.</summary>
    public static int count { get => s_count.Value; set => s_count.Value = value; }

    public Glaze_Donut_Making_3? Board;

    public void Complete_Anim()
    {
        count++;
        Board.Alive()?.Formed(count);
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A bar of pieces (seven in every scene) that a tool fills one by one as it is dragged across them in order. Each
/// piece carries a trigger area, a picture hidden until it is filled and the tag "bar"; only the next piece's area
/// is on, so crossing a later piece first does not count. The count lives in <c>GameManager.loading_count</c>.
/// <para>
/// A tool's press calls <see cref="Show"/>; its collider calls <see cref="Count"/> on each contact with a piece
/// (see <see cref="SegmentedBarTool"/>); its release calls <see cref="Reset"/>, so an unfinished bar starts over.
/// </para>
/// </summary>
public static class SegmentedBar
{
    /// <summary>The tag every piece carries.</summary>
    public const string PieceTag = "bar";

    public const int PieceCount = 7;

    public static void Show(GameObject? bar) => bar.Alive()?.SetActive(true);

    /// <summary>Hides the bar and empties it: every piece off and hidden, the first piece ready, the count 0.</summary>
    public static void Reset(GameObject? bar, GameObject?[]? pieces)
    {
        bar.Alive()?.SetActive(false);
        pieces ??= [];
        foreach (var piece in pieces)
        {
            TriggerAreas.Set(piece, false);
            TriggerAreas.SetPicture(piece, false);
        }

        if (pieces.Length > 0)
        {
            TriggerAreas.Set(pieces[0], true);
        }

        GameManager.Instance.loading_count = 0;
    }

    /// <summary>
    /// Counts the touched piece: the count grows by one, that piece is filled and switched off, the next one is
    /// switched on. Returns true when the bar is now complete.
    /// </summary>
    public static bool Count(GameObject?[] pieces, GameObject? touched)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var gm = GameManager.Instance;
        gm.loading_count++;
        TriggerAreas.Set(touched, false);
        var n = gm.loading_count;
        if (n <= pieces.Length)
        {
            TriggerAreas.SetPicture(pieces[n - 1], true);
            TriggerAreas.Set(pieces[n - 1], false);
        }

        if (n < pieces.Length)
        {
            TriggerAreas.Set(pieces[n], true);
        }

        return n == Math.Max(pieces.Length, 1);
    }
}

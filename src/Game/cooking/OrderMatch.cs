using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Recording whether the player's pick matches the customer's order, in <c>GameManager.IsMainItemCheck</c> and
/// <c>IsDecoItemCheck</c>, which the hand-over judging and the stars read. A later pick overwrites an earlier one.
/// Each write logs the given text followed by True or False (<c>"Order Making :True"</c>).
/// <code>
/// OrderMatch.Main(choice, OrderMatch.FromZero, "MainCheckTrue : ");   // a grid numbered from 0
/// OrderMatch.Deco(n, OrderMatch.FromOne, "Order Making :");           // a grid numbered from 1
/// </code>
/// </summary>
public static class OrderMatch
{
    /// <summary>Grid buttons numbered from 0: button n matches the ordered index n.</summary>
    public const int FromZero = 0;

    /// <summary>Grid buttons numbered from 1: button n matches the ordered index n - 1.</summary>
    public const int FromOne = 1;

    /// <summary>Whether grid button <paramref name="number"/> (numbered from <paramref name="firstNumber"/>) is the ordered option.</summary>
    public static bool Matches(int number, int orderedIndex, int firstNumber) => number == orderedIndex + firstNumber;

    /// <summary>Records the main choice against <c>MainItemCount</c>; returns the result.</summary>
    public static bool Main(int number, int firstNumber, string logText)
    {
        var gm = GameManager.Instance;
        gm.IsMainItemCheck = Matches(number, gm.MainItemCount, firstNumber);
        Write(logText, gm.IsMainItemCheck);
        return gm.IsMainItemCheck;
    }

    /// <summary>Records the decoration choice against <c>DecoItemCount</c>; returns the result.</summary>
    public static bool Deco(int number, int firstNumber, string logText)
    {
        var gm = GameManager.Instance;
        gm.IsDecoItemCheck = Matches(number, gm.DecoItemCount, firstNumber);
        Write(logText, gm.IsDecoItemCheck);
        return gm.IsDecoItemCheck;
    }

    /// <summary>
    /// The candy check when a decorated item is sent on: the placed candies in the order they were placed, each
    /// with a picture name setting the result to whether it is <paramref name="orderedName"/> (logged), until one
    /// matches. With no candy (or none with a picture) the result keeps <paramref name="current"/>.
    /// </summary>
    public static bool Candies(IEnumerable<string?> placedPictures, string orderedName, bool current, string logText)
    {
        ArgumentNullException.ThrowIfNull(placedPictures);
        var result = current;
        foreach (var picture in placedPictures)
        {
            if (picture is null)
            {
                continue;
            }

            result = picture == orderedName;
            Write(logText, result);
            if (result)
            {
                break;
            }
        }

        return result;
    }

    /// <summary>The picture name a placed candy shows (sprite or image), or null.</summary>
    public static string? PictureOf(GameObject? candy)
    {
        if (candy.Alive() is not { } live)
        {
            return null;
        }

        return live.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? live.GetComponent<Image>()?.Sprite?.Name;
    }

    private static void Write(string logText, bool result) => Log.Info(logText + (result ? "True" : "False"));
}

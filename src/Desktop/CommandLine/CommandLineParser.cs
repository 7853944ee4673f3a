/*
 * Turns the argument list into a LaunchOptions record in one pass and then checks the options
 * against each other. TryParse matches each argument in a switch, where a local function takes the
 * option's value and small helpers convert and check it. Those helpers report a bad value by
 * throwing a private exception, which TryParse catches and returns as its error text. Rules
 * between options wait until the whole list is read, so the order on the command line does not
 * matter.
 */
using System.Globalization;

namespace SprinkleStreet.Desktop;

/// <summary>Reads the command line; a bad option gives an error message and no options.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The names --autoplay accepts, also listed in its error message. Usage spells them out by
    /// hand, so a new item has to be added there too.
    /// </summary>
    public static readonly IReadOnlyList<string> AutoplayItems = ["cake", "milkshake", "donut", "cupcake", "glazed-donut", "cookies"];

    public const string Usage = """
        Sprinkle Street: a children's bakery game.

        usage: SprinkleStreet [options]

          --data-dir DIR         where the store, caches, screenshots and logs live
                                 (default: the per-user data folder, e.g. ~/.local/share/SprinkleStreet)
          --headless             no window, no drawing, no audio device
          --frames N             quit after N frames
          --fixed-dt S           advance the game clock by S seconds per frame (headless default 1/60)
          --scene NAME           start in this scene instead of the first
          --seed N               seed every random draw
          --screenshot FILE      write a PNG of the window on the last frame
          --screenshot-every N   with --screenshot: also every N frames, as FILE with the frame number
                                 (shots.png -> shots-000600.png), to look through a whole play in one run
          --autoplay ITEM        play orders of ITEM (cake, milkshake, donut, cupcake, glazed-donut, cookies)
                                 from the hub through pointer input, like a player
          --orders N             with --autoplay: how many orders, then quit (0: stop at the hub)
          --wrong main|deco|both with --autoplay: choose on purpose against the order board
          --easy-moves           with --autoplay: turn easy moves on and carry things by two taps
          --log FILE             also write the log to FILE
          --help                 show this message
        """;

    /// <summary>
    /// On success error is null. On failure options holds plain defaults, never the settings read
    /// before the mistake, and only the first mistake is reported.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new LaunchOptions();
        error = null;
        // Collects the settings apart from the out parameter, which receives them only after every
        // check has passed.
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and moves i onto it, so the loop does
            // not read it as an option. With --frames 600, i ends on 600 and the loop's own step
            // goes past it.
            string Value()
            {
                // A following argument that starts with two dashes counts as a missing value, so
                // --scene --headless is an error. A single dash passes, which lets --seed -5 work.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new OptionException($"{arg} needs a value");
                }

                return args[++i];
            }

            try
            {
                // Each arm copies the record with one property changed, so a repeated option keeps
                // its last value. Help does not end the loop: a bad option after it still fails
                // the parse.
                o = arg switch
                {
                    "--help" or "-h" => o with { ShowHelp = true },
                    "--data-dir" => o with { DataDirectory = NonEmpty(arg, Value(), "a folder") },
                    "--headless" => o with { Headless = true },
                    "--frames" => o with { Frames = NonNegativeInt(arg, Value()) },
                    "--fixed-dt" => o with { FixedDeltaTime = Step(arg, Value()) },
                    "--scene" => o with { Scene = Value() },
                    "--seed" => o with { Seed = AnyInt(arg, Value()) },
                    "--screenshot" => o with { ScreenshotPath = Value() },
                    "--screenshot-every" => o with { ScreenshotEvery = Positive(arg, Value()) },
                    "--autoplay" => o with { AutoplayItem = OneOf(arg, Value(), AutoplayItems) },
                    "--orders" => o with { Orders = NonNegativeInt(arg, Value()) },
                    "--wrong" => o with { Wrong = OneOf(arg, Value(), ["main", "deco", "both"]) },
                    "--easy-moves" => o with { EasyMoves = true },
                    "--log" => o with { LogPath = NonEmpty(arg, Value(), "a file") },
                    _ => throw new OptionException($"unknown option {arg}"),
                };
            }
            catch (OptionException ex)
            {
                error = ex.Message;
                return false;
            }
        }

        // Orders is tested for null and not for zero, so --orders 0 also counts as given and needs
        // --autoplay.
        if (o.AutoplayItem is null && (o.Orders is not null || o.Wrong is not null || o.EasyMoves))
        {
            error = "--orders, --wrong and --easy-moves go with --autoplay";
            return false;
        }

        // The interval only makes sense with a file name to derive the numbered names from.
        if (o.ScreenshotEvery is not null && o.ScreenshotPath is null)
        {
            error = "--screenshot-every goes with --screenshot";
            return false;
        }

        if (o.Headless && o.ScreenshotPath is not null)
        {
            error = "--screenshot needs the window (leave out --headless)";
            return false;
        }

        options = o;
        return true;
    }

    /// <summary>
    /// Refuses names made only of white space as well as empty ones.
    /// </summary>
    private static string NonEmpty(string option, string value, string what) =>
        !string.IsNullOrWhiteSpace(value) ? value : throw new OptionException($"{option} wants {what}, not an empty name");

    /// <summary>
    /// TryParse returns false for text, fractions and numbers too large for an int, so 1.5 and
    /// 99999999999 get the same message as 0.
    /// </summary>
    private static int Positive(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new OptionException($"{option} wants a whole number of at least 1, not '{value}'");

    /// <summary>
    /// Differs from Positive only in accepting 0, which --orders uses to stop at the hub.
    /// </summary>
    private static int NonNegativeInt(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0
            ? n
            : throw new OptionException($"{option} wants a whole number of at least 0, not '{value}'");

    /// <summary>
    /// Negative numbers are allowed, but the value still has to fit an int.
    /// </summary>
    private static int AnyInt(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new OptionException($"{option} wants a whole number, not '{value}'");

    /// <summary>
    /// Zero is refused because the game clock would stand still, while exactly 1 is accepted. NaN
    /// fails the comparisons. The value must be a decimal with a point, such as 0.02; a fraction
    /// like 1/60 does not parse.
    /// </summary>
    private static float Step(string option, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= 1 && float.IsFinite(s)
            ? s
            : throw new OptionException($"{option} wants seconds per frame between 0 and 1, not '{value}'");

    /// <summary>
    /// The comparison is exact and case-sensitive, so Cake is refused where cake is accepted. The
    /// message lists the allowed words in their given order.
    /// </summary>
    private static string OneOf(string option, string value, IReadOnlyList<string> allowed) =>
        allowed.Contains(value)
            ? value
            : throw new OptionException($"{option} wants one of {string.Join(", ", allowed)}, not '{value}'");

    /// <summary>
    /// Private so that TryParse can catch exactly the mistakes found here, and let any other
    /// exception pass through to the caller.
    /// </summary>
    private sealed class OptionException(string message) : Exception(message);
}

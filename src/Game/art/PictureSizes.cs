using System.Globalization;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The sizes of the built-in pictures as this build paints them, shipped with it: a scene lays its sprites out
/// from sizes, and a first launch (nothing kept on disk yet) would otherwise paint every picture only to learn
/// how big it is. A test paints every picture and holds this list to what it paints.
/// </summary>
public static class PictureSizes
{
    private const string Resource = "SprinkleStreet.Game.picture-sizes.txt";
    private static readonly Lazy<Dictionary<string, (int Width, int Height)>> s_sizes = new(Load);

    public static bool TryGet(string name, out (int Width, int Height) size) => s_sizes.Value.TryGetValue(name, out size);

    public static IReadOnlyDictionary<string, (int Width, int Height)> All => s_sizes.Value;

    /// <summary>Reads "name width height" lines; lines starting with # and malformed lines are skipped.</summary>
    public static Dictionary<string, (int Width, int Height)> Parse(TextReader reader)
    {
        var sizes = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && !parts[0].StartsWith('#')
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0
                && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h > 0)
            {
                sizes[parts[0]] = (w, h);
            }
        }

        return sizes;
    }

    private static Dictionary<string, (int Width, int Height)> Load()
    {
        using var stream = typeof(PictureSizes).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            return new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        }

        using var reader = new StreamReader(stream);
        return Parse(reader);
    }
}

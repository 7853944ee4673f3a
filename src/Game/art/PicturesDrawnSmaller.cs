namespace SprinkleStreet.Game.Art;

/// <summary>
/// The built-in pictures a window draws well below their painted size for more than a moment, shipped with the
/// build: only these are uploaded with mip levels. The list is measured by playing every food in a window
/// (`scenes --drawn-smaller`); a picture left off it that is drawn smaller for long gets its levels as it is
/// drawn, so a stale list costs memory or a moment's softness, never a wrong picture.
/// </summary>
public static class PicturesDrawnSmaller
{
    private const string Resource = "SprinkleStreet.Game.pictures-drawn-smaller.txt";
    private static readonly Lazy<HashSet<string>> s_names = new(Load);

    public static bool Contains(string name) => s_names.Value.Contains(name);

    public static IReadOnlyCollection<string> All => s_names.Value;

    /// <summary>Reads one name a line; blank lines and lines starting with # are skipped.</summary>
    public static HashSet<string> Parse(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            var name = line.Trim();
            if (name.Length > 0 && !name.StartsWith('#'))
            {
                names.Add(name);
            }
        }

        return names;
    }

    private static HashSet<string> Load()
    {
        using var stream = typeof(PicturesDrawnSmaller).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            return new HashSet<string>(StringComparer.Ordinal);
        }

        using var reader = new StreamReader(stream);
        return Parse(reader);
    }
}

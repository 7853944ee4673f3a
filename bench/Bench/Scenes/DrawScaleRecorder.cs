using System.Numerics;
using SprinkleStreet.Desktop;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

/// <summary>
/// Watches how a playthrough draws each picture: which ones are drawn well below their painted size (more texels
/// to a pixel than <see cref="MipPolicy.MostTexelsPerPixelWithoutLevels"/>) for longer than a pop or a scale-in
/// (<see cref="MipPolicy.LevelsAfterFrames"/> frames in a row). Those are the pictures that need mip levels.
/// </summary>
internal sealed class DrawScaleRecorder
{
    private const float Most = MipPolicy.MostTexelsPerPixelWithoutLevels;
    private readonly HashSet<(uint, Vector2)> _thisFrame = [];
    private readonly Dictionary<string, (int Run, int Longest, long Last)> _runs = new(StringComparer.Ordinal);
    private long _frame;

    public void Start() => Quads.Measured = (region, texelsPerPixel) =>
    {
        if (texelsPerPixel > Most)
        {
            _thisFrame.Add((region.Id, region.Offset));
        }
    };

    /// <summary>After each drawn frame: what it drew smaller, by picture name.</summary>
    public void EndFrame()
    {
        foreach (var (texture, offset) in _thisFrame)
        {
            if (TextureCache.LivePictureAt(texture, offset) is not { } picture)
            {
                continue;
            }

            var (run, longest, last) = _runs.GetValueOrDefault(picture.Name, (0, 0, -2));
            if (last == _frame)
            {
                continue;
            }

            run = last == _frame - 1 ? run + 1 : 1;
            _runs[picture.Name] = (run, Math.Max(longest, run), _frame);
        }

        _thisFrame.Clear();
        _frame++;
    }

    /// <summary>The built-in pictures drawn smaller for long.</summary>
    public IEnumerable<string> DrawnSmaller() =>
        _runs.Where(r => r.Value.Longest >= MipPolicy.LevelsAfterFrames && PictureSizes.TryGet(r.Key, out _)).Select(r => r.Key).Order(StringComparer.Ordinal);

    /// <summary>
    /// The names with their kin: one design of a family (the same name with other numbers, "cake_4_creamed" for
    /// "cake_2_creamed") is drawn as its siblings are, whichever one the robot happened to choose.
    /// </summary>
    public static IEnumerable<string> WithSiblings(IEnumerable<string> names)
    {
        static string Pattern(string name) => System.Text.RegularExpressions.Regex.Replace(name, "[0-9]+", "#");
        var patterns = names.Select(Pattern).ToHashSet(StringComparer.Ordinal);
        return PictureSizes.All.Keys.Where(n => patterns.Contains(Pattern(n))).Order(StringComparer.Ordinal);
    }
}

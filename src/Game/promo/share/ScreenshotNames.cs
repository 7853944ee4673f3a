using System.Globalization;

namespace SprinkleStreet.Game;

/// <summary>
/// Names of shared pictures: the capture time as zero-padded <c>yyyyMMdd_HHmmss</c>, so names sort by time and two
/// different times never share a name; a second capture in the same second gets "-2", "-3" … instead of
/// replacing the first.
/// </summary>
public static class ScreenshotNames
{
    public const string Folder = "Tarnwick";
    public const string Prefix = "TempImages";
    public const string Extension = ".png";

    public static string Stamp(DateTime time) => time.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);

    /// <summary>A path in <paramref name="directory"/> for <paramref name="name"/> that no file uses yet.</summary>
    public static string FreePath(string directory, string name)
    {
        var path = Path.Combine(directory, name + Extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(directory, name + "-" + n.ToString(CultureInfo.InvariantCulture) + Extension);
        }

        return path;
    }
}

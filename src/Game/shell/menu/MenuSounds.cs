using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The older menu's sound folder: "Sound/1".."Sound/19" (praise), "Sound/clickN", "Sound/effectN" and
/// "Sound/moveN", answered from the game's own synthesized sounds. An unknown path gives no clip.
/// </summary>
internal static class MenuSounds
{
    private static readonly string[] s_praise = ["ding", "fanfare", "sparkle"];

    public static AudioClip? Load(string path)
    {
        const string folder = "Sound/";
        if (!path.StartsWith(folder, StringComparison.Ordinal))
        {
            return null;
        }

        var name = path[folder.Length..];
        var family = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9');
        if (!int.TryParse(name.AsSpan(family.Length), out var number) || number < 1)
        {
            return null;
        }

        var picked = family switch
        {
            "" when number <= 19 => s_praise[(number - 1) % s_praise.Length],
            "click" when number <= 6 => "click",
            "effect" when number <= 10 => number % 2 == 0 ? "pop" : "sparkle",
            "move" when number <= 7 => "swoosh",
            _ => null,
        };
        return picked is null ? null : SoundLibrary.Get(picked);
    }
}

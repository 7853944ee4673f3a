using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The music object tagged "BgSound": scenes switch its sound source off and on.</summary>
public static class BackgroundMusic
{
    public const string Tag = "BgSound";

    /// <summary>Whether the music's source is switched on; null when there is no music object.</summary>
    public static bool? IsOn => Source()?.Enabled;

    public static void SetPlaying(bool playing)
    {
        if (Source() is { } music)
        {
            music.Enabled = playing;
        }
    }

    private static AudioSource? Source() => GameObject.FindWithTag(Tag)?.GetComponent<AudioSource>();
}

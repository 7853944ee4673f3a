using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The music object tagged "BgSound": scenes switch its sound source off and on.</summary>
public static class BackgroundMusic
{
    public const string Tag = "BgSound";

    public static void SetPlaying(bool playing)
    {
        var music = GameObject.FindWithTag(Tag)?.GetComponent<AudioSource>();
        if (music is null)
        {
            return;
        }

        music.Enabled = playing;
    }
}

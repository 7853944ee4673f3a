using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Plays an animated picture on an interface image: each frame for its own delay (a GIF's zero delay means the
/// usual tenth of a second), round and round, on the unscaled clock.
/// </summary>
public sealed class GifPlayer : Component
{
    public const float DefaultFrameSeconds = 0.1f;
    public const float ShortestFrameSeconds = 0.02f;

    public Image? Target;

    private readonly List<(Sprite Sprite, float Seconds)> _frames = [];
    private int _at;
    private float _shown;

    public int FrameCount => _frames.Count;

    public int CurrentFrame => _at;

    public bool IsPlaying => _frames.Count > 1;

    public void Play(PromoPicture picture, string name)
    {
        ArgumentNullException.ThrowIfNull(picture);
        Stop();
        for (var i = 0; i < picture.Frames.Count; i++)
        {
            var (image, delayMs) = picture.Frames[i];
            var seconds = delayMs <= 0 ? DefaultFrameSeconds : Math.Max(ShortestFrameSeconds, delayMs / 1000f);
            _frames.Add((Sprite.Create($"{name}#{i}", image), seconds));
        }

        _at = 0;
        _shown = 0f;
        Show();
    }

    /// <summary>Stops and lets the frames' textures go.</summary>
    public void Stop()
    {
        foreach (var (sprite, _) in _frames)
        {
            sprite.Release();
        }

        _frames.Clear();
    }

    protected override void OnDestroy() => Stop();

    protected override void Update()
    {
        if (_frames.Count < 2)
        {
            return;
        }

        _shown += Time.UnscaledDeltaTime;
        while (_shown >= _frames[_at].Seconds)
        {
            _shown -= _frames[_at].Seconds;
            _at = (_at + 1) % _frames.Count;
            Show();
        }
    }

    private void Show()
    {
        if (Target != null && _frames.Count > 0)
        {
            Target.Sprite = _frames[_at].Sprite;
        }
    }
}

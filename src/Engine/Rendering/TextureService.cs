using System.Collections.Concurrent;

namespace SprinkleStreet.Engine;

/// <summary>
/// The pictures a run makes while it plays (downloaded promotion icons, animated frames, captured screenshots),
/// as opposed to the painted ones every run shares. Each is counted until it is released; a window lets go of the
/// GPU copy of a released one at once, so pictures that take turns on a card never pile up on the GPU.
/// </summary>
public sealed class TextureService
{
    private readonly object _lock = new();
    private readonly HashSet<Texture2D> _live = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<Texture2D> _released = new();

    /// <summary>How many made pictures are alive now.</summary>
    public int LiveCount
    {
        get
        {
            lock (_lock)
            {
                return _live.Count;
            }
        }
    }

    public Texture2D Create(string name, RgbaImage image)
    {
        var texture = new Texture2D(name, image);
        lock (_lock)
        {
            _live.Add(texture);
        }

        return texture;
    }

    /// <summary>Lets a made picture go; one that is not (any more) alive here is left alone.</summary>
    public void Release(Texture2D? texture)
    {
        if (texture is null)
        {
            return;
        }

        lock (_lock)
        {
            if (!_live.Remove(texture))
            {
                return;
            }
        }

        _released.Enqueue(texture);
    }

    /// <summary>The next released picture whose GPU copy should go (the window drains these every frame).</summary>
    public bool TryTakeReleased(out Texture2D texture) => _released.TryDequeue(out texture!);
}

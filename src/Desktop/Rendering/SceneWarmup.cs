using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>What the window needs to know of the game's scenes to get them ready before they open.</summary>
public interface IScenePictures
{
    /// <summary>The textures of the scenes that can come after the current one.</summary>
    IEnumerable<Engine.Texture2D> Upcoming();

    /// <summary>The textures <paramref name="scene"/> shows.</summary>
    IEnumerable<Engine.Texture2D> TexturesOf(string scene);

    /// <summary>True when the texture's pixels are painted, so making it ready costs no painting.</summary>
    bool IsPainted(Engine.Texture2D texture);

    /// <summary>True when every picture of the scene is painted; otherwise starts painting what is missing.</summary>
    bool IsPainted(string scene);

    /// <summary>True when the current scene or one after it shows the texture.</summary>
    bool IsNeeded(Engine.Texture2D texture);

    /// <summary>Lets the pixels of pictures no scene coming up shows leave memory.</summary>
    void ReleaseUnneeded();

    /// <summary>
    /// True when the texture is the current scene's, or <paramref name="scene"/> (about to open) or a scene after it
    /// shows it: what was made ready for the other scenes that could have come next may go.
    /// </summary>
    bool IsNeededAfter(string scene, Engine.Texture2D texture) => true;
}

/// <summary>
/// Gets the next scenes ready while one plays: their painted pictures are prepared for the GPU on workers and
/// uploaded a few per frame, and a scene opens only once its pictures are up. While a scene waits, a soft veil
/// with bouncing dots shows over the one still playing, never a frozen frame; after a few seconds the scene
/// opens whatever is left (it is uploaded as it is drawn).
/// </summary>
internal sealed class SceneWarmup
{
    // Per frame, what uploading may take: enough for a few backdrops, well inside a 60 Hz frame.
    private const double UploadBudgetMs = 3.0;
    private const int VeilAfterFrames = 3;
    private const int EvictAfterFrames = 8;
    private static readonly TimeSpan s_longestWait = TimeSpan.FromSeconds(4);
    private static readonly RlColor[] s_dots = [new(255, 122, 172, 255), new(92, 200, 190, 255), new(255, 196, 84, 255)];

    private readonly IScenePictures _pictures;
    private readonly TextureCache _textures;
    private readonly Stopwatch _waiting = new();
    private string? _scene;
    private int _frames;
    private int _sinceChange;
    private float _veil;

    public SceneWarmup(IScenePictures pictures, TextureCache textures)
    {
        _pictures = pictures;
        _textures = textures;
    }

    /// <summary>Holds a ready load until the scene's pictures are on the GPU (the engine's activation gate).</summary>
    public bool CanOpen(string scene)
    {
        if (!_waiting.IsRunning)
        {
            _waiting.Restart();

            // The next scene is known now: what only the other candidates showed goes before its pictures go up.
            if (_textures.Evict(t => _pictures.IsNeededAfter(scene, t), idleFrames: 2) > 0)
            {
                NativeMemory.GiveBack();
            }
        }

        var painted = _pictures.IsPainted(scene);
        var textures = _pictures.TexturesOf(scene).ToList();
        _textures.PrepareAhead(textures.Where(_pictures.IsPainted));
        var ready = painted && textures.TrueForAll(_textures.IsUploaded);
        if (ready || _waiting.Elapsed > s_longestWait)
        {
            _waiting.Reset();
            return true;
        }

        return false;
    }

    /// <summary>After each drawn frame: prepares and uploads a slice of what comes next; lets go of what no scene needs.</summary>
    public void AfterFrame(EngineRuntime runtime)
    {
        _textures.NextFrame();
        var scene = runtime.Scenes.Active.Name;
        if (scene != _scene)
        {
            _scene = scene;
            _sinceChange = 0;
            _pictures.ReleaseUnneeded();
        }

        // The scene just left was drawn a moment ago: what only it showed goes once it has been idle a few frames
        // (past the change's own frames), and only then do the next scenes' pictures go up, so the GPU never holds
        // the left scene, this one and the next ones at once.
        if (_sinceChange++ == EvictAfterFrames && _textures.Evict(_pictures.IsNeeded, idleFrames: EvictAfterFrames / 2) > 0)
        {
            NativeMemory.GiveBack();
        }

        // While a scene waits to open, only its pictures go up (the other candidates' went as it was asked for).
        if (_frames++ % 6 == 0 && _sinceChange > EvictAfterFrames && runtime.Scenes.HeldScene is null)
        {
            _textures.PrepareAhead(_pictures.Upcoming().Where(_pictures.IsPainted));
        }

        _textures.UploadSome(UploadBudgetMs);
    }

    /// <summary>Draws the veil over the letterboxed scene on screen while a scene waits to open (fading in and out).</summary>
    public void DrawVeil(EngineRuntime runtime, Rectangle box)
    {
        var held = runtime.Scenes.HeldScene is not null && runtime.Scenes.HeldFrames >= VeilAfterFrames;
        _veil = Math.Clamp(_veil + (held ? 0.15f : -0.2f), 0f, 1f);
        if (_veil <= 0f)
        {
            return;
        }

        var a = _veil;
        Raylib.DrawRectangleRec(box, new RlColor((byte)255, (byte)241, (byte)230, (byte)(215 * a)));
        var unit = box.Height / 720f;
        var t = (float)Raylib.GetTime();
        var centre = new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
        for (var i = 0; i < s_dots.Length; i++)
        {
            var hop = MathF.Max(0f, MathF.Sin((t * 7f) - (i * 0.9f))) * 26f * unit;
            var at = centre + new Vector2((i - 1) * 64f * unit, -hop);
            var dot = s_dots[i];
            Raylib.DrawCircleV(at + new Vector2(0, 5 * unit), 24f * unit, new RlColor((byte)120, (byte)70, (byte)90, (byte)(50 * a)));
            Raylib.DrawCircleV(at, 24f * unit, Fade(new RlColor((byte)255, (byte)255, (byte)255, (byte)255), a));
            Raylib.DrawCircleV(at, 19f * unit, Fade(dot, a));
            Raylib.DrawCircleV(at + new Vector2(-6, -7) * unit, 6f * unit, Fade(new RlColor((byte)255, (byte)255, (byte)255, (byte)160), a));
        }
    }

    private static RlColor Fade(RlColor c, float a) => new(c.R, c.G, c.B, (byte)(c.A * a));
}

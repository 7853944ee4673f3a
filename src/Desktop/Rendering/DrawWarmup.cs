using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Gets the software GL driver's drawing code ready while the logo plays. The driver builds a piece of machine
/// code the first time a combination is drawn (shader, blending, what is drawn into, and per texture sampled its
/// kind: format, power of two or not, mip levels and filter), and that takes milliseconds each; met first on a
/// scene's opening frame or on a child's first stroke of cream, it was a stall there. So every combination the
/// game draws with is drawn once, a few a frame from the 30th frame on, with quads that leave no mark: the frame
/// clears what they drew into, and the mask texture is stamped afresh on its first real use.
/// </summary>
internal sealed partial class SceneRenderer
{
    // Late enough that the first frames (the start-up figure) do not pay for it, early in the logo's long stay.
    private const int WarmupFirstFrame = 30;

    // One combination costs the driver 5-30 ms to build: one every few frames keeps the logo moving.
    private const int WarmupEvery = 4;

    private const int MinFilterParameter = 0x2801;
    private const int FilterLinear = 0x2601;
    private const int FilterTrilinear = 0x2703;

    private int _framesToWarmup = WarmupFirstFrame;
    private int _warmupEvery = WarmupEvery;
    private Queue<Action>? _warmupSteps;
    private List<RlTexture>? _warmupTextures;

    /// <summary>Whether every combination has been drawn once (tests).</summary>
    internal bool WarmedUp => _warmupSteps is { Count: 0 };

    /// <summary>Draws the combinations again from the next frame on, one every <paramref name="every"/> frames (tests).</summary>
    internal void RestartWarmup(int every)
    {
        if (_warmupSteps is { Count: > 0 })
        {
            FinishWarmup();
        }

        _warmupSteps = null;
        _framesToWarmup = 1;
        _warmupEvery = Math.Max(1, every);
    }

    /// <summary>Counts the frames down to the warm-up, then draws one of its combinations every few frames, before the frame draws anything.</summary>
    private void WarmUpWhenDue()
    {
        if (WarmedUp || --_framesToWarmup > 0)
        {
            return;
        }

        _warmupSteps ??= PlanWarmup();
        _warmupSteps.Dequeue()();
        _framesToWarmup = _warmupEvery;
        if (_warmupSteps.Count == 0)
        {
            FinishWarmup();
        }
    }

    /// <summary>
    /// The combinations the logo itself does not draw, most wanted first: the interface's plain colour (a veil on
    /// the main page), pictures through the masked shader and stamped into a mask (creamed foods), pictures
    /// uploaded without mip levels, and the waiting veil. Drawing pictures plainly with or without the mip filter,
    /// on shared pages or their own, and the typeface, the logo does on its first frames.
    /// </summary>
    private Queue<Action> PlanWarmup()
    {
        _shaders ??= new MaskShaders();
        if (_maskPool.Count == 0)
        {
            var rt = Raylib.LoadRenderTexture(MaskWidth, MaskHeight);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            _maskPool.Add(rt);
        }

        // Stand-ins for the kinds of texture the game samples: a shared page (a power of two a side, mip levels)
        // and a big picture of its own (not a power of two), with mip levels or without.
        var page = WarmupTexture(64, 64, mipmapped: true);
        var own = WarmupTexture(300, 200, mipmapped: true);
        var ownPlain = WarmupTexture(300, 200, mipmapped: false);
        var pagePlain = WarmupTexture(64, 64, mipmapped: false);
        _warmupTextures = [page, own, ownPlain, pagePlain];
        var white = Rlgl.GetTextureIdDefault();
        const BlendMode Premultiplied = BlendMode.AlphaPremultiply;
        return new Queue<Action>(
        [
            () => WarmupQuad(white, 0, Premultiplied, masked: false),
            () => WarmupQuad(own.Id, FilterTrilinear, Premultiplied, masked: true),
            () => WarmupQuad(own.Id, FilterLinear, Premultiplied, masked: true),
            () => WarmupQuad(page.Id, FilterTrilinear, Premultiplied, masked: true),
            () => WarmupQuad(page.Id, FilterLinear, Premultiplied, masked: true),
            () => WarmupStamp(page.Id, FilterTrilinear),
            () => WarmupStamp(own.Id, FilterTrilinear),
            () => WarmupQuad(ownPlain.Id, 0, Premultiplied, masked: false),
            () => WarmupQuad(pagePlain.Id, 0, Premultiplied, masked: false),
            () => WarmupQuad(ownPlain.Id, 0, Premultiplied, masked: true),
            () => WarmupQuad(pagePlain.Id, 0, Premultiplied, masked: true),
            () => WarmupQuad(white, 0, BlendMode.Alpha, masked: false),
        ]);
    }

    private static RlTexture WarmupTexture(int width, int height, bool mipmapped)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        if (!mipmapped)
        {
            return TextureCache.UploadPremultiplied(pixels, width, height, 1);
        }

        var (chain, levels) = TextureCache.MipChain(pixels, width, height);
        return TextureCache.UploadPremultiplied(chain, width, height, levels);
    }

    /// <summary>One clear quad into where the frame goes (the target, or the window), drawn out at once; the frame then clears it.</summary>
    private void WarmupQuad(uint texture, int minFilter, BlendMode blend, bool masked)
    {
        if (_hasTarget)
        {
            Raylib.BeginTextureMode(_target);
        }

        Quads.NoteFlush();
        Raylib.BeginBlendMode(blend);
        if (masked)
        {
            Raylib.BeginShaderMode(_shaders!.MaskedShader);
            Raylib.SetShaderValueTexture(_shaders.MaskedShader, _shaders.MaskTextureLocation, _maskPool[0].Texture);
            Raylib.SetShaderValue(_shaders.MaskedShader, _shaders.MaskSizeLocation, new Vector2(Width, Height), ShaderUniformDataType.Vec2);
            Quads.MaskMode = 1;
        }

        DrawWarmupQuad(texture, minFilter, new RlColor(0, 0, 0, 0));
        Quads.MaskMode = 0;
        if (masked)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndBlendMode();
        if (_hasTarget)
        {
            Raylib.EndTextureMode();
        }

        Quads.NoteFlush();
    }

    /// <summary>One stamp into the mask texture; its first real use stamps it afresh.</summary>
    private void WarmupStamp(uint texture, int minFilter)
    {
        Raylib.BeginTextureMode(_maskPool[0]);
        Quads.NoteFlush();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shaders!.StampShader);
        Raylib.BeginBlendMode(BlendMode.AddColors);
        DrawWarmupQuad(texture, minFilter, new RlColor(0, 0, 0, 0));
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Quads.NoteFlush();
        if (_stamped.Count > 0)
        {
            _stamped[0] = null;
        }
    }

    private static void DrawWarmupQuad(uint texture, int minFilter, RlColor clear)
    {
        if (minFilter != 0)
        {
            Rlgl.TextureParameters(texture, MinFilterParameter, minFilter);
        }

        Rlgl.DisableBackfaceCulling();
        var quad = Matrix4x4.CreateScale(8f);
        Quads.Rect(TextureRegion.Whole(texture), clear, quad, Vector2.Zero, Vector2.One, new Vector2(0, 1), new Vector2(1, 0));
        Rlgl.DrawRenderBatchActive();
    }

    private void FinishWarmup()
    {
        foreach (var t in _warmupTextures ?? [])
        {
            Raylib.UnloadTexture(t);
        }

        _warmupTextures = null;
        _warmupSteps?.Clear();
    }
}

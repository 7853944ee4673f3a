using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Gets the mask path ready long before a child first spreads cream: the two mask shaders are compiled and drawn
/// once with the kinds of pictures a masked scene samples, so the software driver builds its code for them then,
/// a few frames into the logo, instead of on the frame of the first stroke (a 50 ms stall there, measured).
/// </summary>
internal sealed partial class SceneRenderer
{
    // Late enough that the first frames (the start-up figure) do not pay for it, early in the logo's long stay.
    private const int MaskWarmupFrame = 30;

    private int _framesToMaskWarmup = MaskWarmupFrame;

    /// <summary>Counts the frames down to the warm-up and runs it once, before the frame draws anything.</summary>
    private void WarmMasksWhenDue()
    {
        if (_framesToMaskWarmup <= 0 || --_framesToMaskWarmup > 0)
        {
            return;
        }

        _shaders ??= new MaskShaders();

        // A small picture (on a shared, power-of-two page) and a big one (its own texture, not a power of two):
        // the driver builds its code per kind of texture sampled.
        var dot = new Engine.Texture2D("mask warm-up, small", Blank(16, 16));
        var small = _textures.Get(dot);
        var big = new Engine.Texture2D("mask warm-up, big", Blank(300, 200));
        var bigRegion = _textures.Get(big);
        if (_maskPool.Count == 0)
        {
            var rt = Raylib.LoadRenderTexture(MaskWidth, MaskHeight);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            _maskPool.Add(rt);
        }

        var quad = Matrix4x4.CreateScale(8f);

        // A stamp into the mask texture, as a stroke lays one.
        Raylib.BeginTextureMode(_maskPool[0]);
        Quads.NoteFlush();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_shaders.StampShader);
        Raylib.BeginBlendMode(BlendMode.AddColors);
        Quads.Rect(small, new RlColor((byte)128, (byte)0, (byte)0, (byte)255), quad, Vector2.Zero, Vector2.One, new Vector2(0, 1), new Vector2(1, 0));
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Quads.NoteFlush();

        // Masked and plain quads through the masked shader into where the frame goes (the target, or the window),
        // as a creamed food draws; the frame about to be drawn clears it, so none of this is seen.
        if (_hasTarget)
        {
            Raylib.BeginTextureMode(_target);
        }

        Quads.NoteFlush();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginShaderMode(_shaders.MaskedShader);
        Raylib.SetShaderValueTexture(_shaders.MaskedShader, _shaders.MaskTextureLocation, _maskPool[0].Texture);
        Raylib.SetShaderValue(_shaders.MaskedShader, _shaders.MaskSizeLocation, new Vector2(Width, Height), ShaderUniformDataType.Vec2);
        var clear = new RlColor(0, 0, 0, 0);
        foreach (var mode in new[] { 1f, 2f, 0f })
        {
            Quads.MaskMode = mode;
            Quads.Rect(small, clear, quad, Vector2.Zero, Vector2.One, new Vector2(0, 1), new Vector2(1, 0));
            Quads.Rect(bigRegion, clear, quad, Vector2.Zero, Vector2.One, new Vector2(0, 1), new Vector2(1, 0));
        }

        Quads.MaskMode = 0;
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        if (_hasTarget)
        {
            Raylib.EndTextureMode();
        }
        else
        {
            Rlgl.DrawRenderBatchActive();
        }

        Quads.NoteFlush();

        // The mask texture holds the warm-up's stamp now: the first real use stamps it afresh.
        if (_stamped.Count > 0)
        {
            _stamped[0] = null;
        }

        // The small one keeps its few texels on the shared page; the big one goes.
        _textures.Forget(big);
    }

    private static RgbaImage Blank(int width, int height)
    {
        var image = new RgbaImage(width, height);
        Array.Fill(image.Pixels, (byte)255);
        return image;
    }
}

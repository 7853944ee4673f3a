using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Draws what a scene holds into a render target the size of the letterboxed area: world sprites through the
/// main camera (tinted, flipped, nine-sliced, bent by wave and wobble), sprite masks, interface canvases
/// (simple, sliced and filled images, labels, buttons giving under a press), particles, toasts and the screen
/// shake that stands in for vibration. Colours blend premultiplied. A frame that fills the window is drawn straight
/// into it: a target of its own costs a software GL driver about a third of a busy frame (the target's own
/// pixel format is off its quick paths, and the copy into the window is one more full-screen pass).
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private const int MeshSteps = 12;

    // Masks are stamped at half the target's resolution: a quarter of the pixels to clear and fill, and the
    // filtered lookup gives their cut edges a soft pixel instead of a stair.
    private const float MaskScale = 0.5f;
    private readonly TextureCache _textures = new();
    private MaskShaders? _shaders;
    private readonly List<RenderTexture2D> _maskPool = [];
    private readonly Dictionary<string, int> _maskSlots = [];
    private readonly Dictionary<SpriteRenderer, int> _maskOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<SpriteMask> _activeMasks = [];
    private readonly List<List<SpriteMask>> _slotMasks = [];
    private readonly List<Vector2> _triangles = [];
    private readonly List<Stamp> _stampScratch = [];
    private readonly List<List<Stamp>?> _stamped = [];
    private readonly Random _shakeRandom = new(7);
    private RenderTexture2D _target;
    private bool _hasTarget;
    private int _currentSlot = -1;
    private bool _maskShaderOn;
    private float _time;

    public SceneRenderer(GameFont font)
    {
        Text = new TextPainter(font);
        Quads.Flushed = RebindMask;
    }

    public TextPainter Text { get; }

    public TextureCache Textures => _textures;

    public RenderTexture2D Target => _target;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private int MaskWidth => Math.Max(1, (int)MathF.Ceiling(Width * MaskScale));

    private int MaskHeight => Math.Max(1, (int)MathF.Ceiling(Height * MaskScale));

    /// <summary>Whether a frame that fills the window may be drawn straight into it (on unless a test compares).</summary>
    internal bool StraightToWindow { get; set; } = true;

    /// <summary>Whether frames go into <see cref="Target"/> (else into whatever is bound: the window).</summary>
    public bool Offscreen => _hasTarget;

    /// <summary>Draws at this size, into a target of its own when <paramref name="offscreen"/> (the masks' textures follow the size).</summary>
    public void EnsureTarget(int width, int height, bool offscreen = true)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width != Width || height != Height)
        {
            foreach (var rt in _maskPool)
            {
                Raylib.UnloadRenderTexture(rt);
            }

            _maskPool.Clear();
            _stamped.Clear();
        }

        if (_hasTarget && (!offscreen || width != Width || height != Height))
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }

        if (offscreen && !_hasTarget)
        {
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }

        Width = width;
        Height = height;
    }

    /// <summary>Draws one frame of the runtime's scenes into the target, or into the window when there is none.</summary>
    public void Render(EngineRuntime runtime, SceneSnapshot snapshot)
    {
        WarmUpWhenDue();
        var design = runtime.ScreenSize.X > 0 && runtime.ScreenSize.Y > 0 ? runtime.ScreenSize : new Vector2(Width, Height);
        var pixelsPerDesignPixel = Height / design.Y;
        _time = (float)runtime.Clock.Time;

        var shake = Vector2.Zero;
        if (runtime.ShakeRemaining > 0)
        {
            var amp = 6f * pixelsPerDesignPixel;
            shake = new Vector2(((float)_shakeRandom.NextDouble() * 2f) - 1f, ((float)_shakeRandom.NextDouble() * 2f) - 1f) * amp;
        }

        var camera = runtime.MainCamera;
        var camPos = camera?.Transform.Position ?? Vector3.Zero;
        var ortho = camera?.OrthographicSize ?? (design.Y / 200f);
        var ppu = Height / (2f * ortho);
        var view = Matrix4x4.CreateTranslation(-camPos.X, -camPos.Y, 0)
            * Matrix4x4.CreateScale(ppu, -ppu, 1f)
            * Matrix4x4.CreateTranslation((Width * 0.5f) + shake.X, (Height * 0.5f) + shake.Y, 0);

        Quads.BeginFrame();
        PrepareMasks(snapshot, view);

        if (_hasTarget)
        {
            Raylib.BeginTextureMode(_target);
        }

        Quads.NoteFlush();
        var bg = camera?.BackgroundColor ?? runtime.Scenes.Active.Background;
        Raylib.ClearBackground(new RlColor(bg.R8, bg.G8, bg.B8, (byte)255));
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        foreach (var item in snapshot.Items)
        {
            if (item.Canvas is { } canvas)
            {
                EndMasks();
                DrawCanvas(snapshot, canvas, view);
            }
            else if (item.Renderer is SpriteRenderer sr)
            {
                DrawSprite(sr, view);
            }
            else if (item.Renderer is { } other)
            {
                UseMask(-1, false);
                DrawOtherRenderer(other, view);
            }
        }

        EndMasks();
        DrawToasts(runtime, pixelsPerDesignPixel);
        Raylib.EndBlendMode();
        if (_hasTarget)
        {
            Raylib.EndTextureMode();
        }

        Quads.NoteFlush();
    }

    /// <summary>Renderers this file does not know (particles) are drawn by the part that does.</summary>
    private void DrawOtherRenderer(Renderer renderer, in Matrix4x4 view)
    {
        var drawn = false;
        DrawParticles(renderer, view, ref drawn);
    }

    partial void DrawParticles(Renderer renderer, in Matrix4x4 view, ref bool drawn);

    // Masks: every distinct set of masks a masked sprite answers to is stamped once per frame into its own texture.
    // The texture spans the target, so the masked shader finds a fragment's mask value from its pixel position.
    private void PrepareMasks(SceneSnapshot snapshot, in Matrix4x4 view)
    {
        _maskSlots.Clear();
        _maskOf.Clear();
        _activeMasks.Clear();
        foreach (var m in snapshot.Masks)
        {
            if (m.IsActiveAndEnabled && m.Sprite is not null)
            {
                _activeMasks.Add(m);
            }
        }

        var anyCustom = _activeMasks.Exists(m => m.IsCustomRange);
        var slots = 0;
        foreach (var item in snapshot.Items)
        {
            if (item.Renderer is not SpriteRenderer { MaskInteraction: not MaskInteraction.None } sr)
            {
                continue;
            }

            var key = anyCustom ? KeyFor(sr.SortingOrder) : "*";
            if (!_maskSlots.TryGetValue(key, out var slot))
            {
                slot = slots++;
                _maskSlots[key] = slot;
                while (_slotMasks.Count <= slot)
                {
                    _slotMasks.Add([]);
                }

                _slotMasks[slot].Clear();
                foreach (var m in _activeMasks)
                {
                    if (m.Affects(sr.SortingOrder))
                    {
                        _slotMasks[slot].Add(m);
                    }
                }
            }

            _maskOf[sr] = slot;
        }

        for (var slot = 0; slot < slots; slot++)
        {
            if (_maskPool.Count <= slot)
            {
                var rt = Raylib.LoadRenderTexture(MaskWidth, MaskHeight);
                Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
                _maskPool.Add(rt);
            }

            var stamps = _stampScratch;
            stamps.Clear();
            foreach (var mask in _slotMasks[slot])
            {
                var sprite = mask.Sprite!;
                var m = mask.Transform.LocalToWorld * view * Matrix4x4.CreateScale(MaskScale, MaskScale, 1f);
                stamps.Add(new Stamp(sprite, sprite.Texture.Version, m, (byte)Math.Clamp((int)(mask.AlphaCutoff * 255f), 0, 254)));
            }

            while (_stamped.Count <= slot)
            {
                _stamped.Add(null);
            }

            // A mask texture is stamped again only when what it shows changed: masks mostly stand still. When
            // masks were only added after the ones already stamped (a finger painting lays one a frame), only the
            // new ones are stamped on top: stamps add up, so the texture comes out the same as a full stamping.
            var previous = _stamped[slot];
            var grown = previous is not null && StartsWith(stamps, previous);
            if (grown && previous!.Count == stamps.Count)
            {
                continue;
            }

            var from = grown ? previous!.Count : 0;

            // Compiled on first use: most scenes have no masks, and each shader costs a software driver time.
            _shaders ??= new MaskShaders();
            Raylib.BeginTextureMode(_maskPool[slot]);
            Quads.NoteFlush();
            if (from == 0)
            {
                Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            }

            Rlgl.DisableBackfaceCulling();
            Raylib.BeginShaderMode(_shaders.StampShader);
            Raylib.BeginBlendMode(BlendMode.AddColors);
            for (var i = from; i < stamps.Count; i++)
            {
                var stamp = stamps[i];
                var tex = _textures.Get(stamp.Sprite.Texture);
                var size = stamp.Sprite.WorldSize;
                var min = -size * stamp.Sprite.Pivot;
                Quads.Rect(tex, new RlColor(stamp.Cutoff, (byte)0, (byte)0, (byte)255), stamp.Matrix, min, min + size, new Vector2(0, 1), new Vector2(1, 0));
            }

            Raylib.EndBlendMode();
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            Quads.NoteFlush();
            if (previous is null)
            {
                _stamped[slot] = [.. stamps];
            }
            else
            {
                if (from == 0)
                {
                    previous.Clear();
                }

                for (var i = from; i < stamps.Count; i++)
                {
                    previous.Add(stamps[i]);
                }
            }
        }
    }

    /// <summary>Whether <paramref name="stamps"/> begins with every stamp of <paramref name="prefix"/>, in order.</summary>
    private static bool StartsWith(List<Stamp> stamps, List<Stamp> prefix)
    {
        if (prefix.Count > stamps.Count)
        {
            return false;
        }

        for (var i = 0; i < prefix.Count; i++)
        {
            if (!stamps[i].Equals(prefix[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>One mask shape as stamped: what and where, so an unchanged mask texture can be kept.</summary>
    private readonly record struct Stamp(Sprite Sprite, int TextureVersion, Matrix4x4 Matrix, byte Cutoff);

    private string KeyFor(int sortingOrder)
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < _activeMasks.Count; i++)
        {
            sb.Append(_activeMasks[i].Affects(sortingOrder) ? '1' : '0');
        }

        return sb.ToString();
    }

    /// <summary>
    /// Draws what follows plainly (<paramref name="slot"/> below 0) or through a mask slot. Once a frame needs a
    /// mask, the masked shader stays on for the world (plain quads pass through it unchanged), so mixing masked
    /// and plain sprites costs no draw calls; only a change of slot draws the batch out.
    /// </summary>
    private void UseMask(int slot, bool inside)
    {
        if (slot < 0)
        {
            Quads.MaskMode = 0;
            return;
        }

        if (!_maskShaderOn)
        {
            Raylib.BeginShaderMode(_shaders!.MaskedShader);
            Quads.NoteFlush();
            _maskShaderOn = true;
            _currentSlot = slot;
            RebindMask();
        }
        else if (slot != _currentSlot)
        {
            Rlgl.DrawRenderBatchActive();
            Quads.NoteFlush();
            _currentSlot = slot;
            RebindMask();
        }

        Quads.MaskMode = inside ? 1 : 2;
    }

    /// <summary>Back to raylib's own shader (for the interface, which masks never touch).</summary>
    private void EndMasks()
    {
        Quads.MaskMode = 0;
        if (_maskShaderOn)
        {
            Raylib.EndShaderMode();
            Quads.NoteFlush();
            _maskShaderOn = false;
            _currentSlot = -1;
        }
    }

    private void RebindMask()
    {
        if (!_maskShaderOn)
        {
            return;
        }

        var shaders = _shaders!;
        var shader = shaders.MaskedShader;
        Raylib.SetShaderValueTexture(shader, shaders.MaskTextureLocation, _maskPool[_currentSlot].Texture);
        Raylib.SetShaderValue(shader, shaders.MaskSizeLocation, new Vector2(Width, Height), ShaderUniformDataType.Vec2);
    }

    // World sprites.
    private void DrawSprite(SpriteRenderer sr, in Matrix4x4 view)
    {
        var sprite = sr.Sprite;
        if (sprite is null || sr.Color.A <= 0f)
        {
            return;
        }

        if (sr.MaskInteraction != MaskInteraction.None)
        {
            var slot = _maskOf.TryGetValue(sr, out var s) ? s : -1;
            var inside = sr.MaskInteraction == MaskInteraction.VisibleInsideMask;
            if (slot < 0 || _slotMasks[slot].Count == 0)
            {
                if (inside)
                {
                    return;
                }

                UseMask(-1, false);
            }
            else
            {
                UseMask(slot, inside);
            }
        }
        else
        {
            UseMask(-1, false);
        }

        var tex = _textures.Get(sprite.Texture);
        var color = Quads.Premultiplied(sr.Color);
        var m = sr.Transform.LocalToWorld * view;
        var (min, size) = sr.LocalRect;
        var max = min + size;
        var uvMin = new Vector2(sr.FlipX ? 1 : 0, sr.FlipY ? 0 : 1);
        var uvMax = new Vector2(sr.FlipX ? 0 : 1, sr.FlipY ? 1 : 0);

        var wave = sr.GameObject.GetComponent<WaveEffect>();
        var wobble = sr.GameObject.GetComponent<WobbleEffect>();
        if (wave is { Enabled: true } || wobble is { Enabled: true })
        {
            DrawBent(tex, color, m, min, max, uvMin, uvMax, wave is { Enabled: true } ? wave : null, wobble is { Enabled: true } ? wobble : null);
            return;
        }

        if (sr.Size is not null && sprite.Border != Vector4.Zero)
        {
            NineSlice(tex, color, m, min, max, sprite, sprite.Border / sprite.PixelsPerUnit, sr.FlipX, sr.FlipY);
            return;
        }

        Quads.Rect(tex, color, m, min, max, uvMin, uvMax);
    }

    /// <summary>A sprite as a grid of small quads moved by its wave or wobble, so it bends smoothly.</summary>
    private void DrawBent(TextureRegion tex, RlColor color, in Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, WaveEffect? wave, WobbleEffect? wobble)
    {
        var size = max - min;
        Span<Vector2> row0 = stackalloc Vector2[MeshSteps + 1];
        Span<Vector2> row1 = stackalloc Vector2[MeshSteps + 1];
        for (var j = 0; j <= MeshSteps; j++)
        {
            var fy = j / (float)MeshSteps;
            for (var i = 0; i <= MeshSteps; i++)
            {
                var fx = i / (float)MeshSteps;
                var p = min + (new Vector2(fx, fy) * size);
                if (wave is not null)
                {
                    var phase = MathF.Tau * ((wave.Frequency * (wave.Horizontal ? fy : fx)) - (wave.Speed * _time));
                    var shift = wave.Amplitude * size.Y * MathF.Sin(phase);
                    p += wave.Horizontal ? new Vector2(shift, 0) : new Vector2(0, shift);
                }

                if (wobble is not null)
                {
                    // Squash and stretch about the bottom centre, the top moving most, as jelly does.
                    var s = wobble.Amplitude * MathF.Sin(MathF.Tau * wobble.Speed * _time);
                    var cx = min.X + (size.X * 0.5f);
                    p = new Vector2(cx + ((p.X - cx) * (1f + (s * fy))), min.Y + ((p.Y - min.Y) * (1f - s)));
                }

                row1[i] = Quads.Apply(m, p.X, p.Y);
            }

            if (j > 0)
            {
                var v0 = uvMin.Y + ((uvMax.Y - uvMin.Y) * ((j - 1) / (float)MeshSteps));
                var v1 = uvMin.Y + ((uvMax.Y - uvMin.Y) * (j / (float)MeshSteps));
                for (var i = 0; i < MeshSteps; i++)
                {
                    var u0 = uvMin.X + ((uvMax.X - uvMin.X) * (i / (float)MeshSteps));
                    var u1 = uvMin.X + ((uvMax.X - uvMin.X) * ((i + 1) / (float)MeshSteps));
                    Quads.Quad(tex, color, row0[i], row0[i + 1], row1[i + 1], row1[i], new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1));
                }
            }

            row1.CopyTo(row0);
        }
    }

    /// <summary>Nine pieces: corners keep their size, edges stretch one way, the middle both.</summary>
    private static void NineSlice(TextureRegion tex, RlColor color, in Matrix4x4 m, Vector2 min, Vector2 max, Sprite sprite, Vector4 border, bool flipX, bool flipY)
    {
        var size = max - min;
        var l = border.X;
        var b = border.Y;
        var r = border.Z;
        var t = border.W;
        if (l + r > size.X && l + r > 0)
        {
            var k = size.X / (l + r);
            l *= k;
            r *= k;
        }

        if (b + t > size.Y && b + t > 0)
        {
            var k = size.Y / (b + t);
            b *= k;
            t *= k;
        }

        var px = sprite.PixelSize;
        Span<float> xs = [min.X, min.X + l, max.X - r, max.X];
        Span<float> ys = [min.Y, min.Y + b, max.Y - t, max.Y];
        Span<float> us = [0, sprite.Border.X / px.X, 1 - (sprite.Border.Z / px.X), 1];
        Span<float> vs = [0, sprite.Border.Y / px.Y, 1 - (sprite.Border.W / px.Y), 1];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var u0 = flipX ? 1 - us[i] : us[i];
                var u1 = flipX ? 1 - us[i + 1] : us[i + 1];
                var v0 = flipY ? vs[j] : 1 - vs[j];
                var v1 = flipY ? vs[j + 1] : 1 - vs[j + 1];
                Quads.Rect(tex, color, m, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]), new Vector2(u0, v0), new Vector2(u1, v1));
            }
        }
    }

    // Interface.
    private void DrawCanvas(SceneSnapshot snapshot, Canvas canvas, in Matrix4x4 view)
    {
        foreach (var graphic in snapshot.GraphicsOf(canvas))
        {
            if (graphic.Color.A <= 0f)
            {
                continue;
            }

            var m = graphic.Transform.LocalToWorld * PressMatrix(graphic, canvas) * view;
            switch (graphic)
            {
                case Engine.Image image:
                    DrawImage(image, m);
                    break;
                case Text text:
                    Text.Draw(text, m, 1f);
                    break;
            }
        }
    }

    /// <summary>A held button (and everything on it) shrinks about the button's centre.</summary>
    private static Matrix4x4 PressMatrix(Graphic graphic, Canvas canvas)
    {
        var result = Matrix4x4.Identity;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { IsPressed: true } button && button.GetComponent<Graphic>() is { } face)
            {
                var c = face.WorldCenter;
                result *= Matrix4x4.CreateTranslation(-c) * Matrix4x4.CreateScale(button.PressedScale, button.PressedScale, 1f) * Matrix4x4.CreateTranslation(c);
            }

            if (ReferenceEquals(t, canvas.Transform))
            {
                break;
            }
        }

        return result;
    }

    private void DrawImage(Engine.Image image, in Matrix4x4 m)
    {
        var sprite = image.Sprite;
        var tex = sprite is null ? TextureRegion.Whole(Rlgl.GetTextureIdDefault()) : _textures.Get(sprite.Texture);
        var color = Quads.Premultiplied(image.Color);
        var (min, size) = image.LocalRect;
        if (image.PreserveAspect && sprite is not null && image.Type != ImageType.Sliced && size.X > 0 && size.Y > 0)
        {
            var aspect = sprite.PixelSize.X / sprite.PixelSize.Y;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            min += (size - fitted) * image.Pivot;
            size = fitted;
        }

        var max = min + size;
        switch (image.Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                NineSlice(tex, color, m, min, max, sprite, sprite.Border * (100f / sprite.PixelsPerUnit), false, false);
                break;
            case ImageType.Filled:
                _triangles.Clear();
                FillGeometry.Build(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, _triangles);
                for (var i = 0; i + 2 < _triangles.Count; i += 3)
                {
                    var a = _triangles[i];
                    var b = _triangles[i + 1];
                    var c = _triangles[i + 2];
                    Quads.Triangle(
                        tex,
                        color,
                        Quads.Apply(m, min.X + (a.X * size.X), min.Y + (a.Y * size.Y)),
                        Quads.Apply(m, min.X + (b.X * size.X), min.Y + (b.Y * size.Y)),
                        Quads.Apply(m, min.X + (c.X * size.X), min.Y + (c.Y * size.Y)),
                        new Vector2(a.X, 1 - a.Y),
                        new Vector2(b.X, 1 - b.Y),
                        new Vector2(c.X, 1 - c.Y));
                }

                break;
            default:
                Quads.Rect(tex, color, m, min, max, new Vector2(0, 1), new Vector2(1, 0));
                break;
        }
    }

    // Toasts: dark pills with white text near the bottom, newest lowest, fading in and out.
    private void DrawToasts(EngineRuntime runtime, float scale)
    {
        var toasts = runtime.Toasts;
        if (toasts.Count == 0)
        {
            return;
        }

        var now = runtime.Clock.UnscaledTime;
        var lineHeight = 30f * scale;
        var pillHeight = 56f * scale;
        var bottom = Height - (40f * scale);
        for (var i = toasts.Count - 1; i >= 0; i--)
        {
            var toast = toasts[i];
            var age = (float)(now - toast.ShownAt);
            var alpha = Math.Clamp(Math.Min(age / 0.2f, (toast.Duration - age) / 0.4f), 0f, 1f);
            if (alpha <= 0f)
            {
                continue;
            }

            var textWidth = Math.Min(Text.MeasureLine(toast.Message, lineHeight), Width * 0.8f);
            var w = textWidth + (48f * scale);
            var rect = new Rectangle((Width - w) * 0.5f, bottom - pillHeight, w, pillHeight);
            Raylib.DrawRectangleRounded(rect, 1f, 16, Quads.Premultiplied(new Engine.Color(0.16f, 0.13f, 0.18f, 0.88f), alpha));
            Quads.NoteFlush();
            Text.DrawLine(toast.Message, new Vector2(rect.X + (24f * scale), rect.Y + ((pillHeight - lineHeight) * 0.5f)), lineHeight, Quads.Premultiplied(Engine.Color.White, alpha));
            bottom -= pillHeight + (12f * scale);
        }
    }

    public void Dispose()
    {
        Quads.Flushed = null;
        _textures.Dispose();
        _shaders?.Dispose();
        foreach (var rt in _maskPool)
        {
            Raylib.UnloadRenderTexture(rt);
        }

        _maskPool.Clear();
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }
}

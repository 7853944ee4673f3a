/*
 * Compares the frame cost of the game's renderer with that of a hand-written raylib loop showing
 * the same scene. Run opens the window, boots the synthetic scene and steps it once, then builds a
 * BareLoop from a snapshot of it. Measure times short blocks of each drawer in turn and adds up
 * processor time, and medians and ratios are printed at the end. Between blocks the scene is not
 * stepped, so both sides keep drawing the same moment. BareLoop does its uploads and layout once
 * in Load, so its DrawFrame has little left to do beyond issuing draw calls.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Desktop;
using SprinkleStreet.Engine;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Bench;

/// <summary>
/// Per-frame draw cost of the game's renderer on a synthetic scene, against a bare raylib loop drawing the same
/// pictures (same number of quads, same labels, the same masks and particles) in the same window, the two taking
/// turns in one run.
/// Usage: draw [--frames N] [--warmup N] [--screenshot FILE (and FILE-bare.png)] [--bare-filter bilinear|point|trilinear]
/// [--bare-masks off] [--offscreen (the renderer draws through a target of its own, as it did before it drew
/// straight into the window)]
/// The bare loop filters bilinearly by default: raylib's own default (point) leaves the scaled, turned sprites
/// jagged, which is not the same picture.
/// </summary>
public static partial class DrawBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var frames = IntOption(args, "--frames", 300);
        var warmup = IntOption(args, "--warmup", 60);
        var screenshot = Option(args, "--screenshot");
        // Unknown names fall back to bilinear without a message.
        var filter = (Option(args, "--bare-filter") ?? "bilinear") switch
        {
            "point" => TextureFilter.Point,
            "trilinear" => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        var bareMasks = Option(args, "--bare-masks") != "off";
        var offscreen = args.Contains("--offscreen");
        // Checked before anything is opened; exit code 2 tells a missing display apart from a
        // finished run.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("draw: needs a display; run it under xvfb-run -a");
            return 2;
        }

        using var log = new LogBook();
        using var window = DesktopWindow.Open(new WindowOptions { TargetFps = 0 }, log);
        // The host borrows the window's audio and capture, so the window must be opened first.
        // Disposal runs in reverse: host, window, log.
        using var host = new EngineHost(new SingleSceneGame(SyntheticScene.Name, SyntheticScene.Build), new EngineServices
        {
            Log = log,
            Store = new MemoryKeyValueStore(),
            UrlOpener = new RecordingUrlOpener(),
            Audio = window.Audio,
            ScreenCapture = window.Capture,
            Seed = 1,
        });
        host.Boot();
        // One step after booting, before anything is drawn and before BareLoop copies positions
        // out of the scene.
        host.Step();
        window.Renderer.StraightToWindow = !offscreen;

        if (screenshot is not null)
        {
            window.DrawFrame(host.Runtime, screenshot);
        }

        // The two loops take turns in short blocks, so both see the same load on a shared machine.
        var ours = new List<double>();
        var bareTimes = new List<double>();
        var oursCpu = TimeSpan.Zero;
        var bareCpu = TimeSpan.Zero;
        // This block ends before the window is disposed, since unloading textures and shaders
        // needs its graphics context.
        using (var bare = BareLoop.Build(host.Runtime, filter, bareMasks))
        {
            if (screenshot is not null)
            {
                // ChangeExtension with null strips the extension, so out.png gives out-bare.png.
                bare.DrawFrame(Path.ChangeExtension(screenshot, null) + "-bare.png");
            }

            const int Blocks = 30;
            for (var b = 0; b < Blocks; b++)
            {
                // Rounds up, so small counts still give each block a frame: 300 makes 10 per
                // block, while 100 makes 4 and thus 120 frames in total. The report therefore
                // prints ours.Count instead of the requested number.
                var n = (frames + Blocks - 1) / Blocks;
                // The first block gets the full warm-up. Later ones get two untimed frames, which
                // absorb the cost of switching from the other drawer.
                ours.AddRange(Measure(b == 0 ? warmup : 2, n, () => window.DrawFrame(host.Runtime, null), ref oursCpu));
                bareTimes.AddRange(Measure(b == 0 ? warmup : 2, n, () => bare.DrawFrame(null), ref bareCpu));
            }
        }

        var oursMedian = Median(ours);
        var bareMedian = Median(bareTimes);
        Console.WriteLine($"draw: machine {Machine.Load()}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: synthetic scene of {SyntheticScene.WorldSprites} sprites ({SyntheticScene.MaskedSprites} masked by {SyntheticScene.Masks} masks), an interface of panels, bars and labels, {SyntheticScene.ParticleEffects} particle effects"));
        Console.WriteLine($"draw: the renderer draws {(offscreen ? "into a target of its own, then that into the window" : "straight into the window")}");
        Console.WriteLine($"draw: the bare loop: {BareLoop.Describe(filter, bareMasks)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: renderer median {oursMedian:0.000} ms/frame, bare raylib loop median {bareMedian:0.000} ms/frame over {ours.Count} frames each"));
        // Above 1 means the renderer is slower than the bare loop.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: ratio {oursMedian / bareMedian:0.00} (target at most 1.20)"));
        // Processor time of every thread (the software driver draws on many): the work a frame takes, which a loaded machine stretches less than the wall clock.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: processor time per frame, all threads: renderer {oursCpu.TotalMilliseconds / ours.Count:0.0} ms, bare loop {bareCpu.TotalMilliseconds / bareTimes.Count:0.0} ms, ratio {oursCpu / bareCpu:0.00}"));
        return 0;
    }


    /// <summary>
    /// Returns one wall-clock time per frame in drawing order and adds the block's processor time
    /// to the ref total, so the caller can sum over blocks. Warm-up frames enter neither figure.
    /// </summary>
    private static double[] Measure(int warmup, int frames, Action draw, ref TimeSpan processor)
    {
        for (var i = 0; i < warmup; i++)
        {
            draw();
        }

        var times = new double[frames];
        var sw = new Stopwatch();
        using var self = Process.GetCurrentProcess();
        var before = self.TotalProcessorTime;
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            draw();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }

        // Process can cache what it has read; Refresh drops that, so the second reading is
        // current.
        self.Refresh();
        processor += self.TotalProcessorTime - before;

        return times;
    }

    /// <summary>
    /// Sorts a copy and leaves the list as it was. An empty list gives 0, and an even count takes
    /// the upper middle: index 150 of 300.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// Missing, unreadable, zero and negative values all give the fallback, so --warmup 0 still
    /// means 60.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback) =>
        Option(args, name) is { } s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    /// <summary>
    /// The same pictures drawn as a plain raylib program draws them: each picture uploaded by raylib's own
    /// LoadTextureFromImage (straight alpha, one level, the filter asked for), raylib's alpha blending, one
    /// DrawTexturePro / DrawTextureNPatch / DrawTextEx call each, in the scene's order. Masked sprites go through
    /// a small shader of its own that reads a mask texture the masks are drawn into every frame.
    /// </summary>
    private sealed partial class BareLoop : IDisposable
    {
        /// <summary>
        /// Multiplies each pixel's alpha by the mask texture's alpha at the same spot on screen.
        /// Both gl_FragCoord and a render texture count rows from the bottom, so no flip is needed,
        /// but the window must have the size given in maskSize.
        /// </summary>
        private const string MaskedFragment = """
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            uniform sampler2D texture0;
            uniform vec4 colDiffuse;
            uniform sampler2D maskTexture;
            uniform vec2 maskSize;
            out vec4 finalColor;
            void main()
            {
                vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
                c.a *= texture(maskTexture, gl_FragCoord.xy / maskSize).a;
                finalColor = c;
            }
            """;

        /// <summary>
        /// Holds world sprites and plain interface images alike, in the order the snapshot gave
        /// them. Sprite here is the nested record below, not the engine's class.
        /// </summary>
        private readonly List<Sprite> _sprites = [];
        private readonly List<(Raylib_cs.Texture2D Tex, Rectangle Src, Rectangle Dest, float Rotation)> _masks = [];
        private readonly List<(Raylib_cs.Texture2D Tex, NPatchInfo Info, Rectangle Dest)> _patches = [];
        private readonly List<(string Text, Vector2 Position, int Size, RlColor Color, bool Outline)> _labels = [];
        /// <summary>
        /// Uploads each engine texture once, however many sprites share it, and doubles as the list
        /// of textures Dispose must unload.
        /// </summary>
        private readonly Dictionary<Engine.Texture2D, Raylib_cs.Texture2D> _textures = [];
        private readonly Dictionary<int, Font> _fonts = [];
        private readonly TextureFilter _filter;
        private RenderTexture2D _maskTarget;
        private Shader _masked;
        private int _maskTextureLocation;
        private EngineRuntime? _runtime;

        /// <summary>
        /// When false, Load collects no masks and marks no sprite as masked, and DrawFrame skips
        /// the mask pass.
        /// </summary>
        private readonly bool _masksOn;

        private BareLoop(TextureFilter filter, bool masks)
        {
            _filter = filter;
            _masksOn = masks;
        }

        public static string Describe(TextureFilter filter, bool masks) =>
            $"raylib's LoadTextureFromImage (straight alpha, {(filter == TextureFilter.Point ? "raylib's default point" : filter.ToString().ToLowerInvariant())} filter, {(filter == TextureFilter.Trilinear ? "mip levels made by raylib" : "no mip levels")}), alpha blending, "
            + "straight into the window, one DrawTexturePro / DrawTextureNPatch / DrawTextEx (a font loaded at the size drawn) per picture or label in the scene's order, "
            + (masks
                ? "each run of masked sprites through a small shader of its own reading a full-size mask texture the masks are drawn into each frame, "
                : "masks left out (masked sprites drawn whole, no mask texture), ")
            + "one DrawTexturePro of a round picture per particle";

        /// <summary>
        /// Needs an open window, because Load uploads textures and compiles a shader.
        /// </summary>
        public static BareLoop Build(EngineRuntime runtime, TextureFilter filter, bool masks)
        {
            var loop = new BareLoop(filter, masks);
            loop.Load(runtime);
            return loop;
        }

        private void Load(EngineRuntime runtime)
        {
            _runtime = runtime;
            // Created even with masks off, so Dispose can unload it without a check.
            _maskTarget = Raylib.LoadRenderTexture(1280, 720);
            // Null for the vertex stage selects raylib's default vertex shader, which supplies
            // fragTexCoord and fragColor.
            _masked = Raylib.LoadShaderFromMemory(null, MaskedFragment);
            _maskTextureLocation = Raylib.GetShaderLocation(_masked, "maskTexture");
            Raylib.SetShaderValue(_masked, Raylib.GetShaderLocation(_masked, "maskSize"), new Vector2(1280, 720), ShaderUniformDataType.Vec2);

            var snapshot = SceneSnapshot.Take(runtime);
            var camera = runtime.MainCamera!;
            // The engine's y points up and raylib's points down, so y is flipped against the fixed
            // height of 720.
            Vector2 ToPixels(Vector3 world)
            {
                var s = camera.WorldToScreenPoint(world);
                return new Vector2(s.X, 720 - s.Y);
            }

            foreach (var mask in _masksOn ? snapshot.Masks : [])
            {
                if (mask is { IsActiveAndEnabled: true, Sprite: { } shape })
                {
                    var tex = Texture(shape.Texture);
                    // The horizontal scale serves both axes, so a sprite scaled unevenly would
                    // come out with the wrong height. One picture pixel becomes one screen pixel
                    // at scale 1.
                    var size = shape.PixelSize * mask.Transform.LossyScale.X;
                    var centre = ToPixels(mask.Transform.Position);
                    // X and Y hold the centre; DrawFrame passes half the size as origin, which
                    // turns the quad about that point. The angle is negated because of the flipped
                    // y axis.
                    _masks.Add((tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(centre.X, centre.Y, size.X, size.Y), -mask.Transform.LocalEulerAngles.Z));
                }
            }

            foreach (var item in snapshot.Items)
            {
                if (item.Renderer is SpriteRenderer { Sprite: { } sprite } sr)
                {
                    var tex = Texture(sprite.Texture);
                    var size = sprite.PixelSize * sr.Transform.LossyScale.X;
                    var centre = ToPixels(sr.Transform.Position);
                    // A negative source width makes raylib mirror the picture.
                    var src = new Rectangle(0, 0, sr.FlipX ? -tex.Width : tex.Width, tex.Height);
                    _sprites.Add(new Sprite(tex, src, new Rectangle(centre.X, centre.Y, size.X, size.Y), -sr.Transform.LocalEulerAngles.Z, Tint(sr.Color), _masksOn && sr.MaskInteraction == MaskInteraction.VisibleInsideMask));
                }
                else if (item.Canvas is { } canvas)
                {
                    foreach (var g in snapshot.GraphicsOf(canvas))
                    {
                        var centre = ToPixels(g.WorldCenter);
                        // Here X and Y are the top-left corner, as the nine-patch call expects;
                        // the plain picture case below moves them to the centre.
                        var dest = new Rectangle(centre.X - (g.Size.X / 2), centre.Y - (g.Size.Y / 2), g.Size.X, g.Size.Y);
                        switch (g)
                        {
                            case Engine.Image { Sprite: { } panel, Type: ImageType.Sliced }:
                                var b = panel.Border;
                                // The border vector is ordered left, bottom, right, top, hence W
                                // for Top and Y for Bottom.
                                _patches.Add((Texture(panel.Texture), new NPatchInfo { Source = new Rectangle(0, 0, panel.PixelSize.X, panel.PixelSize.Y), Left = (int)b.X, Top = (int)b.W, Right = (int)b.Z, Bottom = (int)b.Y, Layout = NPatchLayout.NinePatch }, dest));
                                break;
                            case Engine.Image { Sprite: { } picture } img:
                                var t = Texture(picture.Texture);
                                // Only horizontal fills are cropped; radial ones are drawn whole.
                                // For a width of 100 and a fill of 0.4, source and target are both
                                // cut to 40 percent, and the centre moves to 20 pixels from the
                                // left edge.
                                var part = img.Type == ImageType.Filled && img.FillMethod == FillMethod.Horizontal ? img.FillAmount : 1f;
                                _sprites.Add(new Sprite(t, new Rectangle(0, 0, t.Width * part, t.Height), dest with { X = dest.X + (dest.Width * part / 2), Y = dest.Y + (dest.Height / 2), Width = dest.Width * part }, 0f, Tint(img.Color), false));
                                break;
                            case Text text:
                                var px = Math.Max(1, (int)MathF.Round(text.FontSize));
                                // Also puts the font into the cache, which DrawFrame relies on: it
                                // indexes _fonts by size and would throw for one never loaded.
                                var font = FontOf(px);
                                // Measured with spacing 0, as the text is later drawn with; a
                                // different spacing would put the label off centre.
                                var width = Raylib.MeasureTextEx(font, text.Content, px, 0).X;
                                _labels.Add((text.Content, new Vector2(centre.X - (width / 2), centre.Y - (px / 2f)), px, Tint(text.Color), text.OutlineColor.A > 0));
                                break;
                        }
                    }
                }
            }
        }

        private readonly record struct Sprite(Raylib_cs.Texture2D Tex, Rectangle Src, Rectangle Dest, float Rotation, RlColor Tint, bool Masked);

        /// <summary>The scene's live particles as plain quads, where the engine has particles.</summary>
        partial void DrawParticles();

        private Font FontOf(int px)
        {
            if (!_fonts.TryGetValue(px, out var font))
            {
                // Covers 32 to 126 and 160 to 255: printable ASCII and the upper Latin-1 range,
                // which includes the × sign.
                var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
                font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Bold.ttf"), px, codepoints, codepoints.Length);
                // Mip levels must exist before trilinear filtering can blend between them.
                if (_filter == TextureFilter.Trilinear)
                {
                    Raylib.GenTextureMipmaps(ref font.Texture);
                }

                Raylib.SetTextureFilter(font.Texture, _filter);
                _fonts[px] = font;
            }

            return font;
        }

        private unsafe Raylib_cs.Texture2D Texture(Engine.Texture2D texture)
        {
            if (!_textures.TryGetValue(texture, out var tex))
            {
                var image = texture.Image;
                // Pins the pixel array just for the upload; the texture lives on the graphics card
                // afterwards.
                fixed (byte* data = image.Pixels)
                {
                    tex = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
                }

                if (_filter == TextureFilter.Trilinear)
                {
                    Raylib.GenTextureMipmaps(ref tex);
                }

                // Point is already raylib's default, so it needs no call.
                if (_filter != TextureFilter.Point)
                {
                    Raylib.SetTextureFilter(tex, _filter);
                }

                _textures[texture] = tex;
            }

            return tex;
        }

        private static RlColor Tint(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

        public void DrawFrame(string? screenshot)
        {
            Raylib.BeginDrawing();
            if (_masksOn)
            {
                // Masks are drawn before the window is cleared, because EndTextureMode sends
                // drawing back to the window and the masked sprites need the finished texture.
                Raylib.BeginTextureMode(_maskTarget);
                Raylib.ClearBackground(RlColor.Blank);
                foreach (var (tex, src, dest, rotation) in _masks)
                {
                    Raylib.DrawTexturePro(tex, src, dest, new Vector2(dest.Width / 2, dest.Height / 2), rotation, RlColor.White);
                }

                Raylib.EndTextureMode();
            }

            Raylib.ClearBackground(new RlColor(253, 238, 220, 255));
            var masked = false;
            foreach (var s in _sprites)
            {
                // The shader is switched only when the flag changes, so a run of masked sprites
                // shares one switch instead of paying for it per sprite.
                if (s.Masked != masked)
                {
                    masked = s.Masked;
                    if (masked)
                    {
                        Raylib.BeginShaderMode(_masked);
                        // Set after BeginShaderMode, since raylib forgets an extra texture once a
                        // batch has been drawn.
                        Raylib.SetShaderValueTexture(_masked, _maskTextureLocation, _maskTarget.Texture);
                    }
                    else
                    {
                        Raylib.EndShaderMode();
                    }
                }

                Raylib.DrawTexturePro(s.Tex, s.Src, s.Dest, new Vector2(s.Dest.Width / 2, s.Dest.Height / 2), s.Rotation, s.Tint);
            }

            // Without this, a list ending in a masked sprite would leave the panels, particles and
            // labels drawing through the mask shader.
            if (masked)
            {
                Raylib.EndShaderMode();
            }

            foreach (var (tex, info, dest) in _patches)
            {
                Raylib.DrawTextureNPatch(tex, info, dest, Vector2.Zero, 0, RlColor.White);
            }

            DrawParticles();
            foreach (var (text, position, size, color, outline) in _labels)
            {
                var font = _fonts[size];
                if (outline)
                {
                    // Imitates an outline with twelve copies, 30 degrees apart on a circle of 3
                    // pixels; the label itself is then drawn over them.
                    for (var i = 0; i < 12; i++)
                    {
                        var a = i * MathF.Tau / 12;
                        Raylib.DrawTextEx(font, text, position + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 3), size, 0, RlColor.Pink);
                    }
                }

                Raylib.DrawTextEx(font, text, position, size, 0, color);
            }

            if (screenshot is not null)
            {
                // Read before EndDrawing, which swaps the buffers and would take the finished
                // frame away.
                PixelReadback.WritePng(PixelReadback.FromScreen(), screenshot);
            }

            Raylib.EndDrawing();
        }

        /// <summary>
        /// Must run while the window is still open. Raylib's handles are plain structs that the
        /// garbage collector does not free, so each cached texture and font is unloaded by hand.
        /// </summary>
        public void Dispose()
        {
            foreach (var t in _textures.Values)
            {
                Raylib.UnloadTexture(t);
            }

            foreach (var f in _fonts.Values)
            {
                Raylib.UnloadFont(f);
            }

            Raylib.UnloadShader(_masked);
            Raylib.UnloadRenderTexture(_maskTarget);
        }
    }
}

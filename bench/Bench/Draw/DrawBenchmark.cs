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
/// pictures (same textures, same number of quads, same labels) in the same window, one after the other in one run.
/// Usage: draw [--frames N] [--warmup N] [--screenshot FILE]
/// </summary>
public static partial class DrawBenchmark
{
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var frames = IntOption(args, "--frames", 300);
        var warmup = IntOption(args, "--warmup", 60);
        var screenshot = Option(args, "--screenshot");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("draw: needs a display; run it under xvfb-run -a");
            return 2;
        }

        using var log = new LogBook();
        using var window = DesktopWindow.Open(new WindowOptions { TargetFps = 0 }, log);
        using var host = new EngineHost(new BenchScene(), new EngineServices
        {
            Log = log,
            Store = new MemoryStore(),
            UrlOpener = new NoUrls(),
            Audio = window.Audio,
            ScreenCapture = window.Capture,
            Seed = 1,
        });
        host.Boot();
        host.Step();

        if (screenshot is not null)
        {
            window.DrawFrame(host.Runtime, screenshot);
        }

        // The two loops take turns in short blocks, so both see the same load on a shared machine.
        var ours = new List<double>();
        var bareTimes = new List<double>();
        using (var bare = BareLoop.Build(host.Runtime))
        {
            const int Blocks = 30;
            for (var b = 0; b < Blocks; b++)
            {
                var n = (frames + Blocks - 1) / Blocks;
                ours.AddRange(Measure(b == 0 ? warmup : 2, n, () => window.DrawFrame(host.Runtime, null)));
                bareTimes.AddRange(Measure(b == 0 ? warmup : 2, n, bare.DrawFrame));
            }
        }

        var oursMedian = Median(ours);
        var bareMedian = Median(bareTimes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: scene of {BenchScene.SpriteCount} sprites ({BenchScene.MaskedCount} masked by {BenchScene.MaskCount} masks), 40 interface images and labels; {ParticleNote}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: renderer median {oursMedian:0.000} ms/frame, bare raylib loop median {bareMedian:0.000} ms/frame over {ours.Count} frames each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"draw: ratio {oursMedian / bareMedian:0.00} (target at most 1.20)"));
        return 0;
    }

    private static string ParticleNote => BenchScene.ParticleEffects > 0 ? $"{BenchScene.ParticleEffects} particle effects" : "no particle effects in this tree";

    private static double[] Measure(int warmup, int frames, Action draw)
    {
        for (var i = 0; i < warmup; i++)
        {
            draw();
        }

        var times = new double[frames];
        var sw = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            sw.Restart();
            draw();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }

        return times;
    }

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

    private static int IntOption(string[] args, string name, int fallback) =>
        Option(args, name) is { } s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    /// <summary>The same pictures drawn with raylib's own calls: DrawTexturePro, DrawTextureNPatch, DrawTextEx.</summary>
    private sealed partial class BareLoop : IDisposable
    {
        private readonly List<(Raylib_cs.Texture2D Tex, Rectangle Src, Rectangle Dest, float Rotation, RlColor Tint)> _quads = [];
        private readonly List<(Raylib_cs.Texture2D Tex, NPatchInfo Info, Rectangle Dest)> _patches = [];
        private readonly List<(string Text, Vector2 Position, float Size, RlColor Color, bool Outline)> _labels = [];
        private readonly Dictionary<Engine.Texture2D, Raylib_cs.Texture2D> _textures = [];
        private RenderTexture2D _target;
        private EngineRuntime? _runtime;
        private Font _font;

        public static BareLoop Build(EngineRuntime runtime)
        {
            var loop = new BareLoop();
            loop.Load(runtime);
            return loop;
        }

        private void Load(EngineRuntime runtime)
        {
            _runtime = runtime;
            _target = Raylib.LoadRenderTexture(1280, 720);
            var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
            _font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Bold.ttf"), 96, codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);

            var snapshot = SceneSnapshot.Take(runtime);
            var camera = runtime.MainCamera!;
            Vector2 ToPixels(Vector3 world)
            {
                var s = camera.WorldToScreenPoint(world);
                return new Vector2(s.X, 720 - s.Y);
            }

            foreach (var item in snapshot.Items)
            {
                if (item.Renderer is SpriteRenderer { Sprite: { } sprite } sr)
                {
                    var tex = Texture(sprite.Texture);
                    var size = sprite.PixelSize * sr.Transform.LossyScale.X;
                    var centre = ToPixels(sr.Transform.Position);
                    var src = new Rectangle(0, 0, sr.FlipX ? -tex.Width : tex.Width, tex.Height);
                    _quads.Add((tex, src, new Rectangle(centre.X, centre.Y, size.X, size.Y), -sr.Transform.LocalEulerAngles.Z, Tint(sr.Color)));
                }
                else if (item.Canvas is { } canvas)
                {
                    foreach (var g in snapshot.GraphicsOf(canvas))
                    {
                        var centre = ToPixels(g.WorldCenter);
                        var dest = new Rectangle(centre.X - (g.Size.X / 2), centre.Y - (g.Size.Y / 2), g.Size.X, g.Size.Y);
                        switch (g)
                        {
                            case Engine.Image { Sprite: { } panel, Type: ImageType.Sliced }:
                                var b = panel.Border;
                                _patches.Add((Texture(panel.Texture), new NPatchInfo { Source = new Rectangle(0, 0, panel.PixelSize.X, panel.PixelSize.Y), Left = (int)b.X, Top = (int)b.W, Right = (int)b.Z, Bottom = (int)b.Y, Layout = NPatchLayout.NinePatch }, dest));
                                break;
                            case Engine.Image { Sprite: { } picture } img:
                                var t = Texture(picture.Texture);
                                var part = img.Type == ImageType.Filled && img.FillMethod == FillMethod.Horizontal ? img.FillAmount : 1f;
                                _quads.Add((t, new Rectangle(0, 0, t.Width * part, t.Height), dest with { X = dest.X + (dest.Width * part / 2), Y = dest.Y + (dest.Height / 2), Width = dest.Width * part }, 0f, Tint(img.Color)));
                                break;
                            case Text text:
                                var width = Raylib.MeasureTextEx(_font, text.Content, text.FontSize, 0).X;
                                _labels.Add((text.Content, new Vector2(centre.X - (width / 2), centre.Y - (text.FontSize / 2)), text.FontSize, Tint(text.Color), text.OutlineColor.A > 0));
                                break;
                        }
                    }
                }
            }
        }

        /// <summary>The scene's live particles as plain quads, where the engine has particles.</summary>
        partial void DrawParticles();

        private Raylib_cs.Texture2D Texture(Engine.Texture2D texture)
        {
            if (!_textures.TryGetValue(texture, out var tex))
            {
                tex = TextureCache.Upload(texture.Image);
                _textures[texture] = tex;
            }

            return tex;
        }

        private static RlColor Tint(Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

        public void DrawFrame()
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(_target);
            Raylib.ClearBackground(new RlColor(253, 238, 220, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (tex, src, dest, rotation, tint) in _quads)
            {
                Raylib.DrawTexturePro(tex, src, dest, new Vector2(dest.Width / 2, dest.Height / 2), rotation, tint);
            }

            foreach (var (tex, info, dest) in _patches)
            {
                Raylib.DrawTextureNPatch(tex, info, dest, Vector2.Zero, 0, RlColor.White);
            }

            DrawParticles();
            Raylib.EndBlendMode();
            foreach (var (text, position, size, color, outline) in _labels)
            {
                if (outline)
                {
                    for (var i = 0; i < 12; i++)
                    {
                        var a = i * MathF.Tau / 12;
                        Raylib.DrawTextEx(_font, text, position + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 3), size, 0, RlColor.Pink);
                    }
                }

                Raylib.DrawTextEx(_font, text, position, size, 0, color);
            }

            Raylib.EndTextureMode();
            Raylib.ClearBackground(new RlColor(34, 30, 40, 255));
            Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, 1280, -720), new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.Zero, 0, RlColor.White);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var t in _textures.Values)
            {
                Raylib.UnloadTexture(t);
            }

            Raylib.UnloadFont(_font);
            Raylib.UnloadRenderTexture(_target);
        }
    }

    private sealed class MemoryStore : IKeyValueStore
    {
        private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

        public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

        public void SetInt(string key, int value) => _values[key] = value;

        public float GetFloat(string key, float defaultValue = 0) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

        public void SetFloat(string key, float value) => _values[key] = value;

        public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

        public void SetString(string key, string value) => _values[key] = value;

        public bool HasKey(string key) => _values.ContainsKey(key);

        public void DeleteKey(string key) => _values.Remove(key);

        public void DeleteAll() => _values.Clear();

        public void Save()
        {
        }
    }

    private sealed class NoUrls : IUrlOpener
    {
        public bool Open(string url) => false;
    }
}

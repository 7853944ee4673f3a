/*
 * Builds a repeatable scene in code and registers it under the name "Bench". Build makes a dozen
 * pictures, the camera, the world sprites, the masks, the optional particles and finally the
 * canvas with its images and labels. World placement comes from one seeded random stream, while
 * the interface is laid out by index. Graphics are made through Add, which needs the canvas to
 * exist already.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>
/// The draw benchmark's synthetic scene: 300 world sprites on a dozen pictures (30 of them shown only inside 10
/// masks), 20 particle effects where the engine has them, and an interface of 40 images and labels: sliced
/// panels, filled bars and dials, icons, outlined titles.
/// </summary>
internal sealed partial class BenchScene : IGameDefinition
{
    public const int SpriteCount = 300;
    /// <summary>
    /// The masked sprites are the last ones made: indices 270 to 299 of 300.
    /// </summary>
    public const int MaskedCount = 30;
    public const int MaskCount = 10;

    /// <summary>Particle effects the scene holds (none where the engine has no particles).</summary>
    public static int ParticleEffects { get; private set; }

    public string BuiltInSettingsJson => "{}";

    public void Register(EngineRuntime runtime) => runtime.Scenes.Register("Bench", Build);

    private static void Build(Scene scene)
    {
        // The fixed seed gives the same scene each run. Values are drawn in sequence, so an extra
        // NextDouble call would shift everything placed after it.
        var random = new Random(5);
        Color[] palette =
        [
            Color.FromHex("#F7A8C4"), Color.FromHex("#FFD59E"), Color.FromHex("#A8E6CF"), Color.FromHex("#9ED8F7"),
            Color.FromHex("#C9B6F2"), Color.FromHex("#FFF1A8"), Color.FromHex("#F2A07B"), Color.FromHex("#B5E48C"),
        ];
        var outline = Color.FromHex("#7A4B5C");
        var pictures = new List<Sprite>();
        // Shapes alternate by i % 3, four of each, and the eight colours wrap, so pictures 8 to 11
        // reuse the first four.
        for (var i = 0; i < 12; i++)
        {
            var fill = palette[i % palette.Length];
            pictures.Add((i % 3) switch
            {
                0 => BenchPictures.Disc($"disc{i}", 128, fill, outline),
                1 => BenchPictures.Star($"star{i}", 128, fill, outline),
                _ => BenchPictures.Panel($"tile{i}", 128, 128, 0.35f, fill, outline),
            });
        }

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        // Half the view's height: 7.2 units in all, which on 720 pixels is 100 pixels per unit,
        // matching the pictures' default scale.
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = Color.FromHex("#FDEEDC");

        for (var i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.Transform.Position = new Vector3((float)((random.NextDouble() * 12.4) - 6.2), (float)((random.NextDouble() * 6.6) - 3.3), 0);
            go.Transform.LocalEulerAngles = new Vector3(0, 0, (float)(random.NextDouble() * 360));
            var s = 0.3f + ((float)random.NextDouble() * 0.6f);
            go.Transform.LocalScale = new Vector3(s, s, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            // Neighbours in drawing order use different pictures, so consecutive sprites do not
            // share a texture. The unique SortingOrder below fixes that order.
            sr.Sprite = pictures[i % pictures.Count];
            sr.SortingOrder = i;
            sr.FlipX = i % 7 == 0;
            sr.Color = i % 5 == 0 ? Color.FromHex("#FFFFFFC0") : Color.White;
            if (i >= SpriteCount - MaskedCount)
            {
                sr.MaskInteraction = MaskInteraction.VisibleInsideMask;
                // Replaces the random scale set above, which was still drawn from the stream, so
                // masked sprites use up as many random values as the others.
                sr.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
            }
        }

        // Masks: round windows along the middle through which the last sprites show.
        var maskPicture = BenchPictures.Disc("mask", 128, Color.White, Color.White);
        // Ten masks 1.2 units apart, from x = -5.4 to 5.4.
        for (var i = 0; i < MaskCount; i++)
        {
            var go = new GameObject($"mask{i}");
            go.Transform.Position = new Vector3(-5.4f + (i * 1.2f), 0.2f, 0);
            go.AddComponent<SpriteMask>().Sprite = maskPicture;
        }

        // A partial method: with no implementation the call vanishes and ParticleEffects stays 0.
        // It comes after the sprites, so its use of the random stream cannot move them.
        AddParticleEffects(random, palette);

        var canvasGo = new GameObject("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280, 720);
        var panel = BenchPictures.Panel("panel", 96, 96, 0.45f, Color.FromHex("#FFFFFFE8"), Color.FromHex("#C77D9B"));
        var bar = BenchPictures.Panel("bar", 64, 32, 0.9f, Color.White, Color.FromHex("#8E5A72"));
        for (var i = 0; i < 10; i++)
        {
            var img = Add<Image>(canvas, $"panel{i}", new Vector2(-560 + (i * 124), 300), new Vector2(112, 80));
            img.Sprite = panel;
            img.Type = ImageType.Sliced;
        }

        for (var i = 0; i < 10; i++)
        {
            // Even entries are wide bars filled from the side, odd ones square dials filled around
            // the circle. FillAmount runs from 0.15 at i = 0 to 0.87 at i = 9.
            var img = Add<Image>(canvas, $"fill{i}", new Vector2(-560 + (i * 124), -300), i % 2 == 0 ? new Vector2(100, 28) : new Vector2(64, 64));
            img.Sprite = i % 2 == 0 ? bar : pictures[0];
            img.Color = palette[(i + 3) % palette.Length];
            img.Type = ImageType.Filled;
            img.FillMethod = i % 2 == 0 ? FillMethod.Horizontal : FillMethod.Radial360;
            img.FillAmount = 0.15f + (i * 0.08f);
        }

        string[] words = ["Cake", "Donut", "Milkshake", "Cupcake", "Cookies", "+25", "×3", "Level 4", "Yummy!", "1234"];
        for (var i = 0; i < 20; i++)
        {
            // The first ten labels share the positions of the ten panels; the other ten zigzag
            // between y = -230 and y = -180.
            var text = Add<Text>(canvas, $"label{i}", i < 10 ? new Vector2(-560 + (i * 124), 300) : new Vector2(-500 + ((i - 10) * 110), -230 + ((i % 2) * 50)), new Vector2(i < 10 ? 120 : 220, 60));
            text.Content = words[i % words.Length];
            // The lower labels cycle through sizes 18, 26, 34 and 42, which calls for several font
            // sizes in one frame.
            text.FontSize = i < 10 ? 22 : 18 + ((i % 4) * 8);
            text.Color = i < 10 ? Color.FromHex("#6B3A4F") : Color.White;
            // Among the lower ten, even labels stay white with an outline; odd ones are recoloured
            // dark and have none.
            if (i >= 10 && i % 2 == 0)
            {
                text.OutlineColor = Color.FromHex("#C2577F");
                text.OutlineWidth = 3;
            }
            else if (i >= 10)
            {
                text.Color = Color.FromHex("#4A2B38");
            }
        }
    }

    /// <summary>Twenty particle effects, where the engine has them.</summary>
    static partial void AddParticleEffects(Random random, Color[] palette);

    private static T Add<T>(Canvas canvas, string name, Vector2 position, Vector2 size)
        where T : Graphic, new()
    {
        var go = new GameObject(name);
        // Parented first, so the LocalPosition set next is relative to the canvas.
        go.Transform.SetParent(canvas.Transform, false);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var g = go.AddComponent<T>();
        g.Size = size;
        return g;
    }
}

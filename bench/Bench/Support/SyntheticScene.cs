using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>
/// The benchmark scene: 300 objects (sprites, some masked, an interface canvas with pictures and labels),
/// 50 running tweens, 40 trigger areas of which 10 move with bodies, and 20 looping particle effects.
/// </summary>
public static class SyntheticScene
{
    public const string Name = "Synthetic";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = 3.6f;

        var round = Sprite.Create("dot", Disc(64, Color.FromHex("#F7A8C4")));
        var square = Sprite.Create("tile", Block(64, Color.FromHex("#9AD7F5")));
        var objects = 1;

        // 200 world sprites in a grid; every fourth is drawn only inside the masks.
        var grid = new GameObject("Grid");
        objects++;
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject($"sprite{i}", grid.Transform);
            go.Transform.Position = new Vector3(-6f + (i % 20 * 0.63f), -3f + (i / 20 * 0.6f), 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = i % 2 == 0 ? round : square;
            sr.SortingOrder = i % 5;
            sr.MaskInteraction = i % 4 == 0 ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
            if (i < 50)
            {
                go.Transform.TweenMove(go.Transform.Position + new Vector3(0.2f, 0.3f, 0), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }

            if (i >= 50 && i < 90)
            {
                var area = go.AddComponent<BoxCollider2D>();
                area.Size = new Vector2(0.5f, 0.5f);
                if (i < 60)
                {
                    go.AddComponent<Rigidbody2D>();
                }
            }

            objects++;
        }

        // 20 masks over the grid.
        for (var i = 0; i < 20; i++)
        {
            var m = new GameObject($"mask{i}");
            m.Transform.Position = new Vector3(-5.5f + (i * 0.6f), 0, 0);
            m.AddComponent<SpriteMask>().Sprite = round;
            objects++;
        }

        // 20 looping particle effects.
        for (var i = 0; i < 20; i++)
        {
            var p = new GameObject($"particles{i}");
            p.Transform.Position = new Vector3(-5.7f + (i * 0.6f), 3f, 0);
            var ps = p.AddComponent<ParticleSystem>();
            ps.Style = (ParticlePreset)(i % 5);
            ps.Looping = true;
            ps.PlayOnAwake = true;
            ps.SortingOrder = 20;
            objects++;
        }

        // An interface layer: pictures, a filled bar and labels.
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        objects++;
        var filled = 0;
        while (objects < 300)
        {
            var ui = new GameObject($"ui{objects}", canvasObject.Transform);
            ui.Transform.LocalPosition = new Vector3(-600 + (objects % 10 * 130), 300 - ((objects / 10 % 6) * 40), 0);
            if (objects % 2 == 0)
            {
                var image = ui.AddComponent<Image>();
                image.Sprite = square;
                image.Size = new Vector2(110, 30);
                image.Type = ImageType.Filled;
                image.FillAmount = 0.3f + (filled++ % 7 * 0.1f);
            }
            else
            {
                var text = ui.AddComponent<Text>();
                text.Content = "Sprinkle 123";
                text.FontSize = 24;
                text.Size = new Vector2(120, 30);
            }

            objects++;
        }
    }

    private static RgbaImage Disc(int size, Color color)
    {
        var image = new RgbaImage(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                var a = Math.Clamp(r - d, 0f, 1f);
                image.SetPixel(x, y, color.WithAlpha(a));
            }
        }

        return image;
    }

    private static RgbaImage Block(int size, Color color)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                image.SetPixel(x, y, color);
            }
        }

        return image;
    }
}

using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop;

/// <summary>
/// Particle effects: every live particle is a small picture (a painted shape, or the system's sprite) at its world
/// position, turned by its rotation (degrees) and tinted by its colour. The shapes are painted once, soft-edged,
/// side by side in one picture, so that effects of different shapes still draw in one batch.
/// </summary>
internal sealed partial class SceneRenderer
{
    private const int ShapeSize = 64;
    private const int ShapeColumns = 4;
    private static readonly ParticleShape[] s_paintedShapes =
        [ParticleShape.Circle, ParticleShape.Star, ParticleShape.Square, ParticleShape.Confetti, ParticleShape.Sparkle, ParticleShape.Heart];

    private Engine.Texture2D? _shapeSheet;

    partial void DrawParticles(Renderer renderer, in Matrix4x4 view, ref bool drawn)
    {
        if (renderer is not ParticleSystem system)
        {
            return;
        }

        drawn = true;
        TextureRegion? spriteTexture = system.Sprite is { } sprite ? _textures.Get(sprite.Texture) : null;
        _shapeSheet ??= new Engine.Texture2D("particle shapes", PaintShapeSheet());
        var sheet = _textures.Get(_shapeSheet);
        foreach (var p in system.Particles)
        {
            if (p.Color.A <= 0f || p.Size <= 0f)
            {
                continue;
            }

            var half = p.Size * 0.5f;

            // Confetti is a strip, not a square.
            var halfY = p.Shape == ParticleShape.Confetti ? half * 0.45f : half;
            var m = Matrix4x4.CreateRotationZ(p.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p.Position) * view;
            var color = Quads.Premultiplied(p.Color);
            if (p.Shape == ParticleShape.Sprite && spriteTexture is TextureRegion st)
            {
                Quads.Rect(st, color, m, new Vector2(-half, -halfY), new Vector2(half, halfY), new Vector2(0, 1), new Vector2(1, 0));
            }
            else
            {
                var (uvMin, uvMax) = ShapeCell(p.Shape);
                Quads.Rect(sheet, color, m, new Vector2(-half, -halfY), new Vector2(half, halfY), uvMin, uvMax);
            }
        }
    }

    /// <summary>Where a shape sits in the sheet, as texture coordinates at its bottom-left and top-right.</summary>
    private static (Vector2 Min, Vector2 Max) ShapeCell(ParticleShape shape)
    {
        var index = Math.Max(0, Array.IndexOf(s_paintedShapes, shape));
        var rows = (s_paintedShapes.Length + ShapeColumns - 1) / ShapeColumns;
        var u0 = (index % ShapeColumns) / (float)ShapeColumns;
        var v0 = (index / ShapeColumns) / (float)rows;
        return (new Vector2(u0, v0 + (1f / rows)), new Vector2(u0 + (1f / ShapeColumns), v0));
    }

    /// <summary>Every painted shape in one picture, each in its own cell with a transparent margin.</summary>
    private static RgbaImage PaintShapeSheet()
    {
        var rows = (s_paintedShapes.Length + ShapeColumns - 1) / ShapeColumns;
        var sheet = new RgbaImage(ShapeSize * ShapeColumns, ShapeSize * rows);
        for (var i = 0; i < s_paintedShapes.Length; i++)
        {
            PaintShape(s_paintedShapes[i], sheet, (i % ShapeColumns) * ShapeSize, (i / ShapeColumns) * ShapeSize);
        }

        return sheet;
    }

    /// <summary>A white shape with a one-pixel soft edge, from its distance function (negative inside).</summary>
    private static void PaintShape(ParticleShape shape, RgbaImage img, int left, int top)
    {
        var r = ShapeSize / 2f;
        for (var y = 0; y < ShapeSize; y++)
        {
            for (var x = 0; x < ShapeSize; x++)
            {
                // Shape space: -1..1, y up.
                var p = new Vector2((x + 0.5f - r) / r, (r - y - 0.5f) / r);
                var d = shape switch
                {
                    ParticleShape.Square or ParticleShape.Confetti => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.92f,
                    ParticleShape.Star => StarDistance(p, 5, 0.95f, 0.42f),
                    ParticleShape.Sparkle => StarDistance(p, 4, 0.98f, 0.22f),
                    ParticleShape.Heart => HeartDistance(p),
                    _ => p.Length() - 0.92f,
                };
                var a = Math.Clamp(0.5f - (d * r), 0f, 1f);
                img.SetPixel(left + x, top + y, new Engine.Color(1, 1, 1, a));
            }
        }
    }

    /// <summary>Roughly the distance to a star's outline: its radius at this angle, between the points and the dents.</summary>
    private static float StarDistance(Vector2 p, int points, float outer, float inner)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Tau / points;
        var t = MathF.Abs((((angle % sector) + sector) % sector / sector) - 0.5f) * 2f;
        var radius = inner + ((outer - inner) * t * t);
        return (p.Length() - radius) * 0.6f;
    }

    /// <summary>A heart: two round lobes that run down into a point, tip at the bottom.</summary>
    private static float HeartDistance(Vector2 p)
    {
        // In heart space the tip sits at (0, 0) and the lobes reach about y = 1.1.
        const float Scale = 0.6f;
        var q = new Vector2(MathF.Abs(p.X) * Scale, (p.Y * Scale) + 0.52f);
        float d;
        if (q.X + q.Y > 1f)
        {
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - (MathF.Sqrt(2f) / 4f);
        }
        else
        {
            var toTop = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            var toEdge = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
            d = MathF.Sqrt(MathF.Min(toTop, toEdge)) * MathF.Sign(q.X - q.Y);
        }

        return d / Scale;
    }
}

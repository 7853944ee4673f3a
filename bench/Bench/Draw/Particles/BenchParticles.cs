/*
 * Fills the benchmark scene with twenty particle systems and gives the bare drawing loop a plain
 * way to draw their particles, both as bodies of partial methods. AddParticleEffects takes its
 * positions from the caller's Random, so the same seed and call order give the same layout.
 * DrawParticles reads the live particles on each call but gathers their systems and the round
 * picture only once, so the runtime and its main camera must exist before its first call.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>The benchmark scene's particle effects: twenty small bursts of every shape, held still while measured.</summary>
internal sealed partial class BenchScene
{
    static partial void AddParticleEffects(Random random, Color[] palette)
    {
        var shapes = Enum.GetValues<ParticleShape>().Where(s => s != ParticleShape.Sprite).ToArray();
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject($"effect{i}");
            go.Transform.Position = new Vector3((float)((random.NextDouble() * 11) - 5.5), (float)((random.NextDouble() * 5) - 2.5), 0);
            var ps = go.AddComponent<ParticleSystem>();
            // The orders are distinct, from SpriteCount to SpriteCount + 19, so the effects never
            // tie with each other.
            ps.SortingOrder = SpriteCount + i;
            ps.Shape = shapes[i % shapes.Length];
            ps.StartSize = new ParticleRange(0.08f, 0.22f);
            ps.StartSpeed = new ParticleRange(0.5f, 1.5f);
            ps.StartLifetime = 100f;
            ps.Duration = 100f;
            ps.StartRotation = new ParticleRange(0f, 360f);
            ps.Colors = [palette[i % palette.Length], Color.White, palette[(i + 2) % palette.Length]];
            ps.Bursts = [new ParticleBurst(0f, 15)];
        }

        ParticleEffects = 20;
    }
}

/// <summary>The bare loop's share of the particles: one quad per live particle on a small round picture.</summary>
public static partial class DrawBenchmark
{
    private sealed partial class BareLoop
    {
        private Raylib_cs.Texture2D? _dot;
        private List<ParticleSystem>? _systems;

        partial void DrawParticles()
        {
            var runtime = _runtime!;
            var camera = runtime.MainCamera!;
            _dot ??= Texture(BenchPictures.Disc("dot", 64, Color.White, Color.White).Texture);
            var dot = _dot.Value;
            // Gathered on the first call and then kept; a system added to the scene later is not
            // drawn.
            _systems ??= [.. SceneSnapshot.Take(runtime).Items.Select(i => i.Renderer).OfType<ParticleSystem>()];
            foreach (var ps in _systems)
            {
                foreach (var p in ps.Particles)
                {
                    var s = camera.WorldToScreenPoint(p.Position);
                    var size = p.Size * 100f;
                    // The screen point counts y upwards and raylib downwards, so a y of 700
                    // becomes 20, and the rotation is negated to match. The half-size origin
                    // centres the quad.
                    Raylib_cs.Raylib.DrawTexturePro(dot, new Raylib_cs.Rectangle(0, 0, dot.Width, dot.Height), new Raylib_cs.Rectangle(s.X, 720 - s.Y, size, size), new Vector2(size / 2, size / 2), -p.Rotation, new Raylib_cs.Color(p.Color.R8, p.Color.G8, p.Color.B8, p.Color.A8));
                }
            }
        }
    }
}

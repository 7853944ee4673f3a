/*
 * Draws live particles for the bare loop, one textured quad each. The picture and the list of
 * systems are fetched on the first call and kept, while particles are read afresh every frame.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Bench;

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
            _dot ??= Texture(GameSprites.Texture("badge_circle"));
            var dot = _dot.Value;
            // Systems created after the first drawn frame are not picked up.
            _systems ??= [.. SceneSnapshot.Take(runtime).Items.Select(i => i.Renderer).OfType<ParticleSystem>()];
            foreach (var ps in _systems)
            {
                foreach (var p in ps.Particles)
                {
                    var s = camera.WorldToScreenPoint(p.Position);
                    var size = p.Size * 100f;
                    // Raylib's y axis points down, hence 720 - s.Y and the negated rotation; the
                    // half-size origin centres the quad and turns it about its middle.
                    Raylib_cs.Raylib.DrawTexturePro(dot, new Raylib_cs.Rectangle(0, 0, dot.Width, dot.Height), new Raylib_cs.Rectangle(s.X, 720 - s.Y, size, size), new Vector2(size / 2, size / 2), -p.Rotation, new Raylib_cs.Color(p.Color.R8, p.Color.G8, p.Color.B8, p.Color.A8));
                }
            }
        }
    }
}

using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The software GL driver keeps its own copy of every mip level a texture is given until the texture is first
/// drawn, when it gathers them into one: a picture made ready ahead for a scene not yet open held about half its
/// bytes again in the C heap until that scene drew it (measured with a plain raylib loop: 123 mipmapped pictures,
/// 90 MB, held 60 MB more until drawn). Drawn once at upload, invisibly, the copies go at once.
/// </summary>
internal static class DriverCopies
{
    private static bool s_started;

    /// <summary>
    /// From the first frame on. Before it, textures go up for that frame, which draws them at once: there is
    /// nothing to gather, and gathering would have the driver compile code for a draw the first frame never makes.
    /// </summary>
    public static void Start() => s_started = true;

    /// <summary>Draws one texel of <paramref name="texture"/> fully transparent into whatever is bound, flushed on its own.</summary>
    public static void Gather(RlTexture texture)
    {
        if (!s_started)
        {
            return;
        }

        // What the batch holds goes first, so the order of everything drawn stays as it was.
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, new RlColor(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
        Quads.NoteFlush();
    }
}

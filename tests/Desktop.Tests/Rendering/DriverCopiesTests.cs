using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>
/// A mipmapped texture is drawn once as it goes up, so the driver lets go of its copies of the levels; that draw
/// happens wherever an upload falls, mid-frame included, so it must leave every pixel as it was in each blend the
/// renderer draws with.
/// </summary>
[Collection("window")]
public sealed class DriverCopiesTests(WindowFixture window)
{
    [DisplayTheory]
    [InlineData(BlendMode.Alpha)]
    [InlineData(BlendMode.AlphaPremultiply)]
    [InlineData(BlendMode.AddColors)]
    public void Gathering_a_new_texture_leaves_what_was_drawn_as_it_was(BlendMode blend)
    {
        var (before, after) = window.Invoke(_ =>
        {
            DriverCopies.Start();
            var pixels = new byte[64 * 64 * 4 * 4 / 3];
            Array.Fill(pixels, (byte)255);
            var texture = TextureCache.UploadPremultiplied(pixels, 64, 64, levels: 4);
            var target = Raylib.LoadRenderTexture(8, 8);
            try
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new RlColor(40, 120, 200, 180));
                Rlgl.DrawRenderBatchActive();
                Raylib.EndTextureMode();
                var shown = PixelReadback.FromRenderTexture(target);

                Raylib.BeginTextureMode(target);
                Raylib.BeginBlendMode(blend);
                DriverCopies.Gather(texture);
                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
                return (shown, PixelReadback.FromRenderTexture(target));
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
                Raylib.UnloadTexture(texture);
            }
        });

        Assert.Equal(before.Pixels, after.Pixels);
    }
}

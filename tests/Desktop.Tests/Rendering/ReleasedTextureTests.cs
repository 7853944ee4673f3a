/*
 * Swaps the picture on a canvas image part-way through a six-frame run and checks what is left on
 * the GPU. The sprites are made inside BeforeTick, so the game creates and releases them while
 * running, with no scene change to clear them away. Upload state and the live count are read after
 * the run but before the host is disposed.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>A picture the game made and let go leaves the GPU at once, not only when the scene changes.</summary>
[Collection("window")]
public sealed class ReleasedTextureTests(WindowFixture window)
{
    [DisplayFact]
    public void A_released_picture_loses_its_gpu_copy_on_the_next_frame_and_the_one_shown_instead_keeps_its_own()
    {
        var (oldUp, newUp, live) = window.Invoke(w =>
        {
            Sprite? first = null;
            Sprite? second = null;
            Engine.Image? image = null;
            using var host = FixtureGame.Host(w, _ =>
            {
                var canvas = Pictures.Canvas();
                image = Pictures.Child<Engine.Image>(canvas, "card", Vector2.Zero, new Vector2(200, 200));
            });
            var frame = 0;
            w.Run(host.Runtime, new RunOptions
            {
                FixedDeltaTime = 1f / 60f,
                MaxFrames = 6,
                BeforeTick = _ =>
                {
                    // The count goes up before the switch, so the first tick is case 1.
                    switch (++frame)
                    {
                        case 1:
                            first = Sprite.Create("first", new RgbaImage(8, 8));
                            image!.Sprite = first;
                            break;
                        // The first picture has had three frames to go up, so its absence at the
                        // end means it was removed and not merely never uploaded.
                        case 4:
                            // The card turns to another picture and lets the old one go, as the promotion cards do.
                            first!.Release();
                            second = Sprite.Create("second", new RgbaImage(8, 8));
                            image!.Sprite = second;
                            break;
                    }
                },
            });
            return (w.Renderer.Textures.IsUploaded(first!.Texture), w.Renderer.Textures.IsUploaded(second!.Texture), host.Runtime.Textures.LiveCount);
        });

        Assert.False(oldUp);
        Assert.True(newUp);
        // Only the second picture still counts as live; a released one that stayed registered
        // would make this 2.
        Assert.Equal(1, live);
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>
/// Mip levels cost a third more bytes and are only read where a picture is drawn smaller than painted: pictures
/// the game does not expect to be drawn smaller go up with one level, and one that is drawn smaller for long all
/// the same gets its levels then, while one that only pops in does not.
/// </summary>
[Collection("window")]
public sealed class MipLevelsTests(WindowFixture window)
{
    [DisplayFact]
    public void A_picture_drawn_smaller_for_long_gets_its_levels_while_one_drawn_at_its_size_or_smaller_for_a_moment_keeps_one()
    {
        var result = window.Invoke(w =>
        {
            var textures = w.Renderer.Textures;
            textures.NeedsLevels = _ => false;
            try
            {
                // Own textures (over the shared pages' side) and small pictures on a page, each three ways.
                var pictures = new List<(string Name, Sprite Sprite, float Scale, int SmallerFor)>();
                foreach (var (kind, side) in new[] { ("own", 300), ("page", 96) })
                {
                    pictures.Add(($"{kind}_at_size", Solid($"{kind}_at_size", side, side, Engine.Color.White), 1f, 0));
                    pictures.Add(($"{kind}_popping", Solid($"{kind}_popping", side, side, Engine.Color.White), 0.4f, 10));
                    pictures.Add(($"{kind}_small", Solid($"{kind}_small", side, side, Engine.Color.White), 0.4f, int.MaxValue));
                }

                var shown = new Dictionary<string, GameObject>();
                using var host = FixtureGame.Host(w, _ =>
                {
                    for (var i = 0; i < pictures.Count; i++)
                    {
                        var p = pictures[i];
                        var go = SpriteAt(p.Name, p.Sprite, -5f + (i * 2f), 0f);
                        go.Transform.LocalScale = new Vector3(p.Scale, p.Scale, 1);
                        shown[p.Name] = go;
                    }
                });
                var frames = 0;
                bool Levels(string name) => textures.HasLevels(pictures.First(p => p.Name == name).Sprite.Texture);
                w.Run(host.Runtime, new RunOptions
                {
                    FixedDeltaTime = 1f / 60f,
                    MaxFrames = 6000,
                    BeforeTick = rt =>
                    {
                        // What the window's warm-up does after each frame: count it, upload what is ready.
                        textures.NextFrame();
                        textures.UploadSome(5);
                        frames++;
                        foreach (var p in pictures.Where(p => frames == p.SmallerFor))
                        {
                            shown[p.Name].Transform.LocalScale = Vector3.One;
                        }

                        // Levels are made on a worker: wait in frames for them, however slow the machine.
                        if (frames > 60 && Levels("own_small") && Levels("page_small"))
                        {
                            rt.Quit();
                        }
                    },
                });
                return (Levels: pictures.ToDictionary(p => p.Name, p => Levels(p.Name)), Later: textures.GivenLevelsLater.Order().ToList());
            }
            finally
            {
                textures.NeedsLevels = null;
            }
        });

        Assert.Equal(
            new Dictionary<string, bool>
            {
                ["own_at_size"] = false, ["own_popping"] = false, ["own_small"] = true,
                ["page_at_size"] = false, ["page_popping"] = false, ["page_small"] = true,
            },
            result.Levels);
        Assert.Equal(["own_small", "page_small"], result.Later);
    }
}

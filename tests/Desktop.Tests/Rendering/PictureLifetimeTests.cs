/*
 * Walks a small game from its kitchen scene to its street scene and records which textures are on
 * the GPU along the way. The nested TwoScenes plays two parts: as the game it registers the
 * scenes, and as ScenePictures it tells the window what is needed now and what comes next, both
 * worked out from the active scene. The BeforeTick callback drives the walk, changing scene and
 * quitting once the expected textures are up. The asserts then read what the callback gathered and
 * what TwoScenes counted.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Which pictures the window keeps on the GPU as a player goes from one scene to the next.</summary>
[Collection("window")]
public sealed class PictureLifetimeTests(WindowFixture window)
{
    [DisplayFact]
    public void Leaving_a_scene_lets_go_of_what_only_it_showed_before_the_next_scenes_go_up_and_keeps_what_they_share()
    {
        var pictures = new TwoScenes();
        var uploaded = window.Invoke(w =>
        {
            using var host = new EngineHost(pictures, new EngineServices
            {
                Log = new LogBook(),
                Store = new MemoryKeyValueStore(),
                UrlOpener = new FixtureGame.NullOpener(),
                Audio = w.Audio,
                ScreenCapture = w.Capture,
                Seed = 1,
            });
            host.Boot();
            // Set only after Boot, so anything asked of the pictures during Boot is answered as if
            // the kitchen were showing.
            pictures.Runtime = host.Runtime;
            var frames = 0;
            var changedAt = -1;
            var seenInFirst = new List<string>();
            var leftBesideNext = false;
            bool Up(string name) => w.Renderer.Textures.IsUploaded(pictures.Texture(name));

            // Pictures are made ready for upload on workers, so the steps wait for what they need in frames, however
            // slow the machine; the frame limit only stops a hang.
            w.Run(host.Runtime, new RunOptions
            {
                FixedDeltaTime = 1f / 60f,
                MaxFrames = 6000,
                ScenePictures = pictures,
                BeforeTick = rt =>
                {
                    frames++;
                    // The street's picture must be up while the kitchen still shows, which is the
                    // early upload under test. changedAt stays -1 until the change, so Load is
                    // called once.
                    if (changedAt < 0 && frames >= 20 && Up("street") && Up("shared"))
                    {
                        // AddRange runs the query here, before Load, so the list holds what was up
                        // in the first scene.
                        seenInFirst.AddRange(pictures.All.Where(w.Renderer.Textures.IsUploaded).Select(t => t.Name));
                        rt.Scenes.Load("street");
                        changedAt = frames;
                    }

                    // Looked at on each frame and never reset, so a single frame with both
                    // pictures up is enough to fail the test.
                    leftBesideNext |= Up("kitchen") && Up("shop");
                    // The wait of more than 60 frames leaves time for a wrongly dropped or
                    // reloaded picture to show up in the results.
                    if (changedAt > 0 && frames > changedAt + 60 && Up("shop") && !Up("kitchen"))
                    {
                        rt.Quit();
                    }
                },
            });
            // ToList runs the query while the host is still alive; it is disposed as the lambda
            // returns.
            return (seenInFirst, leftBesideNext, after: pictures.All.Where(w.Renderer.Textures.IsUploaded).Select(t => t.Name).ToList());
        });

        Assert.Equal("street", pictures.Runtime!.Scenes.Active.Name);
        // The first scene had its own pictures and the next scene's ready before the change.
        Assert.Equal(["kitchen", "shared", "street"], uploaded.seenInFirst.Order());
        // The street's own and shared pictures stayed, the shop after it is ready, and the kitchen went first.
        Assert.Equal(["shared", "shop", "street"], uploaded.after.Order());
        Assert.False(uploaded.leftBesideNext, "the kitchen's picture was still up when the shop's went up");
        // Had the shared picture been dropped and loaded again, this would be 2 even though it was
        // back up at the end.
        Assert.Equal(1, pictures.Uploads("shared"));
        Assert.True(pictures.ReleasedAtChange, "the pixels of pictures no scene coming up shows were not let go");
    }

    /// <summary>Three scenes, "kitchen", "street" then "shop", each with a picture of its own and one they share.</summary>
    private sealed class TwoScenes : IGameDefinition, IScenePictures
    {
        /// <summary>
        /// How often each picture's pixels were asked for. Loaders can run on workers, so reads and
        /// writes both lock on the dictionary.
        /// </summary>
        private readonly Dictionary<string, int> _uploads = [];
        private readonly Dictionary<string, Engine.Texture2D> _textures;

        public TwoScenes()
        {
            _textures = new[] { "kitchen", "street", "shop", "shared" }.ToDictionary(n => n, n =>
            {
                // Made once, outside the loader, so the loader only counts the request and hands
                // over the same image.
                var image = Solid(n, 64, 64, Engine.Color.White).Texture.Image;
                return new Engine.Texture2D(n, () =>
                {
                    lock (_uploads)
                    {
                        _uploads[n] = _uploads.GetValueOrDefault(n) + 1;
                    }

                    return image;
                }, () => (64, 64));
            });
        }

        public EngineRuntime? Runtime { get; set; }

        public bool ReleasedAtChange { get; private set; }

        public IEnumerable<Engine.Texture2D> All => _textures.Values;

        public Engine.Texture2D Texture(string name) => _textures[name];

        public string BuiltInSettingsJson => "{}";

        /// <summary>
        /// Falls back to the first scene while there is no runtime to ask.
        /// </summary>
        private string Current => Runtime?.Scenes.Active.Name ?? "kitchen";

        public int Uploads(string name)
        {
            lock (_uploads)
            {
                return _uploads.GetValueOrDefault(name);
            }
        }

        public void Register(EngineRuntime runtime)
        {
            foreach (var scene in new[] { "kitchen", "street", "shop" })
            {
                runtime.Scenes.Register(scene, _ =>
                {
                    var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
                    cam.Transform.Position = new Vector3(0, 0, -10);
                    // Half the view's height: 7.2 units over 720 pixels makes one unit 100 pixels.
                    cam.AddComponent<Camera>().OrthographicSize = 3.6f;
                    var x = -2f;
                    foreach (var texture in TexturesOf(scene))
                    {
                        SpriteAt(texture.Name, new Sprite(texture.Name, texture), x, 0);
                        x += 2f;
                    }
                });
            }
        }

        public IEnumerable<Engine.Texture2D> TexturesOf(string scene) => [_textures[scene], _textures["shared"]];

        /// <summary>
        /// Looks one scene ahead only. From the kitchen it gives the street's and the shared
        /// picture, so the shop's must not be up before the change.
        /// </summary>
        public IEnumerable<Engine.Texture2D> Upcoming() => Current switch
        {
            "kitchen" => TexturesOf("street"),
            "street" => TexturesOf("shop"),
            _ => [],
        };

        public bool IsPainted(Engine.Texture2D texture) => true;

        public bool IsPainted(string scene) => true;

        /// <summary>
        /// In the street this holds for the street, shared and shop pictures; the kitchen's stops
        /// being needed as soon as the scene changes.
        /// </summary>
        public bool IsNeeded(Engine.Texture2D texture) => TexturesOf(Current).Concat(Upcoming()).Contains(texture);

        /// <summary>
        /// Once set it stays set: only a call made while the street is active turns it on, and
        /// later calls cannot turn it off.
        /// </summary>
        public void ReleaseUnneeded() => ReleasedAtChange |= Current == "street";
    }
}

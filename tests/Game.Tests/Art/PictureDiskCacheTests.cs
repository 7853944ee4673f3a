/*
 * Checks that pictures painted once are kept on disk, read back unchanged, and painted again when
 * a file is missing or damaged. Launch registers the same test picture afresh to play a new
 * process, and the count of paintings tells whether pixels came from the painter or from a file.
 * Writes finish apart from the call that paints, so tests wait for them before they look in the
 * folder or launch again. The library's settings are shared by the process, so tests that change
 * them put them back.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Art;

/// <summary>The disk cache is one setting of the shared art library: these tests take turns.</summary>
[CollectionDefinition("picture disk cache", DisableParallelization = true)]
public sealed class PictureDiskCacheCollection;

[Collection("picture disk cache")]
public sealed class PictureDiskCacheTests : IDisposable
{
    private const string Name = "test_kept_star";
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-pictures-").FullName;
    /// <summary>
    /// Raised by the registered painter through Interlocked, as painting ahead may run on another
    /// thread.
    /// </summary>
    private int _paintings;

    public void Dispose()
    {
        // The order matters: pending writes must land before the folder goes, and the library must
        // let go of the folder before it is deleted, or later tests would be pointed at a missing
        // one.
        ArtLibrary.WaitForDiskWrites();
        ArtLibrary.UseDiskCache(null);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_relaunch_reads_what_the_last_one_painted_and_knows_its_size_without_its_pixels()
    {
        ArtLibrary.UseDiskCache(_dir);
        var painted = Launch();
        ArtLibrary.WaitForDiskWrites();
        Assert.Equal(1, _paintings);

        // Registers without asking for pixels, so the size below has to come from what is on disk:
        // the picture is still not ready and the count stays at 1.
        Launch(paint: false);
        Assert.Equal((30, 20), ArtLibrary.SizeOf(Name));
        Assert.False(ArtLibrary.IsReady(Name));
        var read = ArtLibrary.Get(Name);
        Assert.Equal(1, _paintings);
        Assert.Equal(painted.Pixels, read.Pixels);

        // Uploaded elsewhere: its pixels leave memory and come back from disk when asked for.
        ArtLibrary.Release(Name);
        Assert.False(ArtLibrary.IsReady(Name));
        Assert.Equal(painted.Pixels, ArtLibrary.Get(Name).Pixels);
        Assert.Equal(1, _paintings);
    }

    /// <summary>
    /// A kept file means no painting and no pixels in memory, whatever keepPixels says. Without one
    /// the picture is painted once, and its pixels stay only when keepPixels is set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, true)]
    [InlineData(true, true, 0, false)]
    [InlineData(false, false, 1, false)]
    [InlineData(false, true, 0, false)]
    public void A_scene_paints_only_what_is_missing_and_holds_pixels_only_to_draw_them(bool keepPixels, bool keptBefore, int paintings, bool held)
    {
        ArtLibrary.UseDiskCache(_dir);
        if (keptBefore)
        {
            Launch();
            ArtLibrary.WaitForDiskWrites();
            // Forgets the painting that filled the cache, so the count below covers Preload alone.
            _paintings = 0;
        }

        Launch(paint: false);
        ArtLibrary.KeepPixels = keepPixels;
        try
        {
            ArtLibrary.Preload([Name]);
        }
        finally
        {
            ArtLibrary.KeepPixels = true;
        }

        Assert.Equal(paintings, _paintings);
        Assert.Equal(held, ArtLibrary.IsReady(Name));
        Assert.Equal((30, 20), ArtLibrary.SizeOf(Name));
        ArtLibrary.WaitForDiskWrites();
        Assert.True(ArtLibrary.IsPainted(Name));
        // Asking for the size and whether it is painted must not have caused another painting.
        Assert.Equal(paintings, _paintings);
    }

    [Fact]
    public void A_run_without_a_window_holds_no_pixels_of_the_scenes_it_plays()
    {
        ArtLibrary.UseDiskCache(_dir);
        string[] scenes = [SelectionScene.Name, OrderTakingScene.Name, DressUpScene.Name];
        using var host = GameHost.CreateTemporary();
        foreach (var scene in scenes)
        {
            Assert.True(host.LoadScene(scene));
            host.Step(frames: 3);
        }

        var shown = scenes.SelectMany(SceneChain.PicturesOf).ToHashSet(StringComparer.Ordinal);
        // Guards the next check, which would pass for nothing if the scenes listed no pictures.
        Assert.Contains("hub_backdrop", shown);
        Assert.DoesNotContain(ArtLibrary.HeldNames, shown.Contains);
        // Their sizes are known all the same: the scenes are laid out as in a window.
        Assert.Equal(new System.Numerics.Vector2(12.8f, 7.2f), GameSprites.Get("hub_backdrop").WorldSize);
    }

    public static TheoryData<string> Damages() => ["cut short", "pixel flipped", "not a picture", "empty", "size changed"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_painted_again_and_never_shown(string damage)
    {
        ArtLibrary.UseDiskCache(_dir);
        var painted = Launch();
        ArtLibrary.WaitForDiskWrites();
        var file = Assert.Single(Directory.GetFiles(_dir, $"{Name}.*.pic"));
        var bytes = File.ReadAllBytes(file);
        // Flip changes the array in place and returns it. The last arm serves "size changed".
        bytes = damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "pixel flipped" => Flip(bytes, bytes.Length - 9),
            "not a picture" => Flip(bytes, 0),
            "empty" => [],
            _ => Flip(bytes, 4),
        };
        File.WriteAllBytes(file, bytes);

        // The log book is shared, so the test swaps in its own to read the warning and puts the
        // old one back even when a check fails.
        var previous = Log.Book;
        using var book = new LogBook();
        Log.Book = book;
        try
        {
            Launch(paint: false);
            var shown = ArtLibrary.Get(Name);
            // One painting filled the cache and one replaced the damaged file.
            Assert.Equal(2, _paintings);
            Assert.Equal(painted.Pixels, shown.Pixels);
            Assert.Contains(book.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{Name}'", StringComparison.Ordinal));
        }
        finally
        {
            Log.Book = previous;
        }

        // Painted again, it is kept again: the next launch reads it.
        ArtLibrary.WaitForDiskWrites();
        Launch(paint: false);
        Assert.Equal(painted.Pixels, ArtLibrary.Get(Name).Pixels);
        Assert.Equal(2, _paintings);
    }

    [Fact]
    public void Another_build_of_the_painters_does_not_read_the_old_files()
    {
        var old = new PictureDiskCache(_dir, version: "oldbuild");
        Assert.True(old.Write(Name, Star()));
        // This cache has the current version, so the file written under "oldbuild" is foreign to
        // it and the folder ends up empty.
        new PictureDiskCache(_dir).RemoveOtherVersions();
        Assert.Empty(Directory.GetFiles(_dir));
    }

    [Fact]
    public async Task While_a_launch_holds_painting_ahead_only_what_the_first_scene_needs_is_painted()
    {
        ArtLibrary.UseDiskCache(_dir);
        var firstFrame = new TaskCompletionSource();
        ArtLibrary.HoldPaintingAhead(firstFrame.Task);
        try
        {
            Launch(paint: false);
            var ahead = ArtLibrary.PaintAhead([Name]);
            var preloaded = ArtLibrary.PreloadInBackground([Name]);
            // The hold is still on, so neither task can have finished and nothing has been
            // painted.
            Assert.False(ahead.IsCompleted);
            Assert.False(preloaded.IsCompleted);
            Assert.Equal(0, _paintings);

            firstFrame.SetResult();
            await Task.WhenAll(ahead, preloaded);
            Assert.Equal(1, _paintings);
            Assert.True(ArtLibrary.IsPainted(Name));

            // The first scene's own pictures are painted at once, held or not.
            ArtLibrary.WaitForDiskWrites();
            ArtLibrary.UseDiskCache(null);
            // This hold never ends, and the disk cache is off, so Preload can pass only by
            // painting at once.
            ArtLibrary.HoldPaintingAhead(new TaskCompletionSource().Task);
            Launch(paint: false);
            _paintings = 0;
            ArtLibrary.Preload([Name]);
            Assert.Equal(1, _paintings);
            Assert.True(ArtLibrary.IsReady(Name));
        }
        finally
        {
            // Lifts the hold even after a failure; a hold left on would stall painting ahead in
            // later tests.
            ArtLibrary.HoldPaintingAhead(Task.CompletedTask);
        }
    }

    /// <summary>Registers the test picture afresh, as a new process would find it: nothing in memory.</summary>
    private RgbaImage Launch(bool paint = true)
    {
        ArtLibrary.Register(Name, () =>
        {
            Interlocked.Increment(ref _paintings);
            return Star();
        }, keepOnDisk: true);
        // With paint false there is no image to return, so callers that pass it must ignore the
        // result.
        return paint ? ArtLibrary.Get(Name) : null!;
    }

    private static RgbaImage Star()
    {
        var image = new RgbaImage(30, 20);
        for (var i = 0; i < image.Pixels.Length; i++)
        {
            // The shift changes the pattern every 32 bytes, so moved or swapped data shows up:
            // byte 1 is 37, byte 32 is 161.
            image.Pixels[i] = (byte)((i * 37) ^ (i >> 5));
        }

        return image;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // XOR with a value other than zero changes the byte whatever it held.
        bytes[at] ^= 0x5A;
        return bytes;
    }
}

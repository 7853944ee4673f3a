/*
 * Checks how a screenshot gets its name and how sharing takes, saves and shows it. The naming
 * tests call ScreenshotNames directly; the sharing tests start TakeScreenShot on an empty scene
 * and step the host so that the work spread over frames can finish. A fake screen supplies the
 * picture, and leaving it out gives the case with nothing to capture.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class ShareTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-share-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    /// <summary>A screen that hands over a small picture on the next frame, as the window does.</summary>
    private sealed class FakeScreen : IScreenCapture
    {
        /// <summary>
        /// Calls back before RequestCapture returns, so the picture is there without a real window;
        /// its size, 64 by 36, is not checked by the tests.
        /// </summary>
        public void RequestCapture(Action<RgbaImage> onCaptured) => onCaptured(new RgbaImage(64, 36));
    }

    /// <summary>
    /// Without padding, 1 December and 21 January 2024 would both begin with 2024121.
    /// </summary>
    [Theory]
    [InlineData(2024, 12, 1, 9, 5, 7, "20241201_090507")]
    [InlineData(2025, 1, 31, 23, 59, 59, "20250131_235959")]
    public void Names_are_zero_padded_so_different_times_never_collide(int y, int mo, int d, int h, int mi, int s, string expected) =>
        Assert.Equal(expected, ScreenshotNames.Stamp(new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local)));

    [Fact]
    public void A_second_picture_of_the_same_second_gets_a_suffix_and_the_first_stays()
    {
        // With the plain name and -2 both taken, the search must go on to -3. The suffixes start
        // at 2, so the unmarked file counts as the first.
        File.WriteAllText(Path.Combine(_dir, "TempImages20241201_090507.png"), "first");
        File.WriteAllText(Path.Combine(_dir, "TempImages20241201_090507-2.png"), "second");
        Assert.Equal(Path.Combine(_dir, "TempImages20241201_090507-3.png"), ScreenshotNames.FreePath(_dir, "TempImages20241201_090507"));
        Assert.Equal("first", File.ReadAllText(Path.Combine(_dir, "TempImages20241201_090507.png")));
    }

    [Fact]
    public void Sharing_saves_the_picture_shows_it_and_opens_the_folder_only_for_a_grown_up()
    {
        // The capture argument is what gives this host a screen; a host created without it has
        // none.
        using var host = GameHost.CreateHeadless(_dir, capture: new FakeScreen());
        host.LoadEmptyScene();
        var badge = new GameObject("Badge");
        GeneralScript.Ensure().TakeScreenShot(objectToTempHide: badge);
        host.Step(4);
        // The badge was handed over to be hidden for the shot, so it must be switched on again
        // once the picture is taken.
        Assert.True(badge.ActiveSelf);
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(_dir, ScreenshotNames.Folder)));
        // Only the shape of the stamp is matched, because the exact time is not known to the test;
        // the optional part allows for a numbered suffix.
        Assert.Matches(@"TempImages\d{8}_\d{6}(-\d+)?\.png$", saved);
        Assert.Equal(saved, GeneralScript._instance!.imageFinalPath);
        Assert.True(host.Get("Share_Popup").ActiveInHierarchy);

        host.Tap(GeneralScript.FolderButtonName);
        // The folder stays closed until the gate is passed, just after this check.
        Assert.Empty(host.OpenedFolders);
        GrownUps.PassGate(host);
        Assert.Equal([Path.Combine(_dir, ScreenshotNames.Folder)], host.OpenedFolders);

        host.Tap(GeneralScript.DoneButtonName);
        Assert.False(host.Get("Share_Popup").ActiveInHierarchy);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Without_a_screen_nothing_is_saved_and_the_log_says_so()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadEmptyScene();
        GeneralScript.Ensure().TakeScreenShot();
        host.Step(3);
        // Even the folder must be absent, so a failed capture leaves nothing on disk.
        Assert.False(Directory.Exists(Path.Combine(_dir, ScreenshotNames.Folder)));
        Assert.True(host.Log.Contains("no screen to capture"));
    }
}

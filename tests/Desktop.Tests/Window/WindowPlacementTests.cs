/*
 * Runs saved window records through WindowStateFile and WindowPlacement.Decide and checks the
 * resulting rectangle, full-screen flag and log. The table-driven test writes each record to a
 * real file first, so parsing and placement are checked as one path. The other two tests take the
 * halves apart: Decide with no monitors, and WindowStateFile writing and reading back its own
 * record. Tests that touch the disk each make their own temporary directory and delete it in a
 * finally block, so no record reaches another case.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Where the window opens, from the record the last run left and the monitors there are now.</summary>
public sealed class WindowPlacementTests
{
    /// <summary>
    /// Right starts at x 1920, exactly where Laptop ends, so an x of 2100 is on a monitor only
    /// while Right is in the list.
    /// </summary>
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 2560, 1440);
    private static readonly MonitorArea Small = new(0, 0, 1024, 600);

    /// <summary>
    /// A null record means no file, and the last value tells whether damage must be logged.
    /// Centring halves the spare room: (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180.
    /// Shrinking uses the tighter ratio: 1024 / 2560 = 0.4 beats 600 / 1440, giving 1024 by 576. A
    /// window from x 1800 to 2600 has 120 columns on Laptop and 680 on Right, so it moves to 1920.
    /// The record with a size of nothing still parses: it gets the default size but logs nothing.
    /// </summary>
    public static TheoryData<string, string?, MonitorArea[], (int X, int Y, int W, int H, bool Full), bool> Cases => new()
    {
        { "nothing saved: default size, centred", null, [Laptop, Right], (320, 180, 1280, 720, false), false },
        { "kept where it was on the second monitor", """{ "x": 2100, "y": 300, "width": 1000, "height": 600 }""", [Laptop, Right], (2100, 300, 1000, 600, false), false },
        { "its monitor is gone: centred on the first", """{ "x": 2100, "y": 300, "width": 1000, "height": 600 }""", [Laptop], (460, 240, 1000, 600, false), false },
        { "partly off the right and bottom edges", """{ "x": 1500, "y": 800, "width": 800, "height": 450 }""", [Laptop], (1120, 630, 800, 450, false), false },
        { "partly above and left of the screen", """{ "x": -300, "y": -40, "width": 800, "height": 450 }""", [Laptop], (0, 0, 800, 450, false), false },
        { "mostly on the second monitor goes there", """{ "x": 1800, "y": 100, "width": 800, "height": 450 }""", [Laptop, Right], (1920, 100, 800, 450, false), false },
        { "too big for the monitor: shrunk keeping its shape", """{ "x": 0, "y": 0, "width": 2560, "height": 1440 }""", [Small], (0, 0, 1024, 576, false), false },
        { "the default is too big for a small monitor", null, [Small], (0, 12, 1024, 576, false), false },
        { "smaller than the least size", """{ "x": 10, "y": 10, "width": 40, "height": 20 }""", [Laptop], (10, 10, 320, 180, false), false },
        { "full screen is kept with the place to come back to", """{ "x": 100, "y": 80, "width": 960, "height": 540, "fullScreen": true }""", [Laptop], (100, 80, 960, 540, true), false },
        { "full screen alone (a run without a window)", """{ "fullScreen": true }""", [Laptop], (320, 180, 1280, 720, true), false },
        { "damaged: not JSON", "{ \"x\": 10, \"y\"", [Laptop], (320, 180, 1280, 720, false), true },
        { "damaged: a number that is text", """{ "x": "left", "y": 10, "width": 800, "height": 450 }""", [Laptop], (320, 180, 1280, 720, false), true },
        { "damaged: a size of nothing", """{ "x": 10, "y": 10, "width": 0, "height": -5 }""", [Laptop], (320, 180, 1280, 720, false), false },
        { "damaged: a list", "[1, 2, 3]", [Laptop], (320, 180, 1280, 720, false), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_on_a_monitor_that_is_there_and_fits_it(string why, string? record, MonitorArea[] monitors, (int X, int Y, int W, int H, bool Full) expected, bool logged)
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle-window-").FullName;
        try
        {
            var path = Path.Combine(dir, WindowStateFile.FileName);
            // With a null record the file is never created, which is the state of a first run.
            if (record is not null)
            {
                File.WriteAllText(path, record);
            }

            using var log = new LogBook();
            var file = new WindowStateFile(path, log);
            var place = WindowPlacement.Decide(file.Saved, monitors, 1280, 720);

            Assert.True((place.X, place.Y, place.Width, place.Height, place.FullScreen) == expected, $"{why}: got {place}");
            // This checks the rule itself, apart from the expected numbers, so a wrong row in the
            // table cannot pass unnoticed. Touching an edge counts as fitting: 1120 + 800 = 1920
            // is still on Laptop. Full-screen rows must pass too, since their rectangle is the
            // place to come back to.
            var fits = monitors.Any(m => place.X >= m.X && place.Y >= m.Y && place.X + place.Width <= m.X + m.Width && place.Y + place.Height <= m.Y + m.Height);
            Assert.True(fits, $"{why}: {place} is not wholly on a monitor");
            // Compared both ways, so a sound record that logs damage fails as well.
            Assert.Equal(logged, log.Contains("is damaged"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Without_monitors_to_measure_the_saved_size_stands_and_the_window_system_places_it()
    {
        // An empty list leaves nothing to clamp against or centre on, so the position becomes null
        // while 900 by 500 is kept over the default size.
        var place = WindowPlacement.Decide(new WindowState(5000, 5000, 900, 500, false), [], 1280, 720);
        Assert.Equal(new WindowState(null, null, 900, 500, false), place);
    }

    [Fact]
    public void The_record_is_written_whole_and_read_back_and_an_unchanged_one_is_not_written_again()
    {
        var dir = Directory.CreateTempSubdirectory("sprinkle-window-").FullName;
        try
        {
            var path = Path.Combine(dir, WindowStateFile.FileName);
            using var log = new LogBook();
            var file = new WindowStateFile(path, log);
            Assert.Null(file.Saved);
            // Nothing has been remembered yet, so this save must not create a file.
            file.Save();
            Assert.False(File.Exists(path));

            // A negative x is a real position, on a monitor left of the first one, and has to
            // survive the round trip.
            file.Remember(s => s with { X = -1200, Y = 40, Width = 1100, Height = 620, FullScreen = true });
            file.Save();
            // A new WindowStateFile has to load from disk, so this does not merely compare with
            // what the first one holds in memory.
            Assert.Equal(new WindowState(-1200, 40, 1100, 620, true), new WindowStateFile(path, log).Saved);
            // The record must be the sole file left, with no helper file beside it after the save.
            Assert.Single(Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

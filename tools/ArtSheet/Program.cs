/*
 * Paints each picture of the art library, times it, and lays them all out on one PNG sheet with
 * captions. The work runs in passes: a first paint of everything, warm rounds for steadier times,
 * a layout that only records places, then the drawing, which needs the sheet height that the
 * layout yields. Names, pictures and places share one order, so an index means the same picture in
 * each pass. Sounds are written last, and only when a folder was given.
 */
using System.Diagnostics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using SprinkleStreet.ArtSheet;
using StbImageWriteSharp;

// Paints every picture of the art kit onto one sheet with its name, and prints how long each one took.
// With --sounds DIR it also writes every synthesized sound there as a WAV file, for listening.
var soundsAt = Array.IndexOf(args, "--sounds");
// Stays null when the flag is missing or is the last argument, and the sound part is then skipped.
string? soundDir = soundsAt >= 0 && soundsAt + 1 < args.Length ? args[soundsAt + 1] : null;
var rest = args.Where((_, i) => soundsAt < 0 || (i != soundsAt && i != soundsAt + 1)).ToArray();
var output = rest.Length > 0 ? rest[0] : Path.Combine("docs", "art-contact-sheet.png");
const int sheetWidth = 1640;
const int gap = 28;
const int captionScale = 2;
// Comes to 30 pixels: 18 for the scaled glyphs and 12 for the space around them.
const int captionHeight = (TinyFont.GlyphHeight * captionScale) + 12;

var names = ArtLibrary.Names.ToList();
var pictures = new List<(string Name, RgbaImage Image)>();
var total = Stopwatch.StartNew();
foreach (var name in names)
{
    pictures.Add((name, ArtLibrary.Get(name)));
}

total.Stop();
var cold = ArtLibrary.PaintMilliseconds;

// More rounds with the code warm: the best of five is what painting costs on a quiet machine.
var warm = names.ToDictionary(n => n, _ => double.MaxValue);
for (var round = 0; round < 5; round++)
{
    foreach (var name in names)
    {
        var t = Stopwatch.GetTimestamp();
        ArtLibrary.PaintUncached(name);
        // Keeps the lowest time, since other work on the machine can only make a round slower.
        warm[name] = Math.Min(warm[name], Stopwatch.GetElapsedTime(t).TotalMilliseconds);
    }
}

Console.WriteLine($"{"picture",-20} {"size",9} {"first ms",9} {"warm ms",8}");
foreach (var (name, image) in pictures)
{
    Console.WriteLine($"{name,-20} {image.Width + "x" + image.Height,9} {cold.GetValueOrDefault(name),9:F2} {warm[name],8:F2}");
}

Console.WriteLine($"all {names.Count} pictures: first paint {total.Elapsed.TotalMilliseconds:F1} ms in all, warm {warm.Values.Sum():F1} ms");

// Shelf layout: pictures left to right at their own size, a new shelf when the row is full.
var places = new List<(int X, int Y)>();
// The first shelf starts at 68, which leaves room for the title above it.
int x = gap, y = gap + 40, shelf = 0;
foreach (var (name, image) in pictures)
{
    var cellW = Math.Max(image.Width, TinyFont.MeasureWidth(name, captionScale));
    // Wraps when the cell and its right margin would pass the sheet's edge. At x = 28 a cell of
    // 1584 still fits exactly.
    if (x + cellW + gap > sheetWidth)
    {
        x = gap;
        y += shelf + captionHeight + gap;
        shelf = 0;
    }

    // The cell is as wide as the wider of picture and caption. A 40-pixel picture under a
    // 120-pixel name sits 40 in, and its caption later starts at the cell's left edge.
    places.Add((x + ((cellW - image.Width) / 2), y));
    x += cellW + gap;
    shelf = Math.Max(shelf, image.Height);
}

// One assembled example at the end: the progress bar as a scene layers it, 70 % full.
var exampleY = y + shelf + captionHeight + gap;
var frame = ArtLibrary.Get("progress_frame");
var sheetHeight = exampleY + frame.Height + captionHeight + gap;
var painter = new Painter(sheetWidth, sheetHeight);
painter.Fill(Shapes.Rect(0, 0, sheetWidth, sheetHeight), Paint.Vertical(0, sheetHeight, Color.FromHex("#FFF8EC"), Color.FromHex("#FDEBD8")));
for (var i = 0; i < pictures.Count; i++)
{
    var (name, image) = pictures[i];
    var (px, py) = places[i];
    painter.Fill(Shapes.RoundedRect(px - 8, py - 8, image.Width + 16, image.Height + 16, 14), Color.FromHex("#EFD9BFB0"));
    painter.DrawImage(image, px, py);
}

painter.Fill(Shapes.RoundedRect(gap - 8, exampleY - 8, frame.Width + 16, frame.Height + 16, 14), Color.FromHex("#EFD9BFB0"));
painter.DrawImage(frame, gap, exampleY);
var fill = ArtLibrary.Get("progress_fill");
var track = ArtAnchors.ProgressTrackOffset;
painter.Save();
// The clip cuts the fill at 70 % of its width; it is undone before the shine is drawn, which
// therefore keeps its full width.
painter.ClipTo(Shapes.Rect(gap + track.X, exampleY + track.Y, fill.Width * 0.7f, fill.Height));
painter.DrawImage(fill, gap + (int)track.X, exampleY + (int)track.Y);
painter.Restore();
painter.DrawImage(ArtLibrary.Get("progress_shine"), gap + (int)track.X, exampleY + (int)track.Y);
var sheet = painter.ToImage();
// Text goes on after the painter has made its image, because the font sets pixels in the image
// directly.
TinyFont.Draw(sheet, "example - progress bar 70 percent full", gap, exampleY + frame.Height + 10, captionScale, Palette.Outline);
TinyFont.Draw(sheet, "sprinkle street art kit", gap, gap - 6, 3, Palette.Outline);
for (var i = 0; i < pictures.Count; i++)
{
    var (name, image) = pictures[i];
    var (px, py) = places[i];
    var tx = px + ((image.Width - TinyFont.MeasureWidth(name, captionScale)) / 2);
    TinyFont.Draw(sheet, name, tx, py + image.Height + 10, captionScale, Palette.Outline);
}

// A bare file name has no folder part, so the path is made full before its folder is taken.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
using (var stream = File.Create(output))
{
    new ImageWriter().WritePng(sheet.Pixels, sheet.Width, sheet.Height, ColorComponents.RedGreenBlueAlpha, stream);
}

Console.WriteLine($"wrote {output} ({sheet.Width}x{sheet.Height})");

if (soundDir is not null)
{
    Directory.CreateDirectory(soundDir);
    foreach (var name in SoundLibrary.Names)
    {
        var t = Stopwatch.GetTimestamp();
        var clip = SoundLibrary.Get(name);
        var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        var path = Path.Combine(soundDir, name + ".wav");
        Wav.Write(path, clip);
        Console.WriteLine($"{name,-12} {clip.Length,6:F2} s  {clip.Channels} ch  made in {ms,6:F1} ms  -> {path}");
    }
}

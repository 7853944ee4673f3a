/*
 * Draws caption text straight into an image's pixels from a small table of letter patterns. Draw
 * looks up each character, walks its cells and hands each inked one to Block, which fills a scaled
 * square and clips it to the image. MeasureWidth uses the same advance per character as Draw, so a
 * caller can centre a caption before drawing it.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.ArtSheet;

/// <summary>A 5 × 7 bitmap font (with two rows below for descenders) for the sheet's captions only (the game itself draws text with its typeface).</summary>
internal static class TinyFont
{
    /// <summary>
    /// The inked cell only; measuring and drawing each add one blank column between letters, so a
    /// character takes 6 columns.
    /// </summary>
    public const int GlyphWidth = 5;
    /// <summary>
    /// Seven rows for the letter and two for descenders, so it must match the number of strings in
    /// each glyph.
    /// </summary>
    public const int GlyphHeight = 9;

    /// <summary>
    /// Each glyph is nine strings of five characters, top row first, with '#' for ink. Draw indexes
    /// them without checking lengths, so a shorter row or a missing one throws when that letter is
    /// drawn. Keys are lower case because the text is lowered before the lookup.
    /// </summary>
    private static readonly Dictionary<char, string[]> s_glyphs = new()
    {
        ['a'] = ["     ", "     ", " ### ", "    #", " ####", "#   #", " ####", "     ", "     "],
        ['b'] = ["#    ", "#    ", "#### ", "#   #", "#   #", "#   #", "#### ", "     ", "     "],
        ['c'] = ["     ", "     ", " ####", "#    ", "#    ", "#    ", " ####", "     ", "     "],
        ['d'] = ["    #", "    #", " ####", "#   #", "#   #", "#   #", " ####", "     ", "     "],
        ['e'] = ["     ", "     ", " ### ", "#   #", "#####", "#    ", " ####", "     ", "     "],
        ['f'] = ["  ## ", " #   ", "#### ", " #   ", " #   ", " #   ", " #   ", "     ", "     "],
        ['g'] = ["     ", "     ", " ####", "#   #", "#   #", "#   #", " ####", "    #", " ### "],
        ['h'] = ["#    ", "#    ", "#### ", "#   #", "#   #", "#   #", "#   #", "     ", "     "],
        ['i'] = ["  #  ", "     ", " ##  ", "  #  ", "  #  ", "  #  ", " ### ", "     ", "     "],
        ['j'] = ["   # ", "     ", "  ## ", "   # ", "   # ", "   # ", "   # ", "#  # ", " ##  "],
        ['k'] = ["#    ", "#    ", "#  # ", "# #  ", "##   ", "# #  ", "#  # ", "     ", "     "],
        ['l'] = [" ##  ", "  #  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### ", "     ", "     "],
        ['m'] = ["     ", "     ", "## # ", "# # #", "# # #", "# # #", "#   #", "     ", "     "],
        ['n'] = ["     ", "     ", "#### ", "#   #", "#   #", "#   #", "#   #", "     ", "     "],
        ['o'] = ["     ", "     ", " ### ", "#   #", "#   #", "#   #", " ### ", "     ", "     "],
        ['p'] = ["     ", "     ", "#### ", "#   #", "#   #", "#   #", "#### ", "#    ", "#    "],
        ['q'] = ["     ", "     ", " ####", "#   #", "#   #", "#   #", " ####", "    #", "    #"],
        ['r'] = ["     ", "     ", "# ## ", "##   ", "#    ", "#    ", "#    ", "     ", "     "],
        ['s'] = ["     ", "     ", " ####", "#    ", " ### ", "    #", "#### ", "     ", "     "],
        ['t'] = [" #   ", " #   ", "#### ", " #   ", " #   ", " #  #", "  ## ", "     ", "     "],
        ['u'] = ["     ", "     ", "#   #", "#   #", "#   #", "#   #", " ####", "     ", "     "],
        ['v'] = ["     ", "     ", "#   #", "#   #", "#   #", " # # ", "  #  ", "     ", "     "],
        ['w'] = ["     ", "     ", "#   #", "# # #", "# # #", "# # #", " # # ", "     ", "     "],
        ['x'] = ["     ", "     ", "#   #", " # # ", "  #  ", " # # ", "#   #", "     ", "     "],
        ['y'] = ["     ", "     ", "#   #", "#   #", "#   #", "#   #", " ####", "    #", " ### "],
        ['z'] = ["     ", "     ", "#####", "   # ", "  #  ", " #   ", "#####", "     ", "     "],
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### ", "     ", "     "],
        ['1'] = ["  #  ", " ##  ", "  #  ", "  #  ", "  #  ", "  #  ", " ### ", "     ", "     "],
        ['2'] = [" ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####", "     ", "     "],
        ['3'] = [" ### ", "#   #", "    #", "  ## ", "    #", "#   #", " ### ", "     ", "     "],
        ['4'] = ["   # ", "  ## ", " # # ", "#  # ", "#####", "   # ", "   # ", "     ", "     "],
        ['5'] = ["#####", "#    ", "#### ", "    #", "    #", "#   #", " ### ", "     ", "     "],
        ['6'] = [" ### ", "#    ", "#### ", "#   #", "#   #", "#   #", " ### ", "     ", "     "],
        ['7'] = ["#####", "    #", "   # ", "  #  ", " #   ", " #   ", " #   ", "     ", "     "],
        ['8'] = [" ### ", "#   #", "#   #", " ### ", "#   #", "#   #", " ### ", "     ", "     "],
        ['9'] = [" ### ", "#   #", "#   #", " ####", "    #", "    #", " ### ", "     ", "     "],
        ['_'] = ["     ", "     ", "     ", "     ", "     ", "     ", "#####", "     ", "     "],
        ['.'] = ["     ", "     ", "     ", "     ", "     ", " ##  ", " ##  ", "     ", "     "],
        ['-'] = ["     ", "     ", "     ", "#### ", "     ", "     ", "     ", "     ", "     "],
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     ", "     ", "     "],
    };

    /// <summary>
    /// Includes the blank column after the last letter: "abc" at scale 2 gives 3 × 6 × 2 = 36, of
    /// which the last 2 pixels stay empty. An empty text gives 0.
    /// </summary>
    public static int MeasureWidth(string text, int scale) => text.Length * (GlyphWidth + 1) * scale;

    /// <summary>Writes <paramref name="text"/> with its top-left at (x, y), each font pixel a square of <paramref name="scale"/>.</summary>
    public static void Draw(RgbaImage image, string text, int x, int y, int scale, Color color)
    {
        // Lowering first lets capitals share the small letters' glyphs, so "A" is drawn as "a".
        foreach (var ch in text.ToLowerInvariant())
        {
            // A character without a glyph, such as '%', draws nothing but still moves x on, so the
            // drawn width agrees with the measured one.
            if (s_glyphs.TryGetValue(ch, out var rows))
            {
                for (var gy = 0; gy < GlyphHeight; gy++)
                {
                    for (var gx = 0; gx < GlyphWidth; gx++)
                    {
                        if (rows[gy][gx] == '#')
                        {
                            // The cell's column and row are scaled into a pixel offset: column 3,
                            // row 4 at scale 2 starts 6 right and 8 down and fills 2 × 2 pixels.
                            Block(image, x + (gx * scale), y + (gy * scale), scale, color);
                        }
                    }
                }
            }

            // Moves past the glyph and its gap by changing the parameter itself, so x is the left
            // edge of the next character.
            x += (GlyphWidth + 1) * scale;
        }
    }

    /// <summary>
    /// The loop bounds are cut to the image, so a caption reaching over an edge loses only the part
    /// outside. A square of 2 at x = -1 fills just column 0, and one wholly outside fills nothing.
    /// </summary>
    private static void Block(RgbaImage image, int x, int y, int size, Color color)
    {
        for (var yy = Math.Max(0, y); yy < Math.Min(image.Height, y + size); yy++)
        {
            for (var xx = Math.Max(0, x); xx < Math.Min(image.Width, x + size); xx++)
            {
                image.SetPixel(xx, yy, color);
            }
        }
    }
}

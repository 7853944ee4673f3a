using static SprinkleStreet.Game.Art.Synth;

namespace SprinkleStreet.Game.Art;

/// <summary>
/// The calm background tune: eight bars at 96 beats a minute (20 s) over C, A minor, F and G, a marimba playing
/// broken chords, a soft bell melody in the second half and a round bass. Notes ringing past the end are folded
/// back onto the start, so the loop has no seam.
/// </summary>
internal static class CalmMusic
{
    private const float Beat = 60f / 96f;

    private static readonly (float, float, float)[] Marimba = [(1, 1, 1), (3.9f, 0.18f, 4f), (9.2f, 0.04f, 8f)];
    private static readonly (float, float, float)[] Bell = [(1, 1, 1), (2, 0.25f, 1.6f), (3, 0.08f, 2.5f)];
    private static readonly (float, float, float)[] Bass = [(1, 1, 1), (2, 0.25f, 1.2f)];

    // Chord tones per bar (MIDI), root first.
    private static readonly int[][] Bars =
    [
        [48, 60, 64, 67], [45, 57, 60, 64], [41, 57, 60, 65], [43, 55, 59, 62],
        [48, 60, 64, 67], [45, 57, 60, 64], [41, 57, 60, 65], [43, 55, 62, 67],
    ];

    // Melody for bars 5-8: (beat within the tune, note, length in beats).
    private static readonly (float, int, float)[] Melody =
    [
        (16, 76, 1.5f), (17.5f, 74, 0.5f), (18, 72, 2), (20, 72, 1), (21, 71, 0.5f), (21.5f, 72, 0.5f), (22, 76, 2),
        (24, 77, 1.5f), (25.5f, 76, 0.5f), (26, 74, 2), (28, 74, 1), (29, 72, 1), (30, 71, 1), (31, 74, 1),
    ];

    public static float[] Make()
    {
        var frames = (int)(Bars.Length * 4 * Beat * Rate);
        var b = new float[frames * 2];
        int[] pattern = [1, 2, 3, 2, 1, 2, 3, 2];
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Bars[bar];
            var t0 = bar * 4 * Beat;
            Strike(b, t0, Note(chord[0]), 0.32f, 0.7f, Bass, 0.012f, true, 2, 0);
            Strike(b, t0 + (2 * Beat), Note(chord[0] + 7), 0.18f, 0.55f, Bass, 0.012f, true, 2, 0);
            for (var k = 0; k < pattern.Length; k++)
            {
                var accent = k % 4 == 0 ? 1f : 0.75f;
                var pan = k % 2 == 0 ? -0.35f : 0.35f;
                Strike(b, t0 + (k * Beat / 2), Note(chord[pattern[k]]), 0.13f * accent, 0.28f, Marimba, 0.002f, true, 2, pan);
            }
        }

        foreach (var (beat, note, length) in Melody)
        {
            Strike(b, beat * Beat, Note(note), 0.16f, 0.35f + (length * 0.15f), Bell, 0.004f, true, 2, 0.1f);
        }

        return Normalize(b, 0.5f);
    }
}

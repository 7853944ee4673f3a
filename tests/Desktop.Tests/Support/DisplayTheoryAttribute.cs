namespace SprinkleStreet.Desktop.Tests;

/// <summary>A table of cases that needs a display; without one it is skipped, not failed.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!WindowFixture.HasDisplay)
        {
            Skip = "no display: run under xvfb-run";
        }
    }
}

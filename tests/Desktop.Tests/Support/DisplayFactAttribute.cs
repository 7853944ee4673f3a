namespace SprinkleStreet.Desktop.Tests;

/// <summary>A test that needs a display (run under xvfb-run); without one it is skipped, not failed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!WindowFixture.HasDisplay)
        {
            Skip = "no display: run under xvfb-run";
        }
    }
}

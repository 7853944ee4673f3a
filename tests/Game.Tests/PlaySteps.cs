namespace SprinkleStreet.Game.Tests;

/// <summary>
/// A test written as a child's playthrough: a list of named steps. A failing check says which step broke
/// ("step 3, tap the tie: ..."), so a long scene test points at the moment it went wrong.
/// </summary>
internal sealed class PlaySteps
{
    private int _count;

    public void Step(string name, Action play)
    {
        ArgumentNullException.ThrowIfNull(play);
        _count++;
        try
        {
            play();
        }
        catch (Exception ex) when (ex is not StepBroke)
        {
            throw new StepBroke($"step {_count}, {name}: {ex.Message}", ex);
        }
    }

    /// <summary>A check that failed inside a named step.</summary>
    internal sealed class StepBroke(string message, Exception inner) : Exception(message, inner);
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A bar filled by elapsed time: while <see cref="Filling"/> is set the image's fill grows by <c>Rate</c> per
/// second, never past 1. When it is full the bar object (<c>loading_Bar</c>, if set) hides, the flag clears and
/// <see cref="Filled"/> is raised once. A mixer sets <see cref="Filling"/> when mixing starts; a rolling pin sets
/// it on each drag frame that moved and clears it on a still frame (set <c>StopWhenFull</c> off to keep the
/// flag and the bar showing).
/// </summary>
public sealed class TimeFilledBar : Component
{
    public Image? loading_image;
    public GameObject? loading_Bar;

    /// <summary>Fill per second (0.25 fills in 4 s).</summary>
    public float Rate = 0.25f;

    public bool Filling;

    /// <summary>Hide the bar and clear the flag when full.</summary>
    public bool StopWhenFull = true;

    private bool _announced;

    public event Action? Filled;

    public float Fill => loading_image.Alive()?.FillAmount ?? 0f;

    public bool IsFull => Fill >= 1f;

    /// <summary>Empties the bar so it can be filled again.</summary>
    public void Restart()
    {
        if (loading_image.Alive() is { } image)
        {
            image.FillAmount = 0f;
        }

        _announced = false;
    }

    protected override void Update()
    {
        if (!Filling || loading_image.Alive() is not { } image)
        {
            return;
        }

        if (image.FillAmount < 1f)
        {
            image.FillAmount = Math.Min(1f, image.FillAmount + (Rate * Time.DeltaTime));
        }

        if (image.FillAmount < 1f)
        {
            return;
        }

        if (StopWhenFull)
        {
            loading_Bar.Alive()?.SetActive(false);
            Filling = false;
        }

        if (!_announced)
        {
            _announced = true;
            Filled?.Invoke();
        }
    }
}

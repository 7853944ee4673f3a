using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Brings the rate-us prompt back every few visits of the main page: on the 4th visit after install and on
/// every third one after it. "popup" counts the visits from 0 to 9 and starts again.
/// </summary>
public sealed class Newpopup_Handler : Component
{
    public const string Key = "popup";

    public GameObject? rate_Us;

    protected override void Start()
    {
        var count = Prefs.GetInt(Key, 0);
        Log.Info("popup _player" + count);

        // A count outside the cycle (a damaged or foreign value) would never come round again: start over.
        if (count is < 0 or > 9)
        {
            Log.Warning($"main page: visit count {count} is outside 0..9; counting again from 0");
            count = 0;
            Prefs.SetInt(Key, 0);
        }

        if (count is 3 or 6)
        {
            rate_Us?.SetActive(true);
        }
        else if (count == 9)
        {
            rate_Us?.SetActive(true);
            Prefs.SetInt(Key, 0);
        }

        Prefs.SetInt(Key, Prefs.GetInt(Key, 0) + 1);
    }
}

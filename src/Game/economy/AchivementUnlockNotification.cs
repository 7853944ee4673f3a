/*
 * Closes an achievement popup after 2 seconds or on the back key, whichever comes first. Enabling
 * it starts the timer, and both routes end in Finish. That hides the popup, then clears the
 * updater's playing flag before requesting the next one.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>An achievement popup: shown for 2 s, then the next queued progress popup may follow.</summary>
public sealed class AchivementUnlockNotification : Component
{
    public Text? descriptionText;
    public Text? alreadyPoints;
    public Text? addingPoints;
    public Image? iconImage;

    protected override void OnEnable() => StartCoroutine(Timer());

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Finish();
        }
    }

    private IEnumerator Timer()
    {
        yield return new WaitForSeconds(2f);
        Finish();
    }

    private void Finish()
    {
        // Stops a second call from advancing the queue again.
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        GameObject.SetActive(false);
        if (AchievementUpdater.Instance.Alive() is { } updater)
        {
            updater.playing = false;
            updater.StartShowNotification();
        }
    }
}

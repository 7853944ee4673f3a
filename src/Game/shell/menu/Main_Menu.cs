using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The main page: play, more games, rate us, the privacy gate, the exit question on the Back key, and the
/// achievements button that appears once the privacy policy has been accepted.
/// </summary>
public sealed class Main_Menu : Component
{
    public const string AchievementsButtonName = "Achievements Button";

    /// <summary>How long the play curtain stays up when the next scene could not be loaded.</summary>
    public const float CurtainGiveUpSeconds = 1.5f;

    public string SceneString = SelectionScene.Name;
    public GameObject? privacy_policy;
    public GameObject? Exit;
    public GameObject? AdCaller;
    public GameObject? Rate_us;
    public GameObject? OtherObj;
    public GameObject? obj;

    private bool _loading;

    protected override void Start()
    {
        // The music keeper plays in the hub and the stations; the page itself is calm.
        var music = GameObject.FindWithTag("BgSound");
        if (music != null && music.GetComponent<AudioSource>() is { } source)
        {
            source.Enabled = false;
        }

        // The desktop has one pointer, so there is no second touch to switch off.
        MuteSetting.Apply();

        obj = GameObject.Find(AchievementsButtonName);
        if (obj == null)
        {
            Log.Warning($"main page: no object named \"{AchievementsButtonName}\"; the page goes on without it");
        }
        else
        {
            obj.Transform.LocalScale = Vector3.Zero;
        }

        var accepted = Prefs.GetInt("PrivacyPolicy", 0) == 1;
        if (accepted)
        {
            privacy_policy?.SetActive(false);
        }
        else
        {
            privacy_policy?.SetActive(true);
        }

        obj.Alive()?.SetActive(accepted);
        OtherObj?.SetActive(accepted);

        // No advert before the grown-up has seen the privacy gate, and none on the very first showing.
        if (Prefs.GetInt("MainMenu", 0) == 1 && accepted)
        {
            MenuLinks.Interstitial("MainMenu");
        }

        Prefs.SetInt("MainMenu", 1);
    }

    // After every Update, so a popup of the page (achievements, daily gifts) that took the key closes alone.
    protected override void LateUpdate()
    {
        if (!BackKey.Take())
        {
            return;
        }

        // The same key is Escape on the desktop: a panel on top closes first, so a child is never shut in;
        // on the bare page (and while the question is up) it asks whether to leave.
        if (Exit != null && Exit.ActiveSelf)
        {
            Exit.SetActive(true);
        }
        else if (privacy_policy != null && privacy_policy.ActiveSelf)
        {
            // Closed unanswered: the gate comes back on the next visit.
            privacy_policy.SetActive(false);
            MenuLinks.Click();
        }
        else if (Rate_us != null && Rate_us.ActiveSelf)
        {
            OnclickLater();
        }
        else
        {
            Exit?.SetActive(true);
        }
    }

    public void OnClickPlayBtn()
    {
        if (_loading)
        {
            return;
        }

        var op = SceneManager.LoadSceneAsync(SceneString);
        AdCaller?.SetActive(true);
        ClickSound();
        if (op is null)
        {
            // The next scene is not in this build: lift the curtain again so the page stays usable.
            StartCoroutine(LiftCurtain());
        }
        else
        {
            _loading = true;
        }
    }

    public void OnClickMore_Game()
    {
        MenuLinks.Open(MenuLinks.FromAds(a => a.MoreGames, "more games"), "more games");
        ClickSound();
    }

    public void OnClickRate_Us()
    {
        MenuLinks.Open(MenuLinks.FromAds(a => a.RateUsLink, "store page"), "store page");
        ClickSound();
    }

    public void Vist_Web() => OpenPrivacy();

    public void privacy_policyFunction() => OpenPrivacy();

    public void OnclickAccept()
    {
        privacy_policy?.SetActive(false);
        Prefs.SetInt("PrivacyPolicy", 1);
        obj.Alive()?.SetActive(true);

        // Shown together with the button at the next start; the same now, so the page does not change on return.
        OtherObj?.SetActive(true);
        ClickSound();
    }

    public void OnclickLater()
    {
        Rate_us?.SetActive(false);
        ClickSound();
    }

    public void OnClickNo()
    {
        Exit?.SetActive(false);
        ClickSound();
    }

    public void OnClickyes() => Device.Quit();

    public void ClickSound() => MenuLinks.Click();

    private void OpenPrivacy()
    {
        MenuLinks.Open(MenuLinks.FromAds(a => a.PrivacyPolicy, "privacy policy"), "privacy policy");
        ClickSound();
    }

    private System.Collections.IEnumerator LiftCurtain()
    {
        yield return new WaitForSeconds(CurtainGiveUpSeconds);
        AdCaller?.SetActive(false);
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The main page's Back-key panels: the privacy consent (shown while "privacy" is 0), the rate-us panel and the
/// exit question. While a panel it opened is up, Back closes it; with none up, Back is the page's own (the exit
/// question). One consent answers both consent keys, so a family who said yes is never asked twice.
/// </summary>
public sealed class MainMenuButtons : Component
{
    public const string ConsentKey = "privacy";
    public const string RatedKey = "rateus";

    public GameObject? ExistPanel;
    public GameObject? RateUs;
    public GameObject? GDPRPanel;
    public bool ispanel;

    protected override void Start()
    {
        if (Prefs.GetInt(ConsentKey, 0) != 0)
        {
            return;
        }

        if (Prefs.GetInt(SplashPopup.AcceptedKey, 0) == 1)
        {
            Prefs.SetInt(ConsentKey, 1);
            return;
        }

        GDPRPanel?.SetActive(true);
        ispanel = true;
    }

    protected override void Update()
    {
        // Asks as a popup of the page, so it comes before the page's own Back while one of its panels was opened;
        // an unanswered consent panel is left to the page, which closes it.
        if (ispanel && GDPRPanel is not { ActiveSelf: true } && BackKey.Take(GameObject))
        {
            ClosePanel();
        }
    }

    /// <summary>Opens the panel the Back key would: the exit question once rated, else the rate-us panel.</summary>
    public void OpenBackPanel()
    {
        ispanel = true;
        (Prefs.GetInt(RatedKey, 0) != 0 ? ExistPanel : RateUs)?.SetActive(true);
    }

    public void ClosePanel()
    {
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
        ispanel = false;
    }

    public void ExitApplication() => Device.Quit();

    /// <summary>The consent's OK: stored, and the panel goes; the next Back only finishes with it.</summary>
    public void CloseGDPRPanel()
    {
        Prefs.SetInt(ConsentKey, 1);
        GDPRPanel?.SetActive(false);
    }

    public void MoreGames() => MenuLinks.Open(MenuLinks.FromAds(a => a.MoreGames, "more games"), "more games");

    public void RateUsLink() => MenuLinks.Open(MenuLinks.FromAds(a => a.RateUsLink, "store page"), "store page");

    public void PrivacyPolicyLink() => MenuLinks.Open(MenuLinks.FromAds(a => a.PrivacyPolicy, "privacy policy"), "privacy policy");
}

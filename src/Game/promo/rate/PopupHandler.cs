using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The start-up rate prompt: every third start of the first screen it asks whether the family likes the game,
/// until a grown-up has opened the store page from it once.
/// </summary>
public sealed class PopupHandler : Component
{
    public const string CountKey = "ratePopupCount";
    public const string RatedKey = "AppRate";

    public int ratePopupCount;
    public GameObject? rateUsPopUp;

    // Due this start; it waits for the privacy question to be answered, so the two never stack up.
    private bool _due;

    protected override void Start()
    {
        if (Prefs.GetInt(RatedKey, 0) == 1)
        {
            return;
        }

        ratePopupCount = Prefs.GetInt(CountKey, 1);
        _due = ratePopupCount % 3 == 0;

        // A count that cannot grow any more starts again rather than wrapping round to negative numbers.
        Prefs.SetInt(CountKey, ratePopupCount >= int.MaxValue - 3 || ratePopupCount < 1 ? 1 : ratePopupCount + 1);
    }

    /// <summary>The prompt's rate button: the store page after the grown-ups' gate; the prompt is asked no more once it opened.</summary>
    public void RateUs()
    {
        MenuLinks.Click();
        rateUsPopUp?.SetActive(false);
        MenuLinks.Open(MenuLinks.FromAds(a => a.RateUsLink, "store page"), "store page", () => Prefs.SetInt(RatedKey, 1));
    }

    public void Later()
    {
        MenuLinks.Click();
        rateUsPopUp?.SetActive(false);
    }

    protected override void Update()
    {
        if (_due && Prefs.GetInt(SplashPopup.AcceptedKey, 0) == 1)
        {
            _due = false;
            rateUsPopUp?.SetActive(true);
        }

        if (rateUsPopUp is { ActiveInHierarchy: true } && BackKey.Take(rateUsPopUp))
        {
            Later();
        }
    }
}

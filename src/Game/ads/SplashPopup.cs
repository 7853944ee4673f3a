using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The privacy gate of the first screen: until the policy is accepted it shows its panel; accepting writes
/// "PrivacyPolicy" = 1, saves the store, hides the panel and fires <see cref="OnAccept"/> (which starts the ads).
/// </summary>
public sealed class SplashPopup : Component
{
    public const string AcceptedKey = "PrivacyPolicy";

    public GameObject? Panel;

    private bool _accepted;

    public event Action? OnAccept;

    public bool IsAccepted => _accepted;

    protected override void Start()
    {
        if (Prefs.GetInt(AcceptedKey, 0) == 1)
        {
            Accepted();
        }
        else
        {
            Panel.Alive()?.SetActive(true);
        }
    }

    public void OnClickAccept()
    {
        Prefs.SetInt(AcceptedKey, 1);
        Prefs.Save();
        Accepted();
    }

    /// <summary>Opens the privacy-policy page (only from the button).</summary>
    public void OnClickVisit() => PrivacyGate.OpenPolicy();

    private void Accepted()
    {
        if (_accepted)
        {
            return;
        }

        _accepted = true;
        Panel.Alive()?.SetActive(false);
        OnAccept?.Invoke();
    }
}

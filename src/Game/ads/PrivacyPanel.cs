using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The second form of the privacy gate: fires its event at once when already accepted, else shows its panel.</summary>
public sealed class PrivacyPanel : Component
{
    public GameObject? Panel;

    private bool _fired;

    public event Action? OnAccept;

    protected override void Start()
    {
        if (Prefs.GetInt(SplashPopup.AcceptedKey, 0) == 1)
        {
            Fire();
        }
        else
        {
            Panel.Alive()?.SetActive(true);
        }
    }

    public void OnClickAccept()
    {
        Fire();
        Prefs.SetInt(SplashPopup.AcceptedKey, 1);
        Prefs.Save();
        Panel.Alive()?.SetActive(false);
    }

    public void OnClickVisit() => PrivacyGate.OpenPolicy();

    private void Fire()
    {
        if (_fired)
        {
            return;
        }

        _fired = true;
        OnAccept?.Invoke();
    }
}

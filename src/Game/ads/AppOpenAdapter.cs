using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// On the loading screen: lets a freshly loaded app-open ad show at once, except at the very first launch.
/// </summary>
public sealed class AppOpenAdapter : Component
{
    public const string FlagKey = "ShowAppOpen";

    protected override void Start() => AdsManager.Instance.Alive()?.SetAppOpenAutoShow(ReadFlag());

    protected override void OnDisable() => AdsManager.Instance.Alive()?.SetAppOpenAutoShow(false);

    /// <summary>False the first time it is read (and then written 1), true on every later start.</summary>
    public static bool ReadFlag()
    {
        if (Prefs.GetInt(FlagKey, 0) == 1)
        {
            return true;
        }

        Prefs.SetInt(FlagKey, 1);
        return false;
    }
}

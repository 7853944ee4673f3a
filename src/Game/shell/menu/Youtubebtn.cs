using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The video-channel button: shown only while the remote setting "YouTubeBtn" is on and its one-time reward is
/// unpaid. Opening the channel pays 1500 coins once per install and hides the button for good.
/// </summary>
public sealed class Youtubebtn : Component
{
    public const string RemoteKey = "YouTubeBtn";
    public const string ClickedKey = "YoutubeBtnClicked";
    public const int Reward = 1500;

    public string URL = "";

    /// <summary>Sparkles and a coin sound for the reward (optional; set in the scene).</summary>
    public ParticleSystem? RewardSparkle;
    public AudioSource? RewardSound;

    private EngineRuntime? _runtime;

    protected override void Awake()
    {
        // Listen for the whole life of the object: a hidden button must still come back when the setting arrives.
        _runtime = EngineRuntime.Require();
        _runtime.RemoteSettingsUpdated += Refresh;
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (_runtime is not null)
        {
            _runtime.RemoteSettingsUpdated -= Refresh;
        }
    }

    /// <summary>
    /// Whether the button may show. The reward is paid only while the flag is 0, so any other value counts as
    /// used; otherwise a button could show that pays nothing.
    /// </summary>
    public static bool ShouldShow()
    {
        var remote = EngineRuntime.Require().RemoteSettings;
        var on = remote is not null && remote.GetBool(RemoteKey, false);
        return on && Prefs.GetInt(ClickedKey, 0) == 0;
    }

    public void GoToLink()
    {
        if (Prefs.GetInt(ClickedKey, 0) != 0)
        {
            return;
        }

        // No coins for a tap that opened nothing: the child can try again once the address is right.
        MenuLinks.Open(URL, "video channel", PayReward);
    }

    private void PayReward()
    {
        if (IsDestroyed || Prefs.GetInt(ClickedKey, 0) != 0)
        {
            return;
        }

        // The reward and the mark that it was paid are one write.
        if (!Coins.AddOnce(Reward, ClickedKey))
        {
            return;
        }

        Coins.Refresh();
        Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsClose();
        Log.Info($"menu: video channel reward +{Reward} coins");
        RewardSparkle?.Play();
        RewardSound?.Play();
        GameObject.SetActive(false);
    }

    private void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }

        GameObject.SetActive(ShouldShow());
    }
}

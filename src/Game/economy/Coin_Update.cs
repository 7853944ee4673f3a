using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The scene's live coin counter. Every change of the balance is followed by <see cref="OnCheckUpdateCoin"/>;
/// a price that cannot be paid opens <see cref="watchVideo"/>, the offer of coins for a video.
/// </summary>
public sealed class Coin_Update : Component
{
    private static readonly RunSlot<Coin_Update?> s_instance = new();

    public static Coin_Update? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public Text? CointText;
    public GameObject? watchVideo;

    protected override void Start()
    {
        instance = this;
        OnCheckUpdateCoin();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (watchVideo != null && watchVideo.ActiveInHierarchy && BackKey.Take(watchVideo))
        {
            OnCheckWatchVideoAddCoinsClose();
        }
    }

    /// <summary>Shows the balance and asks for it to be on disk. It is not written back: another running copy may
    /// have added to it since it was read.</summary>
    public void OnCheckUpdateCoin()
    {
        var balance = Coins.Balance;
        Prefs.Save();
        if (CointText != null)
        {
            CointText.Content = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnCheckWatchVideoAddCoinsOpen() => watchVideo?.SetActive(true);

    public void OnCheckWatchVideoAddCoinsClose()
    {
        watchVideo?.SetActive(false);
        Invoke(nameof(PanelOff), 0.1f);
    }

    public void PanelOff() => watchVideo?.SetActive(false);
}

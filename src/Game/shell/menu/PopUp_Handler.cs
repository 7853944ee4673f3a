using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The scene's unlock popups and their buttons, held in one place for the unlock offers that open them:
/// the coin offer, the watch-a-video offer, the buy buttons and one price label per lockable item.
/// </summary>
public sealed class PopUp_Handler : Component
{
    private static readonly RunSlot<PopUp_Handler?> s_instance = new();

    public static PopUp_Handler? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public GameObject? UnlockCoinPopUp;
    public GameObject? WatchVideoPopup;
    public Button? BuyBtn;
    public Button? BuyBtn1;
    public List<GameObject> PriceText = [];

    /// <summary>The price label of the last two vans, shown when their lock opened the popup.</summary>
    public GameObject? PairPriceText;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Bound to the buy buttons in the scenes; the unlock offers do the buying.</summary>
    public void OnClickBuyBtn()
    {
    }
}

using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The offer of the next van, on the hub and on the order-finish screen, and the direct van purchases.
/// The vans are offered in the order 1, 2, 3 (with 5, as a pair), 4, 5; the first one not yet open decides.
/// </summary>
public sealed class Unlock_Coins : Component
{
    public const string VanOneText = "You Can Unlock the Milkshake Van for 400 Coins";
    public const string VanTwoText = "You Can Unlock the Donut Van for 550 Coins";
    public const string VanThreeText = "You Can Unlock the Cupcake & Cookie Vans for 5000 Coins";
    public const string VanFourText = "You Can Unlock the Glazed Donut Van for 1200 Coins";
    public const string VanFiveText = "You Can Unlock the Cookie & Cupcake Vans for 5000 Coins";
    public const int PairPrice = 5000;
    public const int CheapPairPrice = 500;

    private static readonly RunSlot<Unlock_Coins?> s_instance = new();

    public static Unlock_Coins? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    private static readonly RunSlot<int> s_currntLock = new();

    public static int currntLock
    {
        get => s_currntLock.Value;
        set => s_currntLock.Value = value;
    }

    private static readonly RunSlot<int> s_itemUnlcking = new();

    public static int itemUnlcking
    {
        get => s_itemUnlcking.Value;
        set => s_itemUnlcking.Value = value;
    }

    private static readonly RunSlot<bool> s_canStart = new();

    public static bool canStart
    {
        get => s_canStart.Value;
        set => s_canStart.Value = value;
    }

    private static readonly RunSlot<bool> s_isShowingDialogue = new();

    public static bool isShowingDialogue
    {
        get => s_isShowingDialogue.Value;
        set => s_isShowingDialogue.Value = value;
    }

    private static readonly RunSlot<Action?> s_onBuyProduct = new();

    /// <summary>Raised by the offer dialog's buy; every enabled coin lock listens.</summary>
    public static event Action? OnBuyProduct
    {
        add => s_onBuyProduct.Value += value;
        remove => s_onBuyProduct.Value -= value;
    }

    public Text? textImage;
    public GameObject? dislog;
    public GameObject? vanPairPopup;

    /// <summary>The offer dialog's van and the food on its sign, changed to the van on offer.</summary>
    public Image? vanImage;
    public Image? foodImage;

    /// <summary>The number on the offer dialog's price (a coin with the van's price).</summary>
    public Text? priceText;

    /// <summary>The text label of the two-van popup.</summary>
    public Text? pairText;

    /// <summary>The lock objects (store keys) of vans 1, 2 and 4, in that order.</summary>
    public List<string> SaveObjectName = [];

    /// <summary>The lock objects (store keys) of vans 3 and 5, opened together by the two-van purchase.</summary>
    public List<string> PairObjectName = [];

    /// <summary>Which offer the scene makes once it has started: none, the hub's or the order-finish one.</summary>
    public UnlockOfferKind OfferAtStart;

    /// <summary>When set, the offer waits until this says the screen is between steps (null: offered at start).</summary>
    public Func<bool>? OfferWhen;

    private bool _offerPending;

    private static readonly (int Van, int Price, int Item, int Slot)[] s_singleVans = [(1, 400, 3, 0), (2, 550, 4, 1), (4, 1200, 5, 2)];

    private static readonly (int Van, string Picture, string Food)[] s_vanPictures =
    [
        (1, "hub_van_pink", "milkshake_strawberry"),
        (2, "hub_van_mint", "donut_cream_pink"),
        (4, "hub_van_lemon", "glaze_chocolate"),
    ];

    protected override void Awake()
    {
        instance = this;
        PrepareForScene();
    }

    /// <summary>
    /// Clears the last visit's offer and makes the hub wait for this one. A scene with an offer calls it before
    /// building its hub, so the hub's row never stops before the offer has decided.
    /// </summary>
    public static void PrepareForScene()
    {
        currntLock = 0;
        itemUnlcking = 0;
        canStart = false;
        isShowingDialogue = false;
        Selection_Hub.OfferState = static () => new HubOfferState(canStart, isShowingDialogue, itemUnlcking);
    }

    protected override void Start()
    {
        if (OfferAtStart != UnlockOfferKind.None && OfferWhen is not null)
        {
            _offerPending = true;
            return;
        }

        MakeOffer();
    }

    protected override void Update()
    {
        if (_offerPending && OfferWhen?.Invoke() != false)
        {
            _offerPending = false;
            MakeOffer();
        }
    }

    private void MakeOffer()
    {
        switch (OfferAtStart)
        {
            case UnlockOfferKind.Hub:
                OnclickHintDisplay();
                break;
            case UnlockOfferKind.OrderFinish:
                OnclickHintDisplayForOrderFinish();
                break;
            default:
                canStart = true;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
            Selection_Hub.OfferState = null;
        }
    }

    public void OnclickHintDisplay()
    {
        var balance = Coins.Balance;
        if (Offerable(1))
        {
            Offer(balance >= 400, dislog, VanOneText, 1);
        }
        else if (Offerable(2))
        {
            Offer(balance >= 550, dislog, VanTwoText, 2);
        }
        else if (Offerable(3))
        {
            Offer(balance > 4999, vanPairPopup, VanThreeText, 5);
        }
        else if (Offerable(4))
        {
            Offer(balance >= 1200, dislog, VanFourText, 4);
        }
        else if (Offerable(5))
        {
            Offer(balance > 4999, vanPairPopup, VanFiveText, 5);
        }

        Finish();
    }

    public void OnclickHintDisplayForOrderFinish()
    {
        var balance = Coins.Balance;
        if (Offerable(1))
        {
            OfferOnce(balance >= 400, "OrderFinishHintPopupMilkShake", dislog, VanOneText, 1);
        }
        else if (Offerable(2))
        {
            OfferOnce(balance >= 550, "OrderFinishHintPopupDonut", dislog, VanTwoText, 2);
        }
        else if (Offerable(3))
        {
            OfferOnce(balance > 4999, "OrderFinishHintPopupCupCake&Cookiet", vanPairPopup, VanThreeText, 5);
        }
        else if (Offerable(4))
        {
            OfferOnce(balance >= 1200, "OrderFinishHintPopupGlazeDount", dislog, VanFourText, 4);
        }
        else if (Offerable(5))
        {
            OfferOnce(balance > 4999, "OrderFinishHintPopupCupCake&Cookiet", vanPairPopup, VanFiveText, 5);
        }

        Finish();
    }

    public void BuyThisProduct()
    {
        s_onBuyProduct.Value?.Invoke();
        CloseOffer();
    }

    /// <summary>Buys the next of vans 1, 2 and 4 and goes straight to its first order.</summary>
    public void OnCheckUnlockSingleVan()
    {
        foreach (var (van, price, item, slot) in s_singleVans)
        {
            // A van opened another way (its own lock, a video) is not sold again, nor one not in the game yet.
            if (VanOpen(van) || !StationScenes.IsVanBuilt(van))
            {
                continue;
            }

            // The price and the van it opens are one write.
            var bought = new StoreBatch().SetInt(LockKey(van), 1);
            if (slot < SaveObjectName.Count && !string.IsNullOrEmpty(SaveObjectName[slot]))
            {
                bought.SetInt(SaveObjectName[slot], 1);
            }
            else
            {
                Log.Warning($"Unlock_Coins: no lock name for van {van}");
            }

            if (!Coins.TrySpend(price, bought))
            {
                Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsOpen();
                return;
            }

            Coins.Refresh();
            CloseOffer();
            Play(item);
            return;
        }
    }

    public void CheckUnlockCoinTwovan()
    {
        if (Coins.Balance <= 4999 || !Coins.TrySpend(PairPrice, OpenPair()))
        {
            Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsOpen();
            return;
        }

        PopUp_Handler.instance.Alive()?.UnlockCoinPopUp.Alive()?.SetActive(false);
        Coins.Refresh();
        CloseOffer();
        Play(6);
    }

    public void OnClickBuyBtn()
    {
        var popups = PopUp_Handler.instance.Alive();
        popups?.UnlockCoinPopUp.Alive()?.SetActive(false);
        if (!Coins.TrySpend(CheapPairPrice, OpenPair()))
        {
            popups?.WatchVideoPopup.Alive()?.SetActive(true);
            return;
        }

        Coins.Refresh();
        foreach (var lastVan in FindObjectsOfType<UnlockVanLast>())
        {
            lastVan.Check();
        }

        foreach (var lockMark in FindObjectsOfType<LevelLockBtn>())
        {
            lockMark.BtnTru();
        }

        Sound_Effect.Find()?.effect_SoundPlay();

        popups?.UnlockCoinPopUp.Alive()?.SetActive(false);
        vanPairPopup.Alive()?.SetActive(false);
    }

    public void ShowVanPairPopup() => vanPairPopup.Alive()?.SetActive(true);

    /// <summary>Closes whichever offer is on screen; the hub may then stop at its last page.</summary>
    public void CloseOffer()
    {
        dislog.Alive()?.SetActive(false);
        vanPairPopup.Alive()?.SetActive(false);
    }

    // The pair's own locks open with it, so the hub shows both vans open at the next visit; written with the price.
    private StoreBatch OpenPair()
    {
        var batch = new StoreBatch().SetInt("UnlockVanLastTwo", 1);
        foreach (var name in PairObjectName)
        {
            if (!string.IsNullOrEmpty(name))
            {
                batch.SetInt(name, 1);
            }
        }

        return batch;
    }

    // Only a van that is shut and whose kitchen is in the game is offered; the pair needs both of its kitchens.
    private bool Offerable(int van)
    {
        var built = van is 3 or 5 ? StationScenes.IsVanBuilt(3) && StationScenes.IsVanBuilt(5) : StationScenes.IsVanBuilt(van);
        return built && !VanOpen(van);
    }

    private static string LockKey(int van) => "Lock" + van.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A van counts as open when its offer was taken, when its own lock was bought, or when a scenario opened all.
    private bool VanOpen(int van)
    {
        if (Prefs.GetInt(LockKey(van), 0) == 1 || LockMark.IsOpen("UnlockAll") || LockMark.IsOpen("UnlockAllVan"))
        {
            return true;
        }

        if (van is 3 or 5)
        {
            return LockMark.IsOpen("UnlockVanLastTwo");
        }

        var slot = van == 4 ? 2 : van - 1;
        return slot < SaveObjectName.Count && !string.IsNullOrEmpty(SaveObjectName[slot]) && LockMark.IsOpen(SaveObjectName[slot]);
    }

    private void OfferOnce(bool affordable, string flag, GameObject? popup, string text, int van)
    {
        if (affordable && Prefs.GetInt(flag, 0) != 1)
        {
            Prefs.SetInt(flag, 1);
            Offer(true, popup, text, van);
        }
    }

    private void Offer(bool affordable, GameObject? popup, string text, int van)
    {
        if (!affordable || popup.Alive() is not { } shown)
        {
            return;
        }

        if (ReferenceEquals(popup, dislog) && Array.FindIndex(s_vanPictures, p => p.Van == van) is var at and >= 0)
        {
            if (vanImage is not null)
            {
                vanImage.Sprite = GameSprites.Get(s_vanPictures[at].Picture);
            }

            if (foodImage is not null)
            {
                foodImage.Sprite = GameSprites.Get(s_vanPictures[at].Food);
            }

            if (priceText is not null && Array.FindIndex(s_singleVans, v => v.Van == van) is var sold and >= 0)
            {
                priceText.Content = s_singleVans[sold].Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        var label = ReferenceEquals(popup, dislog) ? textImage : pairText;
        if (label is not null)
        {
            label.Content = text;
        }

        shown.SetActive(true);
        currntLock = van;
        isShowingDialogue = true;
        Sound_Effect.Find()?.effect_SoundPlay();
    }

    private static void Finish()
    {
        if (isShowingDialogue)
        {
            itemUnlcking = currntLock + 1;
        }

        canStart = true;
    }

    private static void Play(int item)
    {
        if (!StationScenes.IsBuilt(item))
        {
            // The bought vans open on the street; there is no order to start in a kitchen still to come.
            Log.Info($"Unlock_Coins: item {item} is not in this game yet; staying here");
            return;
        }

        if (Selection_Hub.Instance is { } hub)
        {
            hub.SelectedItem = item;
        }
        else
        {
            Log.Warning($"Unlock_Coins: no hub to hold item {item}");
        }

        SceneManager.LoadSceneAsync(SelectionScene.OrderScene);
    }
}

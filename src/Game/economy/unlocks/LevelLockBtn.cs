using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A lock mark bought with coins. Its object's name is its store key; <see cref="Coin"/> is its price and
/// <see cref="itemID"/> its van number on the hub (it picks the price label and answers the hub's offer).
/// </summary>
public sealed class LevelLockBtn : Component
{
    public int Coin;
    public int itemID;

    private bool _subscribed;

    protected override void OnEnable()
    {
        if (!_subscribed)
        {
            Unlock_Coins.OnBuyProduct += BuyCurrentProduct;
            _subscribed = true;
        }
    }

    // A lock that is gone or hidden must not buy itself when an offer is taken.
    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected override void Start()
    {
        if (LockMark.IsOpen("UnlockAll") || (LockMark.InScene(SelectionScene.Name) && LockMark.IsOpen("UnlockAllVan")))
        {
            LockMark.Open(GameObject);
            return;
        }

        BtnTru();
    }

    public void OnClickUnlockCoin()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        var popups = PopUp_Handler.instance.Alive();
        popups?.UnlockCoinPopUp.Alive()?.SetActive(true);
        if (popups?.BuyBtn.Alive() is { } buy)
        {
            // The popup buys whichever lock opened it last, and only that one.
            buy.RemoveAllListeners();
            buy.AddListener(OnClickBuyBtn);
        }

        if (LockMark.InScene(SelectionScene.Name))
        {
            Unlock_Coins.currntLock = itemID;
            if (popups is not null)
            {
                for (var i = 0; i < popups.PriceText.Count; i++)
                {
                    popups.PriceText[i].Alive()?.SetActive(i == itemID - 1);
                }

                popups.PairPriceText.Alive()?.SetActive(false);
            }
        }
    }

    public void OnClickBuyBtn()
    {
        var popups = PopUp_Handler.instance.Alive();
        popups?.UnlockCoinPopUp.Alive()?.SetActive(false);
        if (!Coins.TrySpend(Coin, new StoreBatch().SetInt(GameObject.Name, 1)))
        {
            Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsOpen();
            Log.Info("Not Enough Coinsssssssssssssssssssss");
        }
        else
        {
            Coins.Refresh();
            Celebrate();
            BtnTru();
            popups?.UnlockCoinPopUp.Alive()?.SetActive(false);
            Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsClose();
            Log.Info("Purchased...........");
        }

        Sound_Effect.Find()?.Click_SoundPlay();
    }

    /// <summary>Answers the hub offer's buy: only the lock of the offered van buys itself.</summary>
    public void BuyCurrentProduct()
    {
        if (Unlock_Coins.currntLock != itemID || !this.Alive())
        {
            return;
        }

        // The offer is shown only when the balance suffices, but the balance may have moved since.
        var bought = new StoreBatch()
            .SetInt("Lock" + itemID.ToString(System.Globalization.CultureInfo.InvariantCulture), 1)
            .SetInt(GameObject.Name, 1);
        if (!Coins.TrySpend(Coin, bought))
        {
            Coin_Update.instance.Alive()?.OnCheckWatchVideoAddCoinsOpen();
            Log.Info("Not Enough Coinsssssssssssssssssssss");
            return;
        }

        Coins.Refresh();
        Celebrate();
        LockMark.Open(GameObject);
    }

    public void BtnTru()
    {
        if (LockMark.IsOpen(GameObject.Name))
        {
            LockMark.Open(GameObject);
        }
        else
        {
            LockMark.SetParentButton(GameObject, false);
        }
    }

    private void Celebrate()
    {
        if (Transform.Parent is { } parent)
        {
            EconomyUi.Burst(parent, "Unlock_Sparkle", ParticlePreset.Sparkles, System.Numerics.Vector2.Zero).Play();
        }

        Sound_Effect.Find()?.effect_SoundPlay();
    }

    private void Unsubscribe()
    {
        if (_subscribed)
        {
            Unlock_Coins.OnBuyProduct -= BuyCurrentProduct;
            _subscribed = false;
        }
    }
}

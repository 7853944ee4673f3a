using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The lock mark of the last two vans on the hub: they open together, bought as a pair in the coin-lock popup
/// (or by the two-van offer), or by any unlock-all. Its object's name is the van's own lock key.
/// </summary>
public sealed class UnlockVanLast : Component
{
    private bool _running;

    protected override void Start()
    {
        Check();
        _running = true;
    }

    /// <summary>Opens the button and removes the mark when the pair is bought; otherwise keeps the button shut.</summary>
    public void Check()
    {
        // A van opened another way (its own key, all vans in the hub) is never shut again.
        var open = LockMark.IsOpen("UnlockAll") || LockMark.IsOpen("UnlockVanLastTwo") || LockMark.IsOpen(GameObject.Name)
            || (LockMark.InScene(SelectionScene.Name) && LockMark.IsOpen("UnlockAllVan"));
        if (open)
        {
            Celebrate();
            LockMark.Open(GameObject);
        }
        else
        {
            LockMark.SetParentButton(GameObject, false);
        }
    }

    /// <summary>The mark's tap: the coin-lock popup offers both last vans, and its buy buys the pair only.</summary>
    public void OnClickUnlockPair()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        var popups = PopUp_Handler.instance.Alive();
        if (popups is null)
        {
            Log.Warning("last vans: no unlock popup in this scene");
            return;
        }

        popups.UnlockCoinPopUp.Alive()?.SetActive(true);
        foreach (var label in popups.PriceText)
        {
            label.Alive()?.SetActive(false);
        }

        popups.PairPriceText.Alive()?.SetActive(true);
        if (popups.BuyBtn.Alive() is { } buy)
        {
            buy.RemoveAllListeners();
            if (Unlock_Coins.instance.Alive() is { } offer)
            {
                buy.AddListener(offer.OnClickBuyBtn);
            }
        }
    }

    private void Celebrate()
    {
        // Only a purchase made while the hub is on screen cheers; a van open from the start just shows.
        if (!_running || Transform.Parent is not { } parent)
        {
            return;
        }

        EconomyUi.Burst(parent, "Unlock_Sparkle", ParticlePreset.Sparkles, System.Numerics.Vector2.Zero).Play();
    }
}

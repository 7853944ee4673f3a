using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Makes the hub's lock marks work and adds the van offer: the milkshake van opens by a video, the other vans by
/// coins (alone or, for the last two, as a pair); the offer sells the next van and goes straight to its order.
/// </summary>
public static class HubLocks
{
    public const string VideoLock = "levelockbtn5 - Video1";

    /// <summary>The coin locks of the vans that the daily rewards of day 4 and day 7 give (the donut and the glazed-donut van).</summary>
    public const string DayFourVan = "levelockbtn5 (10)";
    public const string DaySevenVan = "levelockbtn5 (12)";

    /// <summary>The lock objects of the last two vans (3 and 5), which open only together.</summary>
    public static readonly string[] LastVans = ["levelockbtn5 (11)", "levelockbtn5 (13)"];

    /// <summary>Lock object name (store key), price and van number of each coin lock on the hub.</summary>
    private static readonly (string Name, int Price, int Van)[] s_coinLocks =
    [
        ("levelockbtn5 (10)", 550, 2),
        ("levelockbtn5 (11)", 750, 3),
        ("levelockbtn5 (12)", 1200, 4),
        ("levelockbtn5 (13)", 2000, 5),
    ];

    /// <summary>
    /// Gives each mark its lock and builds the popups and the offer on <paramref name="canvas"/>, and the coin
    /// counter on <paramref name="hud"/> (the scene's main canvas, under the popups' veils; <paramref name="canvas"/> when not given).
    /// </summary>
    public static Unlock_Coins Place(Transform canvas, IEnumerable<GameObject?> marks, Transform? hud = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(marks);
        foreach (var mark in marks)
        {
            if (mark is null)
            {
                continue;
            }

            var tap = mark.AddComponent<Button>();
            if (Array.IndexOf(LastVans, mark.Name) >= 0)
            {
                var lastVan = mark.AddComponent<UnlockVanLast>();
                tap.AddListener(lastVan.OnClickUnlockPair);
                EconomyUi.Picture(mark.Transform, "Coin_Icon", "coin", new Vector2(0, -70), new Vector2(72, 72));
            }
            else if (mark.Name == VideoLock)
            {
                var videoLock = mark.AddComponent<unlockingobj>();
                var adapter = mark.AddComponent<RewardedAdAdapter>();
                adapter.PlacementName = ["UnlockVan"];
                adapter.OnRewardComplete += videoLock.PermanentUnlocked;
                tap.AddListener(adapter.CallRewardedAd);
                EconomyUi.Picture(mark.Transform, "Video_Icon", "button_play", new Vector2(0, -70), new Vector2(72, 72));
            }
            else if (Array.FindIndex(s_coinLocks, l => l.Name == mark.Name) is var i and >= 0)
            {
                var coinLock = mark.AddComponent<LevelLockBtn>();
                coinLock.Coin = s_coinLocks[i].Price;
                coinLock.itemID = s_coinLocks[i].Van;
                tap.AddListener(coinLock.OnClickUnlockCoin);
                EconomyUi.Picture(mark.Transform, "Coin_Icon", "coin", new Vector2(0, -70), new Vector2(72, 72));

                // Added after the coin lock, so on the day it is given the daily van opens last and stays open.
                if (mark.Name == DayFourVan)
                {
                    mark.AddComponent<Unlock_Vehicle>();
                }
                else if (mark.Name == DaySevenVan)
                {
                    mark.AddComponent<Unlock_Vehicle1>();
                }
            }
            else
            {
                // A lock that only a finished order opens still answers a tap, with a little shake.
                var t = mark.Transform;
                tap.AddListener(() =>
                {
                    Sound_Effect.Find()?.Click_SoundPlay();
                    t.KillTweens(complete: true);
                    t.TweenPunchPosition(new Vector3(12, 0, 0), 0.4f);
                });
            }
        }

        // In the unlock chain the vans open by finished orders, so none is offered for coins.
        var offer = PlaceOffer(canvas, ProgressionChain.Active ? UnlockOfferKind.None : UnlockOfferKind.Hub);
        var popups = UnlockPopups.BuildLockPopup(canvas, [400, .. s_coinLocks.Select(l => l.Price)], null, Unlock_Coins.CheapPairPrice);
        popups.WatchVideoPopup = CoinCounter.Build(hud ?? canvas, new Vector2(-30, 296), offerCanvas: canvas).watchVideo;
        return offer;
    }

    /// <summary>
    /// The van offer alone, for a scene other than the hub (the order-finish screen: <see cref="UnlockOfferKind.OrderFinish"/>,
    /// each van offered once per install). The scene's coin counter must exist for a short balance to offer coins.
    /// With <paramref name="when"/> the offer waits until it says the screen is between steps.
    /// </summary>
    public static Unlock_Coins PlaceOffer(Transform canvas, UnlockOfferKind kind, Func<bool>? when = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var offer = new GameObject("Unlock_Coins", canvas).AddComponent<Unlock_Coins>();
        offer.SaveObjectName = [VideoLock, s_coinLocks[0].Name, s_coinLocks[2].Name];
        offer.PairObjectName = [.. LastVans];
        offer.OfferAtStart = kind;
        offer.OfferWhen = when;
        UnlockPopups.BuildOffers(canvas, offer, playAtOnce: true);
        return offer;
    }
}

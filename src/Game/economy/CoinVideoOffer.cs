using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The offer of 50 coins for a rewarded video, opened when a price cannot be paid. Build it once per scene and
/// hand it to the scene's coin counter (<see cref="CoinCounter.Build"/> does both).
/// </summary>
public static class CoinVideoOffer
{
    public const string Name = "WatchVideo_Panel";

    /// <summary>Builds the (hidden) offer under <paramref name="canvas"/>; its buttons talk to <c>Coin_Update.instance</c>.</summary>
    public static GameObject Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = new Vector2(640, 470);
        var (root, board) = EconomyUi.Panel(canvas, Name, "More coins!", size);
        var pile = EconomyUi.Picture(board, "Offer_Coin", "coin", new Vector2(-120, 40), new Vector2(150, 150));
        pile.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var amount = SceneKit.Label(board, "Offer_Amount", "+" + AddREward.Reward, new Vector2(80, 40), 72, new Vector2(240, 110));
        amount.Color = Palette.GoldDeep;
        amount.RaycastTarget = false;

        var rewardTarget = root.AddComponent<AddREward>();
        var watch = EconomyUi.Pill(board, "Watch_Btn", "pill_green", "Watch", new Vector2(0, -150), null);
        EconomyUi.Picture(watch.Transform, "Video_Icon", "button_play", new Vector2(-105, 8), new Vector2(64, 64));
        var adapter = watch.GameObject.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = ["CoinVideoOffer"];
        adapter.OnRewardComplete += rewardTarget.GiveRewardCoins;
        watch.AddListener(adapter.CallRewardedAd);

        EconomyUi.Close(board, size, () =>
        {
            if (Coin_Update.instance.Alive() is { } counter)
            {
                counter.OnCheckWatchVideoAddCoinsClose();
            }
            else
            {
                root.SetActive(false);
            }
        }, "Offer_Close_Btn", UnlockPopups.OfferCloseDrop);
        return root;
    }
}

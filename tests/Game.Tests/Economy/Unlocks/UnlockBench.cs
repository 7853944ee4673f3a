/*
 * Gives the van tests a scene with the real lock, popup and offer components but without the rest
 * of the hub. Open prepares the save, registers and loads the scene, and steps it twice; the other
 * helpers then read or tap objects by name. A test hands its earlier host to restartOf to carry
 * the save over.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

/// <summary>
/// A small street with two van buttons under coin locks (vans 2 and 4 of the hub), the coin-lock popup, the van
/// offers and the coin counter.
/// </summary>
internal static class UnlockBench
{
    public const string LockA = "levelockbtn5 (10)";
    public const string LockB = "levelockbtn5 (12)";
    /// <summary>
    /// The first van's lock name is listed although the bench builds no button for it, since buying
    /// that van in an offer still saves under this name.
    /// </summary>
    public static readonly string[] SaveNames = ["levelockbtn5 - Video1", LockA, LockB];

    public static GameHost Open(Action<GameHost>? before = null, UnlockOfferKind offer = UnlockOfferKind.None, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        KitchenStandIns.Register(host);
        // Runs before the scene loads, because the offer made at the start depends on the coins
        // and keys already stored.
        before?.Invoke(host);
        host.Runtime.Scenes.Register("Unlock_Bench", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            Van(canvas, "Van_A", LockA, 550, 2, -300);
            Van(canvas, "Van_B", LockB, 1200, 4, 300);
            // The prices run in van order, so van 2 is the second entry, 550, and van 4 the
            // fourth, 1200. They must match the prices passed to Van just above.
            var handler = UnlockPopups.BuildLockPopup(canvas, [400, 550, 5000, 1200, 5000], null);
            var coins = new GameObject("Unlock_Coins", canvas).AddComponent<Unlock_Coins>();
            // The spread makes a new collection, so a change to it cannot reach the shared
            // SaveNames array.
            coins.SaveObjectName = [.. SaveNames];
            coins.OfferAtStart = offer;
            // Only the finish screen plays a bought van at once.
            UnlockPopups.BuildOffers(canvas, coins, playAtOnce: offer == UnlockOfferKind.OrderFinish);
            handler.WatchVideoPopup = CoinCounter.Build(canvas, new Vector2(480, 300)).watchVideo;
        });
        host.LoadScene("Unlock_Bench");
        host.Step(2);
        return host;
    }

    public static LevelLockBtn Van(Transform canvas, string name, string lockName, int price, int itemID, float x)
    {
        var van = SceneKit.Button(canvas, name, "hub_van_mint", new Vector2(x, 0), null, new Vector2(300, 300));
        var mark = SceneKit.Button(van.Transform, lockName, "lock", new Vector2(0, -20), null, new Vector2(120, 130));
        var coinLock = mark.GameObject.AddComponent<LevelLockBtn>();
        coinLock.Coin = price;
        coinLock.itemID = itemID;
        mark.AddListener(coinLock.OnClickUnlockCoin);
        return coinLock;
    }

    public static bool Shown(GameHost host, string name) => host.Find(name) is { } go && go.ActiveInHierarchy;

    public static bool Open(GameHost host, string van) => host.Get(van).GetComponent<Button>()!.Interactable;

    public static string Text(GameHost host, string popup) =>
        host.Get(popup).Transform.Find("Board/Offer_Text")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Searches under the given popup's Board, so a child of the same name in another popup is not
    /// hit. Down and up are both queued at one point before the single step, which makes them one
    /// complete tap.
    /// </summary>
    public static void TapIn(GameHost host, string popup, string child)
    {
        var target = host.Get(popup).Transform.Find("Board/" + child)!.GameObject;
        var p = host.ScreenPointOf(target);
        host.Runtime.Input.PostPointer(PointerEventKind.Down, p);
        host.Runtime.Input.PostPointer(PointerEventKind.Up, p);
        host.Step();
    }
}

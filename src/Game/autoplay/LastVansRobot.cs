using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The last two vans (cupcakes and cookies) open together, bought as a pair at either van's lock on the hub. A new
/// player earns the coins with cake orders (which print no order lines) and buys the pair, as a child would.
/// </summary>
public static class LastVansRobot
{
    /// <summary>Most cake orders the coins may take before the robot gives up.</summary>
    public const int MostCakeOrders = 6;

    public static bool Open(string vanLock) =>
        Prefs.GetInt("UnlockVanLastTwo", 0) == 1 || Prefs.GetInt("UnlockAll", 0) == 1 || Prefs.GetInt(vanLock, 0) == 1;

    /// <summary>Earns and buys the pair at <paramref name="vanLock"/> unless it is open already; done at the hub.</summary>
    public static IEnumerator Reach(RobotSteps s, RestaurantRobot restaurant, string vanLock, string food) =>
        Reach(s, restaurant, vanLock, food, Unlock_Coins.CheapPairPrice, () => Open(vanLock));

    /// <summary>
    /// Earns <paramref name="price"/> coins with cake orders and buys the van at <paramref name="vanLock"/> (a single
    /// van's coin lock, or either lock of the last pair) unless <paramref name="open"/> says it is open already.
    /// </summary>
    public static IEnumerator Reach(RobotSteps s, RestaurantRobot restaurant, string vanLock, string food, int price, Func<bool> open)
    {
        ArgumentNullException.ThrowIfNull(open);
        ArgumentNullException.ThrowIfNull(s);
        ArgumentNullException.ThrowIfNull(restaurant);
        var cake = new CakeRobot();
        var cakeOrders = 0;
        while (!s.Failed && !open())
        {
            if (Coins.Balance >= price)
            {
                yield return Buy(s, vanLock, open);
                Log.Info($"autoplay: bought the {food} van");
                continue;
            }

            if (++cakeOrders > MostCakeOrders)
            {
                s.Fail($"the cake orders never paid for the {food} van");
                yield break;
            }

            Log.Info($"autoplay: a cake order to earn the {food} van");
            yield return restaurant.OpenStation(cake.HubButton);
            yield return restaurant.TakeOrder();
            yield return cake.Play(s, new AutoplayOptions(cake.Item, 1, null));
            var finish = new FinishRobot(s);
            yield return finish.Play();
            yield return finish.Leave(nextOrder: false);
        }
    }

    // At the lock: its popup sells the two vans together. A van offer that opens in the way is closed first, and
    // the street is moved on while the lock is not on the screen.
    private static IEnumerator Buy(RobotSteps s, string vanLock, Func<bool> open)
    {
        yield return s.WaitForScene(RobotTargets.Hub);
        var start = s.Now;
        var arrowTaps = 0;
        while (!s.Failed && !open())
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail($"could not buy the van at {vanLock}");
                yield break;
            }

            if (OfferInTheWay(s) is { } close)
            {
                s.Finger.Tap(close);
            }
            else if (s.Shown(UnlockPopups.BuyName))
            {
                s.Finger.Tap(UnlockPopups.BuyName);
            }
            else if (!s.Finger.Tap(vanLock))
            {
                s.Finger.Tap(RestaurantRobot.ArrowFor(arrowTaps++));
            }

            yield return s.Wait(0.8f);
        }

        yield return s.Wait(1f);
    }

    private static string? OfferInTheWay(RobotSteps s)
    {
        foreach (var offer in new[] { UnlockPopups.OfferName, UnlockPopups.PairName })
        {
            if (s.Shown($"Popups/{offer}/Board/Close_Btn"))
            {
                return $"Popups/{offer}/Board/Close_Btn";
            }
        }

        return null;
    }
}

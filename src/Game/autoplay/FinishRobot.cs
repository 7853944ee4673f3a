using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The robot at the finish counter: drags the bag to the customer, taps the coin bags when they open, presses the
/// finish button and then leaves for the next order or the hub. It remembers the judging for the order line.
/// </summary>
public sealed class FinishRobot(RobotSteps s)
{
    public const string Bag = "Bag_Handler";
    public const string Receiver = "Bag_HandOver";
    public const string FinishButton = "Finish_Btn";
    public const string NextOrderButton = "Next_Order_Btn";
    public const string HubButton = "Home_Btn";
    private const string Offers = "Offers";
    private static readonly string[] s_coinBags = ["Coin_Bag1", "Coin_Bag2"];

    public bool MainRight { get; private set; }

    public bool DecoRight { get; private set; }

    public IEnumerator Play()
    {
        yield return s.WaitForScene(RobotTargets.Finish);
        yield return s.WaitShown(Bag);
        // A van offer may open with the scene; the robot says no thanks and packs on.
        yield return s.Wait(1.5f);
        yield return CloseOffers();
        yield return s.Drag(Bag, Receiver);
        yield return s.WaitFor(() => s.Find(Bag) is null, "the customer to take the bag");
        if (s.Failed)
        {
            yield break;
        }

        var order = GameManager.Instance;
        MainRight = order.IsMainItemCheck;
        DecoRight = order.IsDecoItemCheck;
        foreach (var bag in s_coinBags)
        {
            // A bag opens for taps a few seconds after the hand-over and gives its coins to one tap.
            yield return s.WaitFor(() => Tappable(bag), $"the coin bag {bag} to open");
            var before = Prefs.GetInt("TotalCoin", 0);
            yield return s.TapUntil(bag, () => Prefs.GetInt("TotalCoin", 0) != before || !Tappable(bag));
            yield return s.Wait(0.5f);
        }

        // The finish button comes once the coins have flown.
        yield return s.WaitShown(FinishButton);
        yield return s.TapUntil(FinishButton, () => s.Shown(NextOrderButton));
    }

    /// <summary>Leaves the finish scene; the rate prompt and the dress-up offer that may come first are closed.</summary>
    public IEnumerator Leave(bool nextOrder)
    {
        var button = nextOrder ? NextOrderButton : HubButton;
        var target = nextOrder ? RobotTargets.Customer : RobotTargets.Hub;
        var start = s.Now;
        var lastTap = double.NegativeInfinity;
        while (!s.Failed && (s.Scene == RobotTargets.Finish || s.Runtime.Scenes.IsLoading))
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds)
            {
                s.Fail($"could not leave the finish scene for {target}");
                yield break;
            }

            if (s.Now - lastTap >= 1.0 && !s.Runtime.Scenes.IsLoading)
            {
                lastTap = s.Now;
                yield return CloseOffers();
                foreach (var close in new[] { "Rate_Close_Btn", "Dress_Close_Btn" })
                {
                    if (s.Shown(close))
                    {
                        s.Finger.Tap(close);
                        yield return null;
                    }
                }

                s.Finger.Tap(button);
            }

            yield return null;
        }

        yield return s.WaitForScene(target);
    }

    /// <summary>Closes whatever van offer is up, by its close button.</summary>
    public IEnumerator CloseOffers()
    {
        for (var tries = 0; tries < 4 && OfferClose() is { } close; tries++)
        {
            s.Finger.Tap(close);
            yield return s.Wait(0.6f);
        }
    }

    private string? OfferClose()
    {
        if (s.Find(Offers) is not { } offers)
        {
            return null;
        }

        foreach (var popup in offers.Transform.Children)
        {
            if (popup.GameObject.ActiveInHierarchy && popup.Find("Board/Close_Btn") is { } close && close.GameObject.ActiveInHierarchy)
            {
                return $"{Offers}/{popup.GameObject.Name}/Board/Close_Btn";
            }
        }

        return null;
    }

    private bool Tappable(string bag) => s.Shown(bag) && s.Find(bag)?.GetComponent<Button>() is { Interactable: true, Enabled: true };
}

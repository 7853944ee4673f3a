using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The robot at the hub, in the dressing room and at the customer's counter.</summary>
public sealed class RestaurantRobot(RobotSteps s)
{
    private const string DressSuggestion = "SuggestForDressUpBg";
    private const string BakerySuggestion = "SuggestForUnlockBakery";
    private const string CakeButton = "Cake_Btn";
    public const string RightArrow = "Right_Arrow";

    /// <summary>The go button of the hub's dress-up suggestion.</summary>
    public const string DressGo = $"Popups/{DressSuggestion}/Board/Go_Btn";

    /// <summary>The close button of the hub's bakery suggestion.</summary>
    public const string BakeryClose = $"Popups/{BakerySuggestion}/Board/Close_Btn";

    public const string LeftArrow = "Left_Arrow";

    /// <summary>
    /// The arrow for the <paramref name="tap"/>th try at finding a van: five to the right, then five to the left, so
    /// a row that a van offer stopped further along still comes back to the first vans.
    /// </summary>
    public static string ArrowFor(int tap) => (tap / 5) % 2 == 0 ? RightArrow : LeftArrow;

    /// <summary>A van offer of the hub holds every tap until it is closed: closes whichever is up.</summary>
    public static IEnumerator CloseVanOffers(RobotSteps s)
    {
        foreach (var offer in new[] { UnlockPopups.OfferName, UnlockPopups.PairName })
        {
            if (s.Find(offer) is { ActiveInHierarchy: true } popup && popup.Transform.Find("Board/Close_Btn")?.GameObject is { } close
                && s.Runtime.MainCamera is { } camera)
            {
                var at = camera.WorldToScreenPoint(EngineHost.WorldCenterOf(close));
                var p = new System.Numerics.Vector2(at.X, at.Y);
                s.Finger.Press(p);
                s.Finger.Release(p);
                yield return s.Wait(0.6f);
            }
        }
    }

    /// <summary>At the hub: moves the row with the arrow until <paramref name="objectName"/> is on the screen.</summary>
    public static IEnumerator ScrollTo(RobotSteps s, string objectName)
    {
        for (var tries = 0; tries < 10 && !s.Failed && !s.Shown(objectName); tries++)
        {
            yield return CloseVanOffers(s);
            s.Finger.Tap(ArrowFor(tries));
            yield return s.Wait(1.2f);
        }

        if (!s.Shown(objectName))
        {
            s.Fail($"could not bring {objectName} onto the screen at the hub");
        }
    }

    /// <summary>
    /// At the hub: dresses the chef first when the hub suggests it (as a new player is asked to), then presses the
    /// station's button until the customer scene opens. A suggestion in the way is followed or closed.
    /// </summary>
    public IEnumerator OpenStation(string hubButton)
    {
        var start = s.Now;
        var lastTap = double.NegativeInfinity;
        var arrowTaps = 0;
        while (!s.Failed && s.Scene != RobotTargets.Customer)
        {
            if (s.Now - start > RobotSteps.StepLimitSeconds * 2)
            {
                s.Fail($"could not open the station from the hub (still in {s.Scene})");
                yield break;
            }

            if (s.Scene == RobotTargets.DressUp)
            {
                yield return DressChef();
                yield return s.WaitForScene(RobotTargets.Hub);
                continue;
            }

            if (s.Scene != RobotTargets.Hub || s.Now - lastTap < 1.0)
            {
                yield return null;
                continue;
            }

            lastTap = s.Now;
            yield return CloseVanOffers(s);
            if (s.Shown(DressSuggestion))
            {
                Log.Info("autoplay: the hub asks to dress the chef");
                s.Finger.Tap($"Popups/{DressSuggestion}/Board/Go_Btn");
            }
            else if (s.Shown(BakerySuggestion))
            {
                // The suggestion leads to the bakery: taken for the cake, closed on the way to another van.
                s.Finger.Tap($"Popups/{BakerySuggestion}/Board/{(hubButton == CakeButton ? "Go_Btn" : "Close_Btn")}");
            }
            else if (s.Finger.ScreenPointOf(hubButton) is not { } here)
            {
                // The van is elsewhere along the street: the arrows bring the row on.
                s.Finger.Tap(ArrowFor(arrowTaps++));
            }
            else
            {
                // Like a child, it presses the van once the street has stopped moving under the finger.
                yield return null;
                if (s.Finger.ScreenPointOf(hubButton) == here)
                {
                    s.Finger.Tap(hubButton);
                }
            }

            yield return null;
        }
    }

    /// <summary>In the dressing room: a look for each part, save, take the coin gift offered on the first save, back to the hub.</summary>
    public IEnumerator DressChef()
    {
        yield return s.WaitFor(() => s.Shown("Dress_Tab"), "the dressing room");
        // Each part has its own tab; see below for the save button.
        foreach (var (tab, look) in new[] { ("Dress_Tab", "Dress_Btn2"), ("Tights_Tab", "Tights_Btn3"), ("Tie_Tab", "Tie_Btn2"), ("Cap_Tab", "Cap_Btn2") })
        {
            yield return s.TapUntil(tab, () => s.Shown(look));
            yield return s.TapOnce(look);
            yield return s.Wait(0.6f);
        }

        // The save button comes with the first choice after all four, so one more look for the cap.
        yield return s.TapUntil("Cap_Btn3", () => s.Shown("Save_Btn"));
        // The room holds taps while the chef shows off a new look, so the save is pressed until it answers: the
        // first save offers a coin gift, a later one goes straight back to the hub.
        yield return s.TapUntil("Save_Btn", () => s.Shown("Gift_Btn") || s.Scene != RobotTargets.DressUp || s.Runtime.Scenes.IsLoading);
        Log.Info("autoplay: saved the chef's outfit");
        if (s.Shown("Gift_Btn"))
        {
            yield return s.TapUntil("Gift_Btn", () => s.Shown("Collect_Btn"));
            yield return s.TapUntil("Collect_Btn", () => !s.Shown("Collect_Btn"));
            yield return s.Wait(1.5f);
            Log.Info("autoplay: took the dressing gift");
        }

        // The second save goes back to the hub (so does the gift's own button).
        yield return s.TapUntil(s.Shown("Go_Btn") ? "Go_Btn" : "Save_Btn", () => s.Scene != RobotTargets.DressUp || s.Runtime.Scenes.IsLoading);
    }

    /// <summary>At the counter: waits for the customer's order and the next button, then goes to the station.</summary>
    public IEnumerator TakeOrder()
    {
        yield return s.WaitForScene(RobotTargets.Customer);
        yield return s.WaitShown(RobotTargets.CustomerNext);
        if (s.Failed)
        {
            yield break;
        }

        var order = GameManager.Instance;
        Log.Info($"autoplay: the customer orders {order.MainItemName} with {order.ChilItem}");
        yield return s.TapUntil(RobotTargets.CustomerNext, () => s.Scene != RobotTargets.Customer);
    }
}

/*
 * Runs the customer scene on timers. Start shows the ordered food's board, then BringCustomer
 * picks a random customer and starts two coroutines. Cloud opens the thought cloud and later the
 * next button; Replace waits longer and, if that button is not up, sends the customer off, reads
 * the order again and calls BringCustomer for another round. Both find the current customer
 * through the shared CustomerCount. In menu mode the customer only hops in, with no order, button
 * or replacement.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The customer scene: one customer at a time hops up to the counter, thinks of the order in a cloud, and the next
/// button comes; then the customer waits for the child. A customer whose next button never came walks off and
/// another comes, ordering the button's own food.
/// </summary>
public sealed class Customer_Movement : Component
{
    /// <summary>
    /// Must stay below CloudDelay (4 s against 4.1 s), since Cloud may set the customer's position
    /// directly and a running hop would overwrite it.
    /// </summary>
    public const float ArriveSeconds = 4f;
    public const float CloudDelay = 4.1f;
    /// <summary>
    /// Counted from the cloud, so the button is due 4.1 + 3.5 = 7.6 s after the customer starts,
    /// well before Replace looks for it at 14.3 s.
    /// </summary>
    public const float NextButtonDelay = 3.5f;
    public const float ReplaceAfter = 14.3f;
    public const float LeaveSeconds = 7f;
    public const float NextCustomerDelay = 2f;

    private static readonly RunSlot<int> s_CustomerCount = new();

    public static int CustomerCount
    {
        get => s_CustomerCount.Value;
        set => s_CustomerCount.Value = value;
    }

    /// <summary>
    /// Counter spots here and exits in CustomerPosUpdate are local positions indexed like Customer;
    /// a customer without an entry is not moved.
    /// </summary>
    public List<Vector3> CustomerPos = [];
    public List<Vector3> CustomerPosUpdate = [];
    public List<GameObject> Customer = [];
    public GameObject? Thinkking_Cloud;
    public GameObject? Bextbtn;
    /// <summary>
    /// Indexed by item number minus one, as randomReplaceOrder_Controllers is: the cake, item 2, is
    /// at index 1.
    /// </summary>
    public List<GameObject> OrderTake = [];
    public bool IsMenu;
    public List<AudioSource> HungrySound = [];
    /// <summary>
    /// Keeps the customer's position from before its hop, so that Replace can put it back there for
    /// a later visit.
    /// </summary>
    public List<Vector3> characterPos = [];
    public List<RandomReplaceOrder_Controller> randomReplaceOrder_Controllers = [];

    protected override void Start()
    {
        if (GameObject.FindWithTag(BackgroundMusic.Tag)?.GetComponent<AudioSource>() is { } music)
        {
            music.Enabled = true;
        }

        // These flags feed the verdict on the finished order, so a new order must start with both
        // cleared.
        GameManager.Instance.IsMainItemCheck = false;
        GameManager.Instance.IsDecoItemCheck = false;
        if (!IsMenu)
        {
            var item = OrderedItem();
            Log.Info(item.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Board(item)?.SetActive(true);
        }

        BringCustomer();
        AdsManager.Instance.Alive()?.ShowBanner();
    }

    public void GeneratedProbabilityOrder() => ButtonOrder.FromStore();

    public void CakeOrder() => SetItem(2);

    public void MilkShakeOrder() => SetItem(3);

    public void DonutOrder() => SetItem(4);

    public void CupCakeOrder() => SetItem(5);

    public void GlazeDonutOrder() => SetItem(6);

    public void CookieOrder() => SetItem(7);

    private static void SetItem(int item)
    {
        _ = GameRandom.Range(0, 100);
        if (Selection_Hub.Instance is { } hub)
        {
            hub.SelectedItem = item;
        }
    }

    private void BringCustomer()
    {
        // With no customers neither coroutine starts, so the cloud and the next button stay as
        // they are.
        if (Customer.Count == 0)
        {
            return;
        }

        foreach (var c in Customer)
        {
            c.Alive()?.SetActive(false);
        }

        CustomerCount = GameRandom.Range(0, Customer.Count);
        var customer = Customer[CustomerCount];
        customer.SetActive(true);
        characterPos.Add(customer.Transform.LocalPosition);
        if (CustomerCount < CustomerPos.Count)
        {
            customer.Transform.TweenLocalJump(CustomerPos[CustomerCount], 0.075f, 5, ArriveSeconds);
        }

        StartCoroutine(Cloud());
        if (!IsMenu)
        {
            StartCoroutine(Replace());
        }
    }

    private IEnumerator Cloud()
    {
        yield return new WaitForSeconds(CloudDelay);
        // The seventh customer hangs under its own offset parent, where local (-10, -1) is the
        // same counter spot the others reach.
        if (CustomerCount == 6 && Customer.Count > 6)
        {
            Customer[6].Transform.LocalPosition = new Vector3(-10f, -1f, 0f);
        }

        if (!IsMenu && Thinkking_Cloud.Alive() is { } cloud)
        {
            cloud.SetActive(true);
            cloud.Transform.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBack);
            // The fifth and sixth customers (index 4 and 5) use the second sound, the rest the
            // first.
            var voice = CustomerCount is 4 or 5 ? 1 : 0;
            if (voice < HungrySound.Count)
            {
                HungrySound[voice].Alive()?.Play();
            }
        }

        yield return new WaitForSeconds(NextButtonDelay);
        if (!IsMenu)
        {
            Bextbtn.Alive()?.SetActive(true);
        }
    }

    private IEnumerator Replace()
    {
        yield return new WaitForSeconds(ReplaceAfter);
        // A customer whose order is up with its next button waits for the child: the board the child is reading
        // never changes under a finger on its way to the button.
        if (Bextbtn.Alive() is { ActiveSelf: true })
        {
            yield break;
        }

        // Held in a local because BringCustomer below draws a new CustomerCount.
        var leaving = Customer[CustomerCount];
        if (CustomerCount < CustomerPosUpdate.Count)
        {
            leaving.Transform.TweenLocalMove(CustomerPosUpdate[CustomerCount], LeaveSeconds);
        }

        Bextbtn.Alive()?.SetActive(false);
        Thinkking_Cloud.Alive()?.SetActive(false);
        foreach (var board in OrderTake)
        {
            board.Alive()?.SetActive(false);
        }

        yield return new WaitForSeconds(NextCustomerDelay);
        ButtonOrder.FromStore();
        var item = OrderedItem();
        Board(item)?.SetActive(true);
        if (item - 1 < randomReplaceOrder_Controllers.Count && randomReplaceOrder_Controllers[item - 1].Alive() is { } controller)
        {
            controller.OnCheckOrderReplace();
            Log.Info(controller.GameObject.Name + " :  In ");
        }

        // The walk takes 7 s but only 2 s have passed, so it must be stopped before the position
        // is reset, or it would carry the hidden customer away again.
        Tweens.Kill(leaving);
        leaving.Transform.KillTweens();
        leaving.SetActive(false);
        if (characterPos.Count > 0)
        {
            leaving.Transform.LocalPosition = characterPos[0];
        }

        characterPos.Clear();
        // Shrunk back to zero so that the next Cloud, over 4 s later, can grow it again.
        Thinkking_Cloud.Alive()?.Transform.TweenScale(Vector3.Zero, 0.5f);
        BringCustomer();
    }

    // The order's item; a hub that never drew one (or a damaged value) gets the bakery's cake, with one log line.
    private static int OrderedItem()
    {
        var item = Selection_Hub.Instance?.SelectedItem ?? 0;
        if (item is >= 2 and <= OrderTable.LastItem)
        {
            return item;
        }

        Log.Warning($"Order_Taking: no order drawn (item {item}); the customer asks for a cake");
        // The fallback is stored in the hub too, so that later readers get the same item as the
        // board shown.
        if (Selection_Hub.Instance is { } hub)
        {
            hub.SelectedItem = 2;
        }

        return 2;
    }

    /// <summary>
    /// Needs an item of at least 1, which OrderedItem ensures; only the upper end is checked here.
    /// </summary>
    private GameObject? Board(int item) => item - 1 < OrderTake.Count ? OrderTake[item - 1].Alive() : null;
}

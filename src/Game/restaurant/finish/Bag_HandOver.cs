using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The customer's receiving area: when the bag (tagged "Player") reaches it, the order is judged, the customer
/// thinks of the order again with a tick or a cross per part, and the coin bags come (tappable 5 s later).
/// </summary>
public sealed class Bag_HandOver : Component
{
    public const string BagTag = "Player";
    public const float HandDelay = 1f;
    public const float BagsDelay = 5f;

    public GameObject? Hand;

    /// <summary>Shown in the customer's arms once the bag is handed over (the parcel it received).</summary>
    public GameObject? Received;

    /// <summary>Hearts over the customer, shown when the whole order was right.</summary>
    public GameObject? Delight;

    /// <summary>The sparkle played at the hand-over.</summary>
    public ParticleSystem? Cheer;

    private bool _handedOver;

    /// <summary>Whether the bag has been handed over in this visit.</summary>
    public bool HandedOver => _handedOver;

    protected override void Start() => Invoke(nameof(ShowHand), HandDelay);

    /// <summary>Shows the drag hint, unless the bag has been handed over already.</summary>
    public void ShowHand()
    {
        if (!_handedOver)
        {
            Hand.Alive()?.SetActive(true);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_handedOver || other == null || !other.GameObject.CompareTag(BagTag))
        {
            return;
        }

        _handedOver = true;
        var finish = Customer_MovementFinish.instance.Alive();
        if (finish is null)
        {
            Log.Warning("Order_Finish: no finish controller; the bag is taken but nothing is judged");
        }
        else
        {
            if (finish.Coins.Count > 0)
            {
                finish.Coins[0].Alive()?.SetActive(true);
            }

            if (finish.Thinkking_Cloud.Alive() is { } cloud)
            {
                cloud.SetActive(true);
                cloud.Transform.TweenScale(Vector3.One, 1f).SetEase(Ease.OutBack);
            }

            if (Judge(finish))
            {
                Delight.Alive()?.SetActive(true);
            }

            if (finish.Standing < finish.Customer.Count && finish.Customer[finish.Standing].Alive() is { } customer)
            {
                // A little hop of joy on the spot.
                customer.Transform.TweenLocalJump(customer.Transform.LocalPosition, 0.35f, 1, 0.5f);
            }
        }

        CancelInvoke(nameof(ShowHand));
        Hand.Alive()?.SetActive(false);
        Invoke(nameof(Cointbtn), BagsDelay);
        Destroy(other.GameObject);
        Received.Alive()?.SetActive(true);
        Cheer.Alive()?.Play();
        Sound_Effect.Find()?.effect_SoundPlay();
        GameObject.GetComponent<AudioSource>()?.PlayOneShot(SoundLibrary.Get("ding"), 0.8f);
        finish?.DoubleCoinBtn.Alive()?.SetActive(true);
    }

    /// <summary>After the double-reward video: bags 3 and 4 become tappable 5 s later.</summary>
    public void OnCheckLoadGetCoin() => Invoke(nameof(Loadcoin), BagsDelay);

    public void Cointbtn() => EnableBags(0, 1);

    public void Loadcoin() => EnableBags(2, 3);

    // The board's verdict sets the chef's coin values and, for a fully right order, the customer's smile; true when delighted.
    private static bool Judge(Customer_MovementFinish finish)
    {
        if (finish.Board.Alive() is not { } board)
        {
            Log.Warning("Order_Finish: no order board to judge");
            return false;
        }

        board.OnClickCheckItem();
        if (board.Verdict is not { } verdict)
        {
            return false;
        }

        if (Chef_Dress.instance.Alive() is { } chef)
        {
            chef.generateCoin = verdict.GenerateCoin;
            chef.Collect_Coin = verdict.CollectCoin;
        }
        else
        {
            Log.Warning("Order_Finish: no chef in this scene; the order pays nothing");
        }

        if (verdict.Delighted)
        {
            finish.Smile();
        }

        return verdict.Delighted;
    }

    private static void EnableBags(params int[] bags)
    {
        if (Chef_Dress.instance.Alive() is not { } chef)
        {
            return;
        }

        foreach (var i in bags)
        {
            if (i < chef.Dropcoin1.Count && chef.Dropcoin1[i].Alive()?.GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
            }
        }
    }
}

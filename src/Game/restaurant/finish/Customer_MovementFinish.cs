using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The finish scene's controller: the customer of this order waits at the counter with the order board; after the
/// hand-over and the coin bags the finish button opens the level-complete panel, which adds the order's
/// achievement points and leads to the next order or back to the street. Every few orders leaving first asks
/// for a rating or suggests dressing up the chef.
/// </summary>
public sealed class Customer_MovementFinish : Component
{
    public const string NextOrderScene = OrderTakingScene.Name;
    public const float GiftDelay = 0.7f;
    public const float AchievementDelay = 2.5f;

    private static readonly RunSlot<Customer_MovementFinish?> s_instance = new();

    public static Customer_MovementFinish? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Bronze, silver and gold of each food, by item number 2..7.
    private static readonly string[][] s_achievements =
    [
        ["CakeBronzeFree", "CakeSilverFree", "CakeGoldFree"],
        ["MilkShakeBronzeMenu", "MilkShakeSilverMenu", "MilkShakeGold Menu"],
        ["DonutBronzeMenu", "DonutSilverMenu", "DonutGoldMenu"],
        ["CupCakeBronzeMenu", "CupCakeSilverMenu", "CupCakeGoldMenu"],
        ["GlazeDonutBronzeMenu", "GlazeDonutSilverMenu", "GlazeDonutGoldMenu"],
        ["CookiesBronzeMenu", "CookiesSilverMenu", "CookiesGoldMenu"],
    ];

    public List<GameObject> Customer = [];
    public List<GameObject> LipsClose = [];
    public List<GameObject> LipsOpen = [];
    public List<GameObject> Coins = [];
    public GameObject? Thinkking_Cloud;
    public List<GameObject> OrderFinish = [];
    public GameObject? Bextbtn;
    public GameObject? LevelComplete;
    public GameObject? TakeGift;
    public int CountAchievemnt;
    public List<GameObject> AdPlay = [];
    public GameObject? DoubleCoinBtn;
    public GameObject? DoubleReward;
    public Text? CoinText;
    public GameObject? DressupPanel;
    public GameObject? Rateus;
    public GameObject? loading;
    public bool IsAd;
    public bool IsRate;
    public GameObject? GetBtn;

    private bool _completed;
    private bool _achievementsAdded;
    private bool _doubled;
    private bool _leaving;
    private bool _toastUp;

    /// <summary>
    /// True once the order is done and nothing is in progress: the level-complete panel has grown in, its
    /// achievement step is over with no achievement popup up or waiting, and the player is not leaving.
    /// </summary>
    public bool BetweenSteps =>
        _achievementsAdded && !_leaving && LevelComplete.Alive() is { ActiveInHierarchy: true } panel
        && panel.Transform.LocalScale.X >= 0.999f && AchievementUpdater.Instance.Alive()?.Busy != true;

    /// <summary>The customer standing at the counter in this visit (0-based).</summary>
    public int Standing { get; private set; }

    /// <summary>The board shown for this order (null when the scene has none for it).</summary>
    public RandomReplaceOrder_Controller? Board { get; private set; }

    protected override void Start()
    {
        GetBtn.Alive()?.SetActive(false);
        IsRate = true;
        AdsManager.Instance.Alive()?.ShowBanner();
        ShowBalance();
        Invoke(nameof(GiveGiftFun), GiftDelay);
        instance = this;
        ShowBoard();
        ShowCustomer();
        IsAd = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    // A coin bag still finishing its shower shows the finish button again; once the panel is open it stays away.
    protected override void LateUpdate()
    {
        if (_completed && Bextbtn.Alive() is { ActiveSelf: true } button)
        {
            button.SetActive(false);
        }

        _toastUp = AchievementUpdater.Instance.Alive() is { } updater
            && (updater.achivementUpdateNotification.Alive() is { ActiveSelf: true } || updater.achivementUnlockNotification.Alive() is { ActiveSelf: true });
    }

    // Back closes the rating prompt or the dress-up offer and brings the level-complete panel back; while an
    // achievement popup is up, Back is its own, so one press never closes two things.
    protected override void Update()
    {
        if (_toastUp)
        {
            return;
        }

        if (Rateus.Alive() is { ActiveSelf: true } && BackKey.Take(Rateus))
        {
            OnClickRateClose();
        }
        else if (DressupPanel.Alive() is { ActiveSelf: true } && BackKey.Take(DressupPanel))
        {
            OnClickDressupClose();
        }
    }

    public void GiveGiftFun() => TakeGift.Alive()?.SetActive(true);

    /// <summary>The finish button: the level-complete panel, the achievement step after 2.5 s, the next station in scenario 3.</summary>
    public void OnClickCheckLevelComplete()
    {
        if (_completed)
        {
            return;
        }

        _completed = true;
        Sound_Effect.Find()?.Click_SoundPlay();
        Bextbtn.Alive()?.SetActive(false);
        OpenPanel(LevelComplete, 1f);
        Sound_Effect.Find()?.LevelComplete_Method();
        Invoke(nameof(OnClickAchieveMentCheck), AchievementDelay);
        Game.Coins.Refresh();
        if (GameManager.Instance.EconomyScenerio == 3)
        {
            ProgressionChain.OrderCompleted();
        }
    }

    /// <summary>Adds twice the coins spawned per bag to the bronze, silver and gold achievement of the served food, once per visit.</summary>
    public void OnClickAchieveMentCheck()
    {
        if (_achievementsAdded)
        {
            return;
        }

        _achievementsAdded = true;
        CountAchievemnt = 2 * (Chef_Dress.instance.Alive()?.generateCoin ?? 0);
        var item = OrderItem;
        if (AchievementKeys(item) is not { } keys)
        {
            Log.Warning($"Order_Finish: item {item.ToString(CultureInfo.InvariantCulture)} has no achievements; the achievement step is skipped");
            return;
        }

        var updater = AchievementUpdater.Ensure();
        foreach (var key in keys)
        {
            updater.Add(key, CountAchievemnt);
        }
    }

    /// <summary>The three achievement keys of item <paramref name="item"/>, or null for an item without them.</summary>
    public static IReadOnlyList<string>? AchievementKeys(int item) => item is >= 2 and <= 7 ? s_achievements[item - 2] : null;

    public void OnClickOrderTake() => Leave(nextOrder: true);

    public void OnClickSelection() => Leave(nextOrder: false);

    public void OnClickRate_Us()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        MenuLinks.Open(MenuLinks.FromAds(a => a.RateUsLink, "store page"), "store page");
        Rateus.Alive()?.SetActive(false);
        OpenPanel(LevelComplete, 0f);
    }

    /// <summary>The rating prompt's close: back to the level-complete panel.</summary>
    public void OnClickRateClose()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        Rateus.Alive()?.SetActive(false);
        OpenPanel(LevelComplete, 0f);
    }

    /// <summary>The dress-up offer's yes: to the dressing room.</summary>
    public void OnClickDressUp()
    {
        if (_leaving)
        {
            return;
        }

        if (Chef_Dress.instance.Alive() is { } chef)
        {
            _leaving = true;
            chef.OnCheckDressup();
        }
        else
        {
            Log.Warning("Order_Finish: no chef in this scene; the dressing room cannot open");
        }
    }

    /// <summary>The dress-up offer's close: back to the level-complete panel.</summary>
    public void OnClickDressupClose()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        DressupPanel.Alive()?.SetActive(false);
        OpenPanel(LevelComplete, 0f);
    }

    /// <summary>
    /// The double-reward video was watched: the result shows with two more coin bags (tappable 5 s later), and
    /// leaving shows no ad. A second reward in the same visit changes nothing.
    /// </summary>
    public void OnDoubleReward()
    {
        if (_doubled)
        {
            return;
        }

        _doubled = true;
        DoubleReward.Alive()?.SetActive(true);
        IsAd = false;
        if (FindObjectOfType<Bag_HandOver>() is { } handOver)
        {
            handOver.OnCheckLoadGetCoin();
        }
        else
        {
            Log.Warning("Order_Finish: no hand-over in this scene; the extra coin bags stay closed");
        }

        if (DoubleCoinBtn.Alive() is { } button)
        {
            button.SetActive(false);
            button.Transform.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Shows the customer's delight: the open smile instead of the closed one.</summary>
    public void Smile()
    {
        if (Standing < LipsClose.Count)
        {
            LipsClose[Standing].Alive()?.SetActive(false);
        }

        if (Standing < LipsOpen.Count)
        {
            LipsOpen[Standing].Alive()?.SetActive(true);
        }
    }

    // The order's item as the hub drew it (the hub's slot outlives its scene).
    private static int OrderItem => Selection_Hub.Instance?.SelectedItem ?? 0;

    /// <summary>The customer who will stand at the counter (0-based): the order's, or the first where that is none.</summary>
    public static int StandingOfTheRun() => Customer_Movement.CustomerCount is var n and >= 0 && n < CustomerPictures.Customers ? n : 0;

    /// <summary>The item whose board the finish will show: the order's, or the cake's where that is none.</summary>
    public static int BoardOfTheRun() => OrderItem is var item and >= 1 && item <= OrderMenu.Items ? item : 2;

    private void Leave(bool nextOrder)
    {
        if (_leaving)
        {
            return;
        }

        Sound_Effect.Find()?.Click_SoundPlay();
        var order = GameManager.Instance;
        if (order.AdCall == 0)
        {
            ShowAdTrigger(nextOrder, 0);
            order.AdCall++;
        }
        else if (order.AdCall >= 1)
        {
            ShowAdTrigger(nextOrder, 1);
            order.AdCall++;
        }

        if (order.AdCall == 4)
        {
            LevelComplete.Alive()?.SetActive(false);
            OpenPanel(DressupPanel, 1f);
            order.AdCall = 0;
            return;
        }

        if (order.AdCall == 3 && IsRate)
        {
            Rateus.Alive()?.SetActive(true);
            LevelComplete.Alive()?.SetActive(false);
            IsRate = false;
            order.AdCall--;
            return;
        }

        if (nextOrder)
        {
            Time.TimeScale = 1f;
            _leaving = SceneManager.LoadSceneAsync(NextOrderScene) is not null;
        }
        else if (loading.Alive() is { } screen)
        {
            _leaving = true;
            screen.SetActive(true);
        }
        else
        {
            Log.Warning("Order_Finish: no loading screen in this scene; staying");
        }
    }

    private void ShowAdTrigger(bool nextOrder, int index)
    {
        if (!nextOrder || !IsAd)
        {
            return;
        }

        if (index < AdPlay.Count && AdPlay[index].Alive() is { } trigger)
        {
            trigger.SetActive(true);
        }
        else
        {
            Log.Warning($"Order_Finish: no ad trigger {index.ToString(CultureInfo.InvariantCulture)} in this scene");
        }
    }

    private static void OpenPanel(GameObject? panel, float seconds)
    {
        if (panel.Alive() is not { } go)
        {
            return;
        }

        go.SetActive(true);
        if (seconds <= 0f)
        {
            go.Transform.LocalScale = Vector3.One;
            return;
        }

        go.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        go.Transform.TweenScale(Vector3.One, seconds).SetEase(Ease.OutBack);
    }

    private void ShowBalance()
    {
        if (CoinText.Alive() is { } label)
        {
            label.Content = Game.Coins.Balance.ToString(CultureInfo.InvariantCulture);
        }
    }

    // The board of the order's item; an order never drawn (or a damaged item) shows the cake's board, with a log line.
    private void ShowBoard()
    {
        var item = OrderItem;
        var index = item - 1;
        if (index < 0 || index >= OrderFinish.Count)
        {
            Log.Warning($"Order_Finish: no board for item {item.ToString(CultureInfo.InvariantCulture)}; showing the cake's");
            index = Math.Min(1, OrderFinish.Count - 1);
        }

        if (index >= 0 && OrderFinish[index].Alive() is { } board)
        {
            board.SetActive(true);
            Board = board.GetComponent<RandomReplaceOrder_Controller>();
        }
    }

    private void ShowCustomer()
    {
        foreach (var c in Customer)
        {
            c.Alive()?.SetActive(false);
        }

        if (Customer.Count == 0)
        {
            return;
        }

        Standing = Customer_Movement.CustomerCount;
        if (Standing < 0 || Standing >= Customer.Count)
        {
            Log.Warning($"Order_Finish: no customer {Standing.ToString(CultureInfo.InvariantCulture)}; the first one stands at the counter");
            Standing = 0;
        }

        Customer[Standing].Alive()?.SetActive(true);
    }
}

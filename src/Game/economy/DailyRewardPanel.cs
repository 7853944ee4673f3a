using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The daily-reward panel: the week of rewards, today's claim button and the time to the next one, and the
/// popup that shows what was received (with its double-reward video on coin days).
/// </summary>
public sealed class DailyRewardPanel : Component
{
    public const string ObjectName = "DailyReward_Panel";
    public const string NextGiftCaptionName = "Next_Gift_Caption";

    public DailyRewardCalendar? calendar;
    public GameObject? RewardPanel;
    public Image? RewardImage;
    public Text? RewardText;
    public GameObject? closeBtn;
    public GameObject? DoubleBtn;
    public GameObject? ClaimBtn;
    public Text? NextRewardText;
    public ParticleSystem? coinParticle;
    public List<GameObject> DayClaimed = [];
    public List<GameObject> DayToday = [];

    /// <summary>
    /// Called when the player closes the received popup, with the day claimed (the store is already on disk):
    /// a scene can refresh what the claim unlocked, or reload itself.
    /// </summary>
    public Action<int>? OnRewardClosed;

    private int _claimedDay;

    // The coin day last claimed, for the double-reward video; 0 once doubled, so it pays once per claim.
    private int _doubleAmount;

    protected override void Awake()
    {
        if (calendar != null)
        {
            calendar.OnClaim = OnClaimDay;
            calendar.AddReward = AddDayReward;
        }
    }

    protected override void OnEnable()
    {
        closeBtn?.SetActive(Prefs.GetInt("Closebtn", 0) == 1);
        Refresh();
    }

    protected override void Update()
    {
        if (Time.FrameCount % 30 == 0)
        {
            RefreshCountdown();
        }

        if (!BackKey.Take(GameObject))
        {
            return;
        }

        // Escape always lets a child out, even before the close button is earned.
        if (RewardPanel != null && RewardPanel.ActiveSelf)
        {
            OnClickRewardOk();
        }
        else
        {
            Close();
        }
    }

    /// <summary>The claim button: the calendar records today and calls <see cref="OnClaimDay"/>.</summary>
    public void OnClickClaim()
    {
        if (calendar == null || calendar.Claim() == 0)
        {
            return;
        }

        Refresh();
        coinParticle?.Play();
    }

    /// <summary>What a claimed day pays, written together with the calendar's claim: coins on coin days, a van on days 4 and 7 (coins when that van's kitchen is not in the game yet).</summary>
    public void AddDayReward(int day, StoreBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var reward = calendar != null ? calendar.RewardOf(day) : new DailyReward("", 0, "coin");
        if (reward.Amount < 1)
        {
            return;
        }

        var van = reward.Unit == DailyRewardCalendar.VanUnit;
        switch (day)
        {
            case 4 when van:
                batch.SetInt("SelectedVanFourUnlock", 1);
                break;
            case 7 when van:
                batch.SetInt("SelectedVanSevenUnlock", 1);
                break;
            default:
                Coins.Award(batch.SetInt("Closebtn", 1), reward.Amount);
                break;
        }
    }

    /// <summary>The calendar's claim handler, given the claimed day (1 to 7) whose reward is already stored.</summary>
    public void OnClaimDay(int day)
    {
        var reward = calendar != null ? calendar.RewardOf(day) : new DailyReward("", 0, "coin");
        RewardPanel?.SetActive(true);
        if (RewardImage != null)
        {
            RewardImage.Sprite = GameSprites.Get(reward.Picture);
        }

        _doubleAmount = 0;
        _claimedDay = day;
        string text;
        if (reward.Amount >= 1)
        {
            text = string.Format(CultureInfo.InvariantCulture, "You Have Received {0} {1} ", reward.Amount, reward.Unit);
            // A van day gives its van; a coin day (a van day too whose kitchen is still to come) its coins.
            if (reward.Unit != DailyRewardCalendar.VanUnit)
            {
                _doubleAmount = reward.Amount;
            }
        }
        else
        {
            text = string.Format(CultureInfo.InvariantCulture, "You Have Received {0}", reward.Unit);
            Log.Info("Condition Else :" + text);
        }

        if (RewardText != null)
        {
            RewardText.Content = text;
        }

        DoubleBtn?.SetActive(_doubleAmount > 0);
        Coins.Refresh();
        Prefs.Save();
    }

    /// <summary>The double-reward video's reward: the claimed coins once more, once per claim.</summary>
    public void CustomRewardGive()
    {
        if (_doubleAmount <= 0)
        {
            return;
        }

        Coins.Add(_doubleAmount);
        Log.Info("daily reward: doubled +" + _doubleAmount.ToString(CultureInfo.InvariantCulture));
        // The popup says what the child now has: twice the day's coins.
        if (RewardText != null && calendar != null)
        {
            RewardText.Content = string.Format(CultureInfo.InvariantCulture, "You Have Received {0} {1} ", _doubleAmount * 2, calendar.RewardOf(_claimedDay).Unit);
        }

        _doubleAmount = 0;
        DoubleBtn?.SetActive(false);
        Coins.Refresh();
        coinParticle?.Play();
    }

    public void OnClickRewardOk()
    {
        if (RewardPanel == null || !RewardPanel.ActiveSelf)
        {
            return;
        }

        RewardPanel.SetActive(false);
        closeBtn?.SetActive(Prefs.GetInt("Closebtn", 0) == 1);
        var day = _claimedDay;
        _claimedDay = 0;
        if (day > 0)
        {
            OnRewardClosed?.Invoke(day);
        }
    }

    public void Close()
    {
        OnClickRewardOk();
        GameObject.SetActive(false);
    }

    public void Open() => GameObject.SetActive(true);

    private void Refresh()
    {
        if (calendar == null)
        {
            return;
        }

        var claimed = calendar.IsClaimable ? calendar.ClaimedThisWeek : (calendar.ClaimedThisWeek == 0 ? 7 : calendar.ClaimedThisWeek);
        for (var i = 0; i < DayClaimed.Count; i++)
        {
            DayClaimed[i].SetActive(i < claimed);
        }

        for (var i = 0; i < DayToday.Count; i++)
        {
            DayToday[i].SetActive(calendar.IsClaimable && i == calendar.CurrentDay - 1);
        }

        ClaimBtn?.SetActive(calendar.IsClaimable);
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        if (calendar == null || NextRewardText == null)
        {
            return;
        }

        var claimable = calendar.IsClaimable;
        NextRewardText.GameObject.SetActive(!claimable);
        if (!claimable)
        {
            NextRewardText.Content = calendar.TimeToNextClaim();
        }

        if (ClaimBtn != null && ClaimBtn.ActiveSelf != claimable)
        {
            Refresh();
        }
    }

    /// <summary>
    /// Builds the (hidden) panel under <paramref name="canvas"/>; show it with <see cref="Open"/> (or SetActive).
    /// Objects: "DailyReward_Panel", "Day1".."Day7", "Claim_Btn", "Next_Reward_Text", "Daily_Close_Btn", and the
    /// received popup "Reward_Received" with "Reward_Text", "Double_Btn" (a rewarded video) and "Reward_Ok_Btn".
    /// </summary>
    public static DailyRewardPanel Build(Transform canvas, IReadOnlyList<DailyReward>? rewards = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = new Vector2(1120, 600);
        var (root, board) = EconomyUi.Panel(canvas, ObjectName, "Daily gifts", size);
        root.SetActive(false);
        var calendarComponent = root.AddComponent<DailyRewardCalendar>();
        if (rewards is not null)
        {
            calendarComponent.Rewards = [.. rewards];
        }

        var panel = new DailyRewardPanel { calendar = calendarComponent };
        for (var i = 0; i < 7; i++)
        {
            var reward = calendarComponent.RewardOf(i + 1);
            var x = -450 + (i * 150);
            var tile = SceneKit.Image(board, $"Day{i + 1}", "panel_small", new Vector2(x, 55), new Vector2(136, 230));
            tile.RaycastTarget = false;
            var glow = EconomyUi.Picture(tile.Transform, "Today", "sparkle", new Vector2(0, 10), new Vector2(150, 150));
            glow.Transform.TweenScale(new Vector3(1.15f, 1.15f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            panel.DayToday.Add(glow.GameObject);
            var day = SceneKit.Label(tile.Transform, "Day_Label", $"Day {i + 1}", new Vector2(0, 80), 26, new Vector2(126, 40));
            day.RaycastTarget = false;
            EconomyUi.Picture(tile.Transform, "Picture", reward.Picture, new Vector2(0, 10), reward.Picture == "coin" ? new Vector2(80, 80) : new Vector2(118, 92));
            var amount = SceneKit.Label(tile.Transform, "Amount", reward.Picture == "coin" ? reward.Amount.ToString(CultureInfo.InvariantCulture) : reward.Unit,
                new Vector2(0, -68), 30, new Vector2(126, 44));
            amount.Color = Palette.Darken(Palette.GoldDeep, 0.2f);
            amount.RaycastTarget = false;
            var tick = EconomyUi.Picture(tile.Transform, "Claimed", "tick", new Vector2(30, -20), new Vector2(84, 84));
            panel.DayClaimed.Add(tick.GameObject);
        }

        // The buttons and their hands (pointing from the button's right end) stay above the ad banner.
        panel.ClaimBtn = EconomyUi.Pill(board, "Claim_Btn", "pill_green", "Claim!", new Vector2(0, -125), panel.OnClickClaim).GameObject;
        panel.ClaimBtn.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        EconomyUi.HintHand(panel.ClaimBtn.Transform, "Claim_Hand", new Vector2(118, 20));
        var next = SceneKit.Label(board, "Next_Reward_Text", "", new Vector2(0, -150), 44, new Vector2(400, 70));
        next.Color = Color.White;
        next.OutlineColor = Palette.Darken(Palette.Ocean, 0.45f);
        next.OutlineWidth = 5;
        next.RaycastTarget = false;
        // A bare clock tells a child nothing; the caption rides with it, so it shows only while a gift is on its way.
        var caption = SceneKit.Label(next.Transform, NextGiftCaptionName, "Next gift in", new Vector2(0, 60), 34, new Vector2(400, 50));
        caption.Color = Palette.Darken(Palette.Ocean, 0.45f);
        caption.RaycastTarget = false;
        panel.NextRewardText = next;
        panel.closeBtn = EconomyUi.Close(board, size, panel.Close, "Daily_Close_Btn").GameObject;
        panel.coinParticle = EconomyUi.Burst(board, "Coin_Particle", ParticlePreset.Stars, new Vector2(0, 40));

        var (received, receivedBoard) = EconomyUi.Panel(root.Transform, "Reward_Received", "Hooray!");
        received.AddComponent<PopupCheer>().Sparkle = EconomyUi.Burst(receivedBoard, "Sparkle", ParticlePreset.Confetti, new Vector2(0, 60));
        panel.RewardPanel = received;
        panel.RewardImage = EconomyUi.Picture(receivedBoard, "Reward_Picture", "coin", new Vector2(0, 75), new Vector2(150, 120));
        panel.RewardImage.PreserveAspect = true;
        panel.RewardText = SceneKit.Label(receivedBoard, "Reward_Text", "", new Vector2(0, -30), 34, new Vector2(540, 60));
        panel.RewardText.RaycastTarget = false;
        var twice = EconomyUi.Pill(receivedBoard, "Double_Btn", "pill_pink", "x2", new Vector2(-135, -122), null, new Vector2(240, 104));
        EconomyUi.Picture(twice.Transform, "Video_Icon", "button_play", new Vector2(-90, 8), new Vector2(64, 64));
        var adapter = twice.GameObject.AddComponent<RewardedAdAdapter>();
        adapter.PlacementName = ["DailyRewardDouble"];
        adapter.OnRewardComplete += panel.CustomRewardGive;
        twice.AddListener(adapter.CallRewardedAd);
        panel.DoubleBtn = twice.GameObject;
        var ok = EconomyUi.Pill(receivedBoard, "Reward_Ok_Btn", "pill_green", "OK!", new Vector2(135, -122), panel.OnClickRewardOk, new Vector2(240, 104));
        EconomyUi.HintHand(ok.Transform, "Reward_Ok_Hand", new Vector2(100, 14));

        root.AddComponent(panel);
        return panel;
    }
}

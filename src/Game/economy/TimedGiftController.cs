using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A gift of coins that becomes ready a number of hours after the player first sees it. The countdown runs on
/// the wall clock (universal time, so time zones and summer time change nothing), is kept in the store across
/// restarts and pays its coins once, however often the ready popup is seen.
/// </summary>
public abstract class TimedGiftController : Component
{
    public int RemaingTime;
    public float TotalTimeInHours = 24f;
    public int ID = 1;
    public Text? timerText;
    public GameObject? CelebrationPop;
    public ParticleSystem? coinpart;
    public int tempRemain;

    /// <summary>Store key suffix of this gift ("" for the first, "1" for the second).</summary>
    protected abstract string Suffix { get; }

    protected abstract int Amount { get; }

    /// <summary>The value "Start2" takes once this gift is claimed.</summary>
    protected abstract int StartTwoValue { get; }

    protected virtual bool LogsTicks => false;

    public string StartedKey => "TimeStart" + Suffix;

    public string ClaimedKey => "AchievedCars" + Suffix;

    /// <summary>Set once the coins were paid, so a later visit that finds the gift ready pays nothing more.</summary>
    public string PaidKey => "TimeGiftPaid" + Suffix;

    public string StartTimeKey => "String" + ID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private long LengthSeconds => (long)Math.Floor(Math.Max(0f, TotalTimeInHours) * 3600.0);

    protected override void Awake()
    {
        if (Prefs.GetInt(ClaimedKey, 0) == 1)
        {
            OnClaimed();
            GameObject.SetActive(false);
        }

        timerText?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (Prefs.GetInt(StartedKey, 0) == 0)
        {
            // The start moment is stored before the first tick reads it, together with the mark that it was.
            Prefs.Apply(new StoreBatch().SetString(StartTimeKey, GiftStartTime.Format(CalendarClock.Now)).SetInt(StartedKey, 1));
        }

        StartCoroutine(Tick());
        Invoke(nameof(ShowTimer), 0.5f);
    }

    protected override void Update()
    {
        if (CelebrationPop != null && CelebrationPop.ActiveInHierarchy && BackKey.Take(CelebrationPop))
        {
            OnChechCross();
        }
    }

    public void ShowTimer() => timerText?.GameObject.SetActive(true);

    /// <summary>
    /// Seconds left, between 0 and the gift's length. A damaged start moment starts the wait again, and so does one
    /// more than a whole gift length ahead of now: no wait ever started there, and a child would see the full
    /// countdown stand still until that date.
    /// </summary>
    public long Remaining()
    {
        var now = CalendarClock.Now;
        var start = GiftStartTime.Parse(Prefs.GetString(StartTimeKey, ""));
        if (start is { } s && (s.UtcDateTime - now.UtcDateTime).TotalSeconds > LengthSeconds)
        {
            start = null;
        }

        if (start is null)
        {
            Log.Warning($"timed gift: the start time under {StartTimeKey} was damaged; the countdown starts again");
            Prefs.SetString(StartTimeKey, GiftStartTime.Format(now));
            start = now;
        }

        var elapsed = (long)Math.Floor((now.UtcDateTime - start.Value.UtcDateTime).TotalSeconds);
        RemaingTime = (int)Math.Clamp(LengthSeconds - elapsed, int.MinValue, int.MaxValue);
        var remaining = Math.Clamp((long)RemaingTime - 1, 0, LengthSeconds);
        if (LogsTicks)
        {
            Log.Info("Total Seconds: " + elapsed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Log.Info("Remaining Seconds: " + remaining.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return remaining;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            var r = Remaining();
            tempRemain = (int)r;
            if (r <= 0)
            {
                if (timerText != null)
                {
                    timerText.Content = EconomyUi.Countdown(0);
                }

                Ready();
                yield break;
            }

            var text = EconomyUi.Countdown(r);
            if (timerText != null)
            {
                timerText.Content = text;
            }

            if (LogsTicks)
            {
                Log.Info(text);
            }
        }
    }

    private void Ready()
    {
        CelebrationPop?.SetActive(true);

        // The coins and the mark that they were paid are stored together, so a crash can neither lose nor repeat them.
        if (!Coins.AddOnce(Amount, PaidKey))
        {
            return;
        }

        Log.Info($"timed gift: +{Amount} coins");
        Coins.Refresh();
    }

    /// <summary>The ready popup's close button: the gift is claimed for good.</summary>
    public void OnChechCross()
    {
        Prefs.SetInt(ClaimedKey, 1);
        CelebrationPop?.SetActive(false);
        OnClaimed();
        coinpart?.Play();
        Prefs.SetInt("Start2", StartTwoValue);
        GameObject.SetActive(false);
    }

    /// <summary>Runs at the claim and on every later visit to a claimed gift.</summary>
    protected virtual void OnClaimed()
    {
    }
}

using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>One row of the achievements panel: picture, name, progress bar, reward and the claim button.</summary>
public sealed class AchievementItem : Component
{
    public Image? image;
    public Text? name;
    public Text? Description;
    public Text? rewardText;
    public Text? target;
    public Text? curentProgress;
    public string key = "";
    public GameObject? claimedImage;
    public Image? progressSlider;
    public GameObject? rewardImage;
    public GameObject? claimBtn;
    public float currentp;
    public float targetP;

    /// <summary>The achievement this row shows, set by each fill of the panel.</summary>
    public Achievement? achievement;
    public ParticleSystem? claimSparkle;

    private AudioSource? _sound;

    protected override void Start() => UpdateProgress();

    public void UpdateProgress()
    {
        currentp = GameData.GetAchievementProgressData(key);
        if (progressSlider != null)
        {
            progressSlider.FillAmount = targetP > 0 ? Math.Clamp(currentp / targetP, 0f, 1f) : 1f;
        }
    }

    /// <summary>Pays the achievement's own reward once, when it is complete and not yet claimed.</summary>
    public void ClaimBtn()
    {
        if (achievement is not { } a || !AchievementTable.IsComplete(a) || AchievementTable.IsClaimed(a))
        {
            return;
        }

        // The reward and its claim mark are one write: paid once, even after a crash or from a second copy.
        if (!Coins.AddOnce(a.RewardPoints, "is" + a.Name))
        {
            return;
        }

        Log.Info($"achievements: {a.Name} claimed +{a.RewardPoints} coins");
        Coins.Refresh();
        claimBtn?.SetActive(false);
        claimedImage?.SetActive(true);
        AchievementTable.RecountNotifications();
        AchievementManager.instance.Alive()?.AchievementNotification();
        claimSparkle?.Play();
        _sound ??= GameObject.AddComponent<AudioSource>();
        _sound.PlayOneShot(SoundLibrary.Get("coin"));
    }
}

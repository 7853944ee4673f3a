/*
 * Pairs the achievement table with the panel's row objects by index and draws each row from stored
 * progress and claim marks. Enabling the panel registers it as the shared instance if no live one
 * exists, then runs Fill, so closing and reopening it is enough to refresh it. Fill ends by
 * recounting GlobalConstant.notificationCount and drawing the badge from it.
 * AchievementItem.ClaimBtn follows the same order, recounting first and then reaching this panel
 * through instance.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The achievements panel: fills one row per achievement from the store each time it opens, and shows its badge
/// while rewards wait to be claimed.
/// </summary>
public sealed class AchievementManager : Component
{
    private static readonly RunSlot<AchievementManager?> s_instance = new();

    public static AchievementManager? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    /// <summary>Keys, names and targets of the table, in table order; ready from start-up.</summary>
    public static readonly List<string> achivementKeys = [.. AchievementTable.All.Select(a => a.Key)];
    public static readonly List<string> achivementName = [.. AchievementTable.All.Select(a => a.Name)];
    public static readonly List<float> achivementTargetPrograss = [.. AchievementTable.All.Select(a => a.TargetProgress)];

    /// <summary>
    /// The array is a copy, but its elements are the table's own Achievement objects, so editing
    /// one here changes it for AchievementTable as well.
    /// </summary>
    public Achievement[] Achievements = [.. AchievementTable.All];
    public List<GameObject> achievementsRows = [];
    public GameObject? achivementContainer;
    public List<GameObject> AchivementObjGenrated = [];
    public bool getAllTargetProcess;
    public AchievementItem? itemInfo;
    public GameObject? notificationCircle;

    protected override void OnEnable()
    {
        if (instance.Alive() is null)
        {
            instance = this;
        }

        Fill();
    }

    protected override void OnDestroy()
    {
        // Only the registered panel clears the slot; a second panel being destroyed must leave the
        // first one reachable.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Close();
        }
    }

    public void Fill()
    {
        // Rows from the last fill are hidden first, so a row the new fill does not reach cannot
        // stay on screen with old content.
        foreach (var row in AchivementObjGenrated)
        {
            row.SetActive(false);
        }

        AchivementObjGenrated.Clear();
        // Stops at the shorter of the two lists: with 18 achievements and 10 rows, the last 8 are
        // not shown.
        for (var i = 0; i < Achievements.Length && i < achievementsRows.Count; i++)
        {
            var a = Achievements[i];
            var row = achievementsRows[i];
            row.SetActive(true);
            AchivementObjGenrated.Add(row);
            itemInfo = row.GetComponent<AchievementItem>();
            // A row without an AchievementItem stays visible and listed, but nothing is written to
            // it.
            if (itemInfo is null)
            {
                continue;
            }

            itemInfo.achievement = a;
            itemInfo.key = a.Key;
            itemInfo.targetP = a.TargetProgress;
            SetText(itemInfo.name, a.Name);
            SetText(itemInfo.Description, a.Description);
            // Needs key and targetP set just above, because it reads the store by key and divides
            // by targetP to size the bar.
            itemInfo.UpdateProgress();

            var p = GameData.GetAchievementProgressData(a.Key);
            var complete = p >= a.TargetProgress;
            var claimed = AchievementTable.IsClaimed(a);
            if (itemInfo.image != null)
            {
                itemInfo.image.Sprite = GameSprites.Get(complete ? a.IconComplete : a.IconIncomplete);
            }

            // Exactly one of these three shows: the reward while incomplete, the button once
            // complete, the claimed mark after claiming.
            itemInfo.claimedImage?.SetActive(complete && claimed);
            itemInfo.claimBtn?.SetActive(complete && !claimed);
            itemInfo.rewardImage?.SetActive(!complete);
            // Progress past the target is shown as the target, so 130 of 120 reads "120".
            SetText(itemInfo.curentProgress, AchievementTable.Number(complete ? a.TargetProgress : p));
            SetText(itemInfo.target, AchievementTable.Number(a.TargetProgress));
            SetText(itemInfo.rewardText, a.RewardPoints.ToString(System.Globalization.CultureInfo.InvariantCulture));
            itemInfo.currentp = p;
            if (achivementContainer != null && row.Transform.Parent != achivementContainer.Transform)
            {
                row.Transform.SetParent(achivementContainer.Transform, worldPositionStays: false);
            }
        }

        getAllTargetProcess = true;
        AchievementTable.RecountNotifications();
        AchievementNotification();
    }

    /// <summary>
    /// Draws the shared count as it stands, so callers run RecountNotifications first; at zero the
    /// circle is hidden.
    /// </summary>
    public void AchievementNotification()
    {
        var count = GlobalConstant.notificationCount;
        notificationCircle?.SetActive(count != 0);

        // The panel's badge says how many rewards wait, as the button's does.
        if (notificationCircle?.Transform.Find("Notification_Text")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void Close() => GameObject.SetActive(false);

    private static void SetText(Text? label, string content)
    {
        if (label != null)
        {
            label.Content = content;
        }
    }
}

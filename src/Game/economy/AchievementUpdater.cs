/*
 * Writes achievement points to the store and turns each addition into a popup. Add compares the
 * new total with the target: below it, an entry joins the queue that StartShowNotification and
 * ShowNext work through; at or above it, a one-time unlock mark decides whether the completion
 * popup shows. Ensure returns the live updater or builds a canvas with both popups, and Awake
 * registers it and keeps it across scene loads. The playing flag lets one queued popup run at a
 * time and outlasts the coroutine that shows it.
 */
using System.Collections;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Adds progress to achievements for the whole run. Progress popups queue and show one after another; a
/// completion shows its own popup at once. It lives on its own canvas across scene loads.
/// </summary>
public sealed class AchievementUpdater : Component
{
    public const string ObjectName = "AchievementUpdater";

    private static readonly RunSlot<AchievementUpdater?> s_Instance = new();

    private static readonly Vector2 s_progressAt = new(0, 250);
    private static readonly Vector2 s_unlockAt = new(0, 60);

    public static AchievementUpdater? Instance
    {
        get => s_Instance.Value;
        set => s_Instance.Value = value;
    }

    public GameObject? achivementUnlockNotification;
    public GameObject? achivementUpdateNotification;
    /// <summary>
    /// Waiting progress popups keyed by count, which rises with each entry, so the lowest key is
    /// the oldest. Before is the total ahead of the added points.
    /// </summary>
    public SortedDictionary<int, (string Key, float Points, float Before)> dictionaryToQue = [];
    public int count;
    public bool playing;
    public float data;
    public Achievement? temp;
    public Achievement? temp2;

    protected override void Awake()
    {
        // A second updater removes itself and returns before it can take the slot or be kept
        // across scenes, so the queue and popups stay with the first.
        if (Instance.Alive() is not null && !ReferenceEquals(Instance, this))
        {
            DestroyImmediate(GameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(GameObject);
        AchievementTable.RecountNotifications();
    }

    /// <summary>True while a progress or completion popup shows or waits its turn.</summary>
    public bool Busy => playing || dictionaryToQue.Count > 0
        || achivementUpdateNotification.Alive() is { ActiveSelf: true } || achivementUnlockNotification.Alive() is { ActiveSelf: true };

    /// <summary>The run's updater, made with its popups on first use.</summary>
    public static AchievementUpdater Ensure() => Instance.Alive() ?? Build();

    /// <summary>Adds <paramref name="points"/> to the achievement stored under <paramref name="key"/>.</summary>
    public void Add(string key, float points)
    {
        // Added in the store, so a second running copy's progress is not written over.
        Prefs.Apply(new StoreBatch().AddFloat(key, points));
        var now = GameData.GetAchievementProgressData(key);
        // The earlier total is worked out from the stored one: a read of 115 after adding 5 gives
        // 110, and the popup shows "110" and "+5".
        data = now - points;
        temp = AchievementTable.Find(key);
        // The points are already stored by now; an unknown key only goes without a popup.
        if (temp is null)
        {
            AchievementTable.LogUnknown(key);
            return;
        }

        // Reaching the target exactly counts as complete: with a target of 120, a total of 115
        // queues a progress popup and 120 goes on to the unlock.
        if (now < temp.TargetProgress)
        {
            count++;
            dictionaryToQue[count] = (key, points, data);
            StartShowNotification();
            return;
        }

        // Marked once, in the same write that checks it, so the completion is announced once.
        if (!Prefs.Apply(new StoreBatch().WhenInt(key + "unlock", 0).SetInt(key + "unlock", 1)))
        {
            return;
        }

        AchievementTable.RecountNotifications();
        Log.Info($"achievements: {temp.Name} complete");
        if (achivementUnlockNotification?.GetComponent<AchivementUnlockNotification>() is { } pop)
        {
            Fill(pop, temp, temp.Name + " is Unlocked");
            if (pop.alreadyPoints != null)
            {
                // The completion popup uses the two number labels differently from the progress
                // one: the target reached, then the coin reward, such as "120" and "+100" for Cake
                // Bronze.
                pop.alreadyPoints.Content = AchievementTable.Number(temp.TargetProgress);
            }

            if (pop.addingPoints != null)
            {
                pop.addingPoints.Content = "+" + temp.RewardPoints;
            }
        }

        Place(achivementUnlockNotification, s_unlockAt);
        achivementUnlockNotification?.SetActive(true);
    }

    public void StartShowNotification()
    {
        // Calling this at any time is harmless: it does nothing on an empty queue or while playing
        // is set. The flag goes up before the coroutine starts, so two quick calls cannot start
        // two.
        if (dictionaryToQue.Count == 0 || playing)
        {
            return;
        }

        playing = true;
        StartCoroutine(ShowNext());
    }

    private IEnumerator ShowNext()
    {
        yield return new WaitForSeconds(0.1f);
        // The queue is checked again because it may have changed during the wait. Clearing playing
        // here lets a later Add start the queue again.
        if (dictionaryToQue.Count == 0)
        {
            playing = false;
            yield break;
        }

        var first = dictionaryToQue.First();
        // The entry leaves the queue before its popup shows. From here playing stays true, so the
        // next entry waits until the flag is cleared and StartShowNotification is called again.
        dictionaryToQue.Remove(first.Key);
        var (key, points, before) = first.Value;
        temp2 = AchievementTable.Find(key);
        if (achivementUpdateNotification?.GetComponent<AchivementUnlockNotification>() is { } pop)
        {
            if (temp2 is not null)
            {
                Fill(pop, temp2, temp2.Name);
            }

            if (pop.alreadyPoints != null)
            {
                pop.alreadyPoints.Content = AchievementTable.Number(before);
            }

            if (pop.addingPoints != null)
            {
                pop.addingPoints.Content = "+" + AchievementTable.Number(points);
            }
        }

        Place(achivementUpdateNotification, s_progressAt);
        achivementUpdateNotification?.SetActive(true);
    }

    // The scene's own spot for the banners when it has one, else their usual place.
    private static void Place(GameObject? banner, Vector2 usual)
    {
        if (banner is null)
        {
            return;
        }

        // The banner's holder moves and shrinks; the banner keeps its own pop-in.
        var holder = banner.Transform.Parent ?? banner.Transform;
        // Looked up at each showing because the updater outlives scenes. Position and scale are
        // both set every time, so a spot from an earlier scene leaves nothing behind.
        var spot = FindObjectOfType<AchievementBannerSpot>();
        var scale = spot?.Scale ?? 1f;
        holder.LocalPosition = new Vector3(spot?.Position ?? usual, 0);
        holder.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// Sets the parts both popups share. The icon is the completed one even for a progress popup,
    /// and the ring takes the medal's picture; the number labels are left to the caller.
    /// </summary>
    private static void Fill(AchivementUnlockNotification pop, Achievement a, string description)
    {
        if (pop.iconImage != null)
        {
            pop.iconImage.Sprite = GameSprites.Get(a.IconComplete);
        }

        if (pop.descriptionText != null)
        {
            pop.descriptionText.Content = description;
        }

        if (pop.Transform.Find("Ring")?.GameObject.GetComponent<Image>() is { } ring)
        {
            ring.Sprite = GameSprites.Get(AchievementTable.MedalPicture(a));
        }
    }

    private static AchievementUpdater Build()
    {
        var canvas = SceneKit.Canvas(ObjectName, order: 80);
        // The canvas is inactive while the updater is added, and the popups are assigned before
        // that, so the component has its popups by the time the canvas goes live.
        canvas.SetActive(false);
        var updater = new AchievementUpdater
        {
            achivementUpdateNotification = Popup(canvas.Transform, "Achievement_Progress_Popup", s_progressAt),
            achivementUnlockNotification = Popup(canvas.Transform, "Achievement_Unlock_Popup", s_unlockAt),
        };
        canvas.AddComponent(updater);
        canvas.SetActive(true);
        return updater;
    }

    private static GameObject Popup(Transform canvas, string name, Vector2 position)
    {
        // The holder carries the position and the board sits at its zero point, which lets Place
        // move and scale the holder without touching the board's own transform.
        var holder = SceneKit.Group(canvas, name + "_Place", position);
        var board = SceneKit.Image(holder.Transform, name, "panel_small", Vector2.Zero, new Vector2(520, 170));
        board.RaycastTarget = false;
        // Starts hidden, since Busy reads an active popup as one being shown.
        board.GameObject.SetActive(false);
        var t = board.Transform;
        // Fill finds this child by the name "Ring", so the two names must stay the same.
        EconomyUi.Picture(t, "Ring", "medal_gold", new Vector2(-180, 0), new Vector2(110, 118));
        var pop = new AchivementUnlockNotification
        {
            iconImage = EconomyUi.Picture(t, "Icon", "star_filled", new Vector2(-180, 6), new Vector2(84, 84)),
            descriptionText = SceneKit.Label(t, "Description", "", new Vector2(60, 36), 32, new Vector2(340, 50)),
            alreadyPoints = SceneKit.Label(t, "Already_Points", "", new Vector2(0, -30), 34, new Vector2(160, 50)),
            addingPoints = SceneKit.Label(t, "Adding_Points", "", new Vector2(140, -30), 38, new Vector2(160, 50)),
        };
        pop.addingPoints.Color = Palette.Darken(Palette.Leaf, 0.3f);
        // The labels, like the board, take no raycasts, so they do not catch presses meant for the
        // scene beneath.
        foreach (var label in new[] { pop.descriptionText, pop.alreadyPoints, pop.addingPoints })
        {
            label.RaycastTarget = false;
        }

        board.GameObject.AddComponent(pop);
        board.GameObject.AddComponent<PopupCheer>().Sound = "sparkle";
        return board.GameObject;
    }
}

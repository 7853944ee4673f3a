/*
 * Assembles the achievements screen and its menu button in code, wiring each object to the
 * component that drives it. Build lays out one row per table entry through Row, collects the rows
 * in an AchievementManager and attaches that manager to the hidden root last. Attach, which
 * BuildButton also uses, makes a button open that panel and gives it an AchivementButton counter.
 * Badge supplies the red circle for both the panel and the button. The panel must exist before its
 * button, because Attach takes the manager as an argument.
 */
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The achievements panel and the menu button that opens it, built from the achievement table.</summary>
public static class AchievementsPanel
{
    public const string ObjectName = "Achievements_Panel";


    /// <summary>
    /// Builds the (hidden) panel under <paramref name="canvas"/>: 18 rows, bronze-silver-gold across and one food
    /// per line. Rows are "Achievement_{Key}" with "Claim_Btn", "Claimed" and "Reward" inside; the close button
    /// is "Achievements_Close_Btn". Open it with SetActive(true) (or the button of <see cref="BuildButton"/>).
    /// </summary>
    public static AchievementManager Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = new Vector2(1240, 700);
        var (root, board) = EconomyUi.Panel(canvas, ObjectName, "Achievements", size);
        // Hidden before the rows and manager are added, so nothing shows until a caller activates
        // the root.
        root.SetActive(false);
        var manager = new AchievementManager();
        var table = AchievementTable.All;
        for (var i = 0; i < table.Count; i++)
        {
            manager.achievementsRows.Add(Row(board, table[i], new Vector2(-400 + (i % 3 * 400), 196 - (i / 3 * 82)), AchievementTable.MedalPicture(table[i])));
        }

        // The panel has its own badge, separate from the one on the menu button; the manager
        // receives only the circle, not its text.
        manager.notificationCircle = Badge(board, new Vector2(-540, 290)).GameObject;
        EconomyUi.Close(board, size, manager.Close, "Achievements_Close_Btn");
        root.AddComponent(manager);
        return manager;
    }

    /// <summary>A round trophy button at <paramref name="position"/> that opens <paramref name="panel"/>, with its badge.</summary>
    public static AchivementButton BuildButton(Transform canvas, Vector2 position, AchievementManager panel, string name = "Achievements_Btn")
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(panel);
        var button = SceneKit.Button(canvas, name, "menu_trophy_button", position);
        return Attach(button, panel, new Vector2(44, 44));
    }

    /// <summary>
    /// Makes <paramref name="button"/> open <paramref name="panel"/> and gives it the badge that counts the rewards
    /// waiting to be claimed, at <paramref name="badgeAt"/> on the button.
    /// </summary>
    public static AchivementButton Attach(Button button, AchievementManager panel, Vector2 badgeAt)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(panel);
        button.AddListener(() =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            panel.GameObject.SetActive(true);
            // Moves the panel to the end of its siblings so it draws over those added after it.
            panel.GameObject.Transform.SetAsLastSibling();
        });
        var badge = Badge(button.Transform, badgeAt);
        var counter = button.GameObject.AddComponent<AchivementButton>();
        counter.notificationCircle = badge.GameObject;
        // The name must match the label created in Badge. If it is not found the text stays null,
        // and the circle still appears but without a number.
        counter.notificationCircleText = badge.Transform.Find("Notification_Text")?.GameObject.GetComponent<Text>();
        return counter;
    }

    /// <summary>
    /// Returns the badge hidden and with empty text; whoever receives it has to switch it on.
    /// </summary>
    private static Image Badge(Transform parent, Vector2 position)
    {
        var badge = EconomyUi.Picture(parent, "Notification_Circle", "badge_circle", position, new Vector2(56, 56));
        badge.Color = Palette.Cherry;
        var text = SceneKit.Label(badge.Transform, "Notification_Text", "", new Vector2(0, 2), 30, new Vector2(50, 44));
        text.Color = Color.White;
        text.OutlineColor = Palette.Darken(Palette.Cherry, 0.5f);
        text.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge;
    }

    private static GameObject Row(Transform board, Achievement a, Vector2 position, string medal)
    {
        // Rows are packed so that the last row's claim button stays above the ad banner.
        var back = SceneKit.Image(board, "Achievement_" + a.Key, "panel_small", position, new Vector2(388, 78));
        back.RaycastTarget = false;
        var t = back.Transform;
        EconomyUi.Picture(t, "Medal", medal, new Vector2(-150, -2), new Vector2(60, 66));
        // Created before it is attached, so its ClaimBtn method can be handed to the button below
        // while its fields are still being filled.
        var item = new AchievementItem
        {
            image = EconomyUi.Picture(t, "Icon", a.IconIncomplete, new Vector2(-150, 4), new Vector2(42, 42)),
            name = Label(t, "Name", new Vector2(-20, 18), 21, new Vector2(210, 30)),
            Description = Label(t, "Description", new Vector2(-20, 20), 1, new Vector2(1, 1)),
        };
        // The item gets a description label to hold, but its one-unit box is kept out of sight.
        item.Description.GameObject.SetActive(false);
        // One line, so a long name never runs into the progress bar of the packed rows.
        item.name.Wrap = false;
        var frame = EconomyUi.Picture(t, "Progress_Frame", "progress_frame", new Vector2(-20, -16), new Vector2(200, 30));
        item.progressSlider = EconomyUi.Picture(frame.Transform, "Progress_Fill", "progress_fill", Vector2.Zero, new Vector2(183, 15));
        // A filled image shows progress by how much of it is drawn, so its size stays 183 wide
        // inside the 200-wide frame.
        item.progressSlider.Type = ImageType.Filled;
        item.progressSlider.FillMethod = FillMethod.Horizontal;
        item.curentProgress = Label(t, "Current", new Vector2(-52, -16), 18, new Vector2(60, 26));
        item.curentProgress.Alignment = TextAlignment.Right;
        Label(t, "Slash", new Vector2(-20, -16), 18, new Vector2(20, 26)).Content = "/";
        item.target = Label(t, "Target", new Vector2(12, -16), 18, new Vector2(60, 26));
        item.target.Alignment = TextAlignment.Left;

        // The reward, the claim button and the tick share the centre (138, 0). Only the reward
        // starts active, so showing another one means hiding it.
        var reward = SceneKit.Group(t, "Reward", new Vector2(138, 0));
        EconomyUi.Picture(reward.Transform, "Coin", "coin", new Vector2(-26, 0), new Vector2(44, 44));
        item.rewardText = Label(reward.Transform, "Reward_Text", new Vector2(20, 2), 24, new Vector2(60, 34));
        item.rewardImage = reward;

        var claim = SceneKit.Button(t, "Claim_Btn", "pill_green", new Vector2(138, 0), item.ClaimBtn, new Vector2(112, 62));
        EconomyUi.Picture(claim.Transform, "Coin", "coin", new Vector2(-26, 4), new Vector2(40, 40));
        var claimText = Label(claim.Transform, "Claim_Text", new Vector2(18, 6), 22, new Vector2(56, 30));
        // Fixed at build time from the table, whereas the reward, progress and target labels start
        // empty.
        claimText.Content = a.RewardPoints.ToString(CultureInfo.InvariantCulture);
        claimText.Color = Color.White;
        claimText.OutlineColor = Palette.Darken(Palette.Leaf, 0.6f);
        claimText.OutlineWidth = 4;
        claim.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        claim.GameObject.SetActive(false);
        item.claimBtn = claim.GameObject;

        var claimed = EconomyUi.Picture(t, "Claimed", "tick", new Vector2(138, 0), new Vector2(60, 60));
        claimed.GameObject.SetActive(false);
        item.claimedImage = claimed.GameObject;
        // Parented to the row and not to the claim button, so hiding the button does not hide the
        // burst.
        item.claimSparkle = EconomyUi.Burst(t, "Sparkle", ParticlePreset.Sparkles, new Vector2(138, 0));
        // Attached last, once the fields assigned above are set.
        back.GameObject.AddComponent(item);
        return back.GameObject;
    }

    /// <summary>
    /// Text ignores raycasts, so a tap on the claim amount reaches the button beneath it.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 position, float size, Vector2 box)
    {
        var label = SceneKit.Label(parent, name, "", position, size, box);
        label.RaycastTarget = false;
        return label;
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The achievements button of a menu, with a badge that counts the rewards waiting to be claimed.</summary>
public sealed class AchivementButton : Component
{
    public GameObject? notificationCircle;
    public Text? notificationCircleText;

    protected override void Start()
    {
        AchievementTable.RecountNotifications();
        Show();
    }

    protected override void Update() => Show();

    /// <summary>A test button of the menus: seven points of "BronzeFree".</summary>
    public void LevelUp() => AchievementUpdater.Ensure().Add("BronzeFree", 7f);

    private void Show()
    {
        var n = GlobalConstant.notificationCount;
        if (notificationCircleText != null)
        {
            notificationCircleText.Content = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        notificationCircle?.SetActive(n != 0);
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The calendar button of a menu: opens the daily-reward panel, and while today's gift waits it wiggles and
/// wears a badge, so a child who cannot read still sees there is something to collect.
/// </summary>
public sealed class DailyRewardButton : Component
{
    public const string ObjectName = "DailyReward_Btn";

    public DailyRewardPanel? panel;
    public GameObject? badge;

    private bool? _shown;

    protected override void Update()
    {
        if (_shown is not null && Time.FrameCount % 30 != 0)
        {
            return;
        }

        var waiting = panel?.calendar?.IsClaimable == true;
        if (_shown == waiting)
        {
            return;
        }

        _shown = waiting;
        badge?.SetActive(waiting);
        Transform.KillTweens();
        Transform.LocalEulerAngles = Vector3.Zero;
        if (waiting)
        {
            Transform.TweenRotate(new Vector3(0, 0, 7), 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void OnClickOpen()
    {
        Sound_Effect.Find()?.Click_SoundPlay();
        if (panel.Alive() is { } shown)
        {
            shown.GameObject.SetActive(true);
            shown.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Builds the button at <paramref name="position"/> on <paramref name="canvas"/> for <paramref name="panel"/>.</summary>
    public static DailyRewardButton Build(Transform canvas, Vector2 position, DailyRewardPanel panel)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(panel);
        var button = SceneKit.Button(canvas, ObjectName, "button_calendar", position);
        var badge = EconomyUi.Picture(button.Transform, "Daily_Badge", "badge_circle", new Vector2(44, 44), new Vector2(56, 56));
        badge.Color = Palette.Cherry;
        var mark = SceneKit.Label(badge.Transform, "Daily_Badge_Text", "!", new Vector2(0, 2), 34, new Vector2(50, 44));
        mark.Color = Color.White;
        mark.OutlineColor = Palette.Darken(Palette.Cherry, 0.5f);
        mark.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        var component = button.GameObject.AddComponent<DailyRewardButton>();
        component.panel = panel;
        component.badge = badge.GameObject;
        button.AddListener(component.OnClickOpen);
        return component;
    }
}

/*
 * Builds an event prefix on enable and reports through the analytics service. A Button on the same
 * object decides the mode: with one, clicks are reported; without one, enabling and disabling are
 * reported as a panel opening and closing. Clicks and closes reuse the prefix from the last
 * enable, so a later rename shows only after enabling again.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Reports interface use to the analytics service: a panel opening and closing, a button being pressed, named
/// "UI: scene: panel: " (and the button).
/// </summary>
public sealed class GAEvents : Component
{
    public bool customSceen;
    public bool customPanel;
    public bool customButton;
    public string CustomSceenName = "";
    public string customPanelName = "";
    public string customButtonName = "";
    public string TempPanelname = "";
    public string EventString = "";
    public string OpenString = "Opens";
    public string closeString = "close";
    public string clickString = "ButtonClick";

    private Button? _button;
    private Action? _listener;

    protected override void OnEnable()
    {
        EventString = BuildEventText();
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _listener ??= () => AnalyticsService.DesignEvent(EventString + clickString);
            // OnDisable leaves the listener attached, so removing the same delegate first keeps
            // one report per click after repeated enables.
            _button.RemoveListener(_listener);
            _button.AddListener(_listener);
        }
        else
        {
            AnalyticsService.DesignEvent(EventString + OpenString);
        }
    }

    protected override void OnDisable()
    {
        if (_button is null && AnalyticsService.IsInitialized)
        {
            AnalyticsService.DesignEvent(EventString + closeString);
        }
    }

    public string BuildEventText()
    {
        var scene = customSceen ? CustomSceenName : SceneManager.GetActiveScene().Name;
        if (GetComponent<Button>() is null)
        {
            TempPanelname = OwnPanelName();
            return $"UI: {scene}: {TempPanelname}: ";
        }

        if (customPanel)
        {
            TempPanelname = customPanelName;
        }
        else
        {
            GAEvents? owner = null;
            // The search starts at the parent and stops at the nearest ancestor with this
            // component. Button "Play" under panel "Shop" in scene "Menu" gives "UI: Menu: Shop:
            // Play_".
            for (var t = Transform.Parent; t is not null && owner is null; t = t.Parent)
            {
                owner = t.GameObject.GetComponent<GAEvents>();
            }

            TempPanelname = owner?.OwnPanelName() ?? "Main Scene";
        }

        var button = customButton ? customButtonName : GameObject.Name;
        return $"UI: {scene}: {TempPanelname}: {button}_";
    }

    /// <summary>
    /// A custom name wins; otherwise a name containing "Canvas", in that exact case, becomes "Main
    /// Scene".
    /// </summary>
    private string OwnPanelName() =>
        customPanel ? customPanelName : GameObject.Name.Contains("Canvas", StringComparison.Ordinal) ? "Main Scene" : GameObject.Name;
}

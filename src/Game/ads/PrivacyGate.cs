using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Builds the privacy gate for the first scene: a friendly panel for the grown-ups with a big accept button and a
/// link to the policy. Accepting starts the ad networks. Also makes sure the ad manager exists from here on.
/// </summary>
public static class PrivacyGate
{
    public const string ObjectName = "SplashPopup";
    public const string PanelName = "PrivacyPolicy_Panel";
    public const string AcceptButtonName = "Accept_Btn";
    public const string PolicyButtonName = "Policy_Btn";

    /// <summary>Adds the gate to <paramref name="canvas"/>; its panel shows only while the policy is not accepted.</summary>
    public static SplashPopup Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        AdsManager.Ensure();
        var go = new GameObject(ObjectName, canvas);
        var popup = go.AddComponent<SplashPopup>();
        popup.Panel = BuildPanel(go.Transform, popup.OnClickAccept, popup.OnClickVisit);
        popup.OnAccept += () => AdsManager.Instance.Alive()?.Initialize_AdNetworks();
        return popup;
    }

    /// <summary>Opens the policy page from the ad manager's address; an empty one opens nothing and is logged.</summary>
    public static void OpenPolicy()
    {
        LinkOut.Open(AdsManager.Instance.Alive()?.PrivacyPolicy, "privacy policy");
    }

    private static GameObject BuildPanel(Transform parent, Action accept, Action visit)
    {
        var root = SceneKit.Group(parent, PanelName, active: false);
        var shade = AdOverlay.BackdropImage(root.Transform, "Privacy_Shade");
        shade.Color = new Color(1f, 1f, 1f, 0.8f);
        SceneKit.Image(root.Transform, "Privacy_Board", "panel_popup", new Vector2(0, 20), new Vector2(760, 558));
        var title = SceneKit.Label(root.Transform, "Privacy_Title", "Hello, grown-ups!", new Vector2(0, 242), 42, new Vector2(520, 64));
        title.Color = Color.White;
        title.OutlineColor = Color.FromHex("#B83A6E");
        SceneKit.Label(root.Transform, "Privacy_Text",
            "Sprinkle Street is free and shows a few ads made for children. Please read how we look after your family's privacy.",
            new Vector2(0, 70), 34, new Vector2(660, 170));
        Pill(root.Transform, PolicyButtonName, "pill_blue", "Read the policy", new Vector2(-170, -110), new Vector2(300, 112), 34, visit);
        Pill(root.Transform, AcceptButtonName, "pill_green", "Accept", new Vector2(170, -110), new Vector2(320, 124), 48, accept);
        return root;
    }

    private static void Pill(Transform parent, string name, string picture, string caption, Vector2 position, Vector2 size, float fontSize, Action onClick)
    {
        var button = SceneKit.Button(parent, name, picture, position, onClick, size);
        var label = SceneKit.Label(button.Transform, name + "_Label", caption, new Vector2(0, 6), fontSize, new Vector2(size.X - 30, 64));
        label.Color = Color.White;
        label.OutlineColor = Art.Palette.Outline;
    }
}

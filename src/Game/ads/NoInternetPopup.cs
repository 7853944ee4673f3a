using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Tells the player when the network is gone (if the ad settings ask for it), on a scene change. It never traps
/// an offline child: besides "Try again" it always offers to play on without the network.
/// </summary>
public sealed class NoInternetPopup : Component
{
    public GameObject? Popup;
    public bool PauseTimeScale = true;
    public bool MuteAudioListner = true;

    private bool _paused;

    protected override void OnEnable() => SceneManager.ActiveSceneChanged += OnSceneChanged;

    protected override void OnDisable() => SceneManager.ActiveSceneChanged -= OnSceneChanged;

    private void OnSceneChanged(Scene from, Scene to)
    {
        var ads = AdsManager.Instance.Alive();
        if (Time.RealtimeSinceStartup < 3f || ads is null || !ads.Settings.ShowInternetPopup
            || Device.InternetReachability != NetworkReachability.NotReachable)
        {
            return;
        }

        Show();
        ads.HideAllBanners();
    }

    public void Show()
    {
        Popup = Popup.Alive() ?? Build();
        if (Popup.ActiveSelf)
        {
            return;
        }

        Popup.SetActive(true);
        if (PauseTimeScale)
        {
            Time.TimeScale = 0f;
        }

        if (MuteAudioListner)
        {
            AudioListener.Pause = true;
        }

        _paused = true;
    }

    /// <summary>The retry button: with a network back, the popup goes and the game goes on.</summary>
    public void OnClickRetry()
    {
        if (Device.InternetReachability == NetworkReachability.NotReachable)
        {
            Device.ShowToast("Still no internet");
            return;
        }

        Close();
    }

    /// <summary>Play on without the network.</summary>
    public void OnClickContinue() => Close();

    private void Close()
    {
        Popup.Alive()?.SetActive(false);
        if (_paused)
        {
            if (PauseTimeScale)
            {
                Time.TimeScale = 1f;
            }

            if (MuteAudioListner)
            {
                AudioListener.Pause = false;
            }

            _paused = false;
        }

        AdsManager.Instance.Alive()?.ResumeAllBanners();
    }

    private GameObject Build()
    {
        var root = SceneKit.Group(AdOverlay.Canvas, "NoInternet_Popup", active: false);
        var shade = AdOverlay.BackdropImage(root.Transform, "NoInternet_Shade");
        shade.Color = new Color(1f, 1f, 1f, 0.85f);
        SceneKit.Image(root.Transform, "NoInternet_Panel", "panel_popup", new Vector2(0, 10));
        var title = SceneKit.Label(root.Transform, "NoInternet_Title", "No internet", new Vector2(0, 210), 40, new Vector2(420, 60));
        title.Color = Color.White;
        title.OutlineColor = Color.FromHex("#B83A6E");
        // A sad cloud with its cable out of the wall says it without words; a round arrow tries again, the play
        // sign bakes on.
        var cloud = SceneKit.Image(root.Transform, "NoInternet_Picture", "no_internet_cloud", new Vector2(-150, 70), new Vector2(260, 199));
        cloud.RaycastTarget = false;
        cloud.Transform.TweenScale(new Vector3(1.04f, 1.04f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        SceneKit.Label(root.Transform, "NoInternet_Text", "Ask a grown-up to check the Wi-Fi,\nor keep on baking without it!", new Vector2(125, 70), 28, new Vector2(300, 170));
        SceneKit.Mark(Pill(root.Transform, "Retry_Btn", "pill_green", "Try again", new Vector2(-160, -110), OnClickRetry), "retry_arrow");
        SceneKit.Mark(Pill(root.Transform, "Continue_Btn", "pill_blue", "Play offline", new Vector2(160, -110), OnClickContinue), "button_play");
        return root;
    }

    private static Button Pill(Transform parent, string name, string picture, string caption, Vector2 position, Action onClick)
    {
        var button = SceneKit.Button(parent, name, picture, position, onClick, new Vector2(280, 108));
        var label = SceneKit.Label(button.Transform, name + "_Label", caption, new Vector2(0, 6), 38, new Vector2(260, 60));
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#3A5A2E");
        return button;
    }
}

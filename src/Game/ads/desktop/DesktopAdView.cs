/*
 * Builds and runs the on-screen side of a DesktopAd. Open creates the object on the AdOverlay
 * canvas, copies what it needs from the ad, and builds one of three layouts by format. Strips and
 * rectangles are then passive; a full-window ad holds the game through AdPause and is driven by
 * Update, which counts down to the close button and fills the reward bar. It ends either through
 * OnClose, which reports to the ad, or through CloseWithoutReport, which does not; _closed lets
 * only the first of them act, so the pause is given back once.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// How a stand-in ad looks in the window, in the game's own style and plainly marked "Advertisement": a strip at
/// the bottom, the 300 × 250 rectangle, or a full-window ad that the player closes with the ✕ after a short
/// countdown. A rewarded video fills its bar and pays only when it reaches the end.
/// </summary>
public sealed class DesktopAdView : Component
{
    public const string CloseButtonName = "Ad_Close";

    /// <summary>Every picture an ad of any format may show, the maker's games among them.</summary>
    public static IEnumerable<string> Pictures
    {
        get
        {
            // Registration comes first, so the names returned can be looked up by whoever loads
            // them. The backdrop is not listed, since AdOverlay makes that sprite itself.
            AdPictures.EnsureRegistered();
            return s_pictures.Concat(AdPromo.All.Select(p => p.Picture));
        }
    }

    private static readonly string[] s_pictures = ["ad_card", "ad_strip", "ad_tag", "badge_circle", "button_close", "coin", "progress_fill", "progress_frame", "progress_shine"];

    private static readonly Vector4 CardBorder = new(40, 40, 40, 40);
    /// <summary>
    /// Only the two 48-pixel ends keep their shape; the middle stretches, so one picture serves
    /// both strip widths.
    /// </summary>
    private static readonly Vector4 StripBorder = new(48, 0, 48, 0);
    private static readonly Color Ink = Color.FromHex("#5A3A2E");

    private DesktopAd? _ad;
    private Text? _countdown;
    private GameObject? _countdownBadge;
    private GameObject? _close;
    private Image? _progress;
    private Text? _hint;
    private float _closeDelay;
    private float _videoSeconds;
    private float _elapsed;
    /// <summary>
    /// Set only by BuildFullWindow, together with AdPause.Begin, so it also tells whether this view
    /// owes an AdPause.End.
    /// </summary>
    private bool _full;
    private bool _finished;
    private bool _closed;

    public AdFormat Format { get; private set; }

    public string UnitId { get; private set; } = "";

    public string NetworkName { get; private set; } = "";

    /// <summary>True once a rewarded video has played to its end.</summary>
    public bool WatchedToEnd => _finished;

    /// <summary>
    /// The network part keeps ads of the two sources apart: a rewarded ad is "Ad_MediationRewarded"
    /// from the mediation SDK and "Ad_Rewarded" from another network.
    /// </summary>
    public static string ObjectNameFor(DesktopAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        var network = ad.NetworkName == AdNetworkMediation.SdkName ? "Mediation" : "";
        return $"Ad_{network}{ad.Format}";
    }

    internal static DesktopAdView Open(DesktopAd ad)
    {
        var go = new GameObject(ObjectNameFor(ad), AdOverlay.Canvas);
        var view = go.AddComponent<DesktopAdView>();
        // Filled in before the build methods run, because BuildStrip reads the ad's extras and
        // BuildFullWindow chooses by Format.
        view._ad = ad;
        view.Format = ad.Format;
        view.UnitId = ad.UnitId;
        view.NetworkName = ad.NetworkName;
        // Taken once per opened view; a strip that is hidden and shown again does not come through
        // here and keeps its promo.
        var promo = AdPromo.Next();
        switch (ad.Format)
        {
            case AdFormat.Banner:
                view.BuildStrip(promo, ad.Position);
                break;
            case AdFormat.MREC:
                view.BuildRectangle(promo, ad.Position);
                break;
            // Every format that DesktopAd does not count as a strip lands here, so a new small
            // format needs a case here and a place in IsStrip.
            default:
                view.BuildFullWindow(promo);
                break;
        }

        return view;
    }

    /// <summary>Taken away by the network (destroyed ad): no report, the game is let go.</summary>
    internal void CloseWithoutReport()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        // AdPause counts its holders, so a strip calling End would release a hold that belongs to
        // another ad.
        if (_full)
        {
            AdPause.End();
        }

        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (!_full || _closed)
        {
            return;
        }

        AdPause.Keep();
        // Unscaled time is needed because AdPause sets the game speed to 0; scaled time would
        // stand still and the close button would never come.
        _elapsed += Time.UnscaledDeltaTime;
        if (_close is not null && !_close.ActiveSelf)
        {
            var left = _closeDelay - _elapsed;
            if (left <= 0f)
            {
                _close.SetActive(true);
                _countdown.Alive()?.GameObject.SetActive(false);
                _countdownBadge.Alive()?.SetActive(false);
            }
            else if (_countdown is not null)
            {
                // Rounded up, so with a delay of 3 and 1.2 seconds gone the 1.8 left reads "2",
                // and the number does not reach 0 before the button replaces it.
                _countdown.Content = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        // The bar exists only for rewarded ads, so other full-window ads skip this part and never
        // report a reward.
        if (_progress is not null && !_finished)
        {
            // BuildFullWindow keeps the length at 0.5 seconds or more, so the division is sound;
            // 2.5 seconds of 10 fills a quarter.
            _progress.FillAmount = Math.Clamp(_elapsed / _videoSeconds, 0f, 1f);
            if (_elapsed >= _videoSeconds)
            {
                // Set before reporting, so later frames skip this block and the ad hears of the
                // finished video once.
                _finished = true;
                if (_hint is not null)
                {
                    _hint.Content = "Well done! Reward earned!";
                }

                // A video shorter than the close delay brings the button forward. Once it is
                // active the countdown step above no longer runs.
                _close?.SetActive(true);
                _countdown.Alive()?.GameObject.SetActive(false);
                _countdownBadge.Alive()?.SetActive(false);
                _ad?.ViewWatchedToEnd();
            }
        }
    }

    /// <summary>
    /// Only full-window ads have the close button, so End here matches the Begin in
    /// BuildFullWindow. Closing before the bar is full reaches ViewClosed without ViewWatchedToEnd,
    /// and so without a reward.
    /// </summary>
    private void OnClose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        AdPause.End();
        _ad?.ViewClosed();
        Destroy(GameObject);
    }

    /// <summary>
    /// Works in the 1280 × 720 window with the origin at its centre and gives the ad's centre. A
    /// 300 × 250 rectangle at BottomRight gets 640 - 150 - 8 = 482 and 360 - 125 - 6 = 229, so
    /// (482, -229). For the 1264-wide strip halfW is 0, so left, centre and right fall together.
    /// Positions not named go to the bottom centre.
    /// </summary>
    private static Vector2 Place(AdPosition position, Vector2 size)
    {
        // A small margin keeps the rounded corners clear of the window's edge.
        float halfW = 640 - (size.X / 2) - 8, halfH = 360 - (size.Y / 2) - 6;
        return position switch
        {
            AdPosition.Top or AdPosition.TopCenter => new Vector2(0, halfH),
            AdPosition.TopLeft => new Vector2(-halfW, halfH),
            AdPosition.TopRight => new Vector2(halfW, halfH),
            AdPosition.BottomLeft => new Vector2(-halfW, -halfH),
            AdPosition.BottomRight => new Vector2(halfW, -halfH),
            AdPosition.Center => Vector2.Zero,
            _ => new Vector2(0, -halfH),
        };
    }

    private static Image Card(Transform parent, string name, Vector2 position, Vector2 size, string picture = "ad_card", Vector4? border = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var image = go.AddComponent<Image>();
        // The default border suits "ad_card"; another picture has to bring its own, as the strip
        // does.
        image.Sprite = GameSprites.Sliced(picture, border ?? CardBorder);
        image.Type = ImageType.Sliced;
        image.Size = size;
        return image;
    }

    private static Text Label(Transform parent, string name, string content, Vector2 position, float size, Vector2 box, Color? color = null)
    {
        var text = SceneKit.Label(parent, name, content, position, size, box);
        text.Color = color ?? Ink;
        return text;
    }

    private void BuildStrip(AdPromo promo, AdPosition position)
    {
        // Only the exact value "half" gives the narrow strip; a missing "width" or any other value
        // gives the full one.
        var full = _ad?.Extras.TryGetValue("width", out var w) != true || w != "half";
        var size = full ? new Vector2(1264, 88) : new Vector2(480, 88);
        var root = Transform;
        root.LocalPosition = new Vector3(Place(position, size), 0);
        Card(root, "Ad_Strip", Vector2.Zero, size, "ad_strip", StripBorder);
        // Tag and picture are placed from the strip's left edge, so they fit both widths: the tag
        // sits at -576 on the full strip and at -184 on the half one.
        var left = -size.X / 2;
        SceneKit.Image(root, "Ad_Tag", "ad_tag", new Vector2(left + 56, 0), new Vector2(80, 46));
        SceneKit.Image(root, "Ad_Picture", promo.Picture, new Vector2(left + 140, 0), new Vector2(70, 64)).PreserveAspect = true;
        if (full)
        {
            Label(root, "Ad_Title", $"{promo.Title}: {promo.Line}", new Vector2(0, 4), 30, new Vector2(760, 44));
            Label(root, "Ad_Label", "Advertisement", new Vector2((size.X / 2) - 130, 0), 22, new Vector2(220, 34), Palette.Darken(Palette.Pebble, 0.4f));
        }
        else
        {
            // The narrow strip has no room for the promo's line, so title and label are stacked
            // beside the picture.
            Label(root, "Ad_Title", promo.Title, new Vector2(90, 12), 28, new Vector2(280, 40));
            Label(root, "Ad_Label", "Advertisement", new Vector2(90, -22), 18, new Vector2(280, 26), Palette.Darken(Palette.Pebble, 0.4f));
        }
    }

    private void BuildRectangle(AdPromo promo, AdPosition position)
    {
        var size = new Vector2(300, 250);
        var root = Transform;
        root.LocalPosition = new Vector3(Place(position, size), 0);
        Card(root, "Ad_Card", Vector2.Zero, size);
        SceneKit.Image(root, "Ad_Tag", "ad_tag", new Vector2(-100, 92), new Vector2(70, 40));
        Label(root, "Ad_Label", "Advertisement", new Vector2(36, 92), 20, new Vector2(170, 30), Palette.Darken(Palette.Pebble, 0.4f));
        SceneKit.Image(root, "Ad_Picture", promo.Picture, new Vector2(0, 8), new Vector2(130, 120)).PreserveAspect = true;
        Label(root, "Ad_Title", promo.Title, new Vector2(0, -80), 30, new Vector2(270, 40));
    }

    private void BuildFullWindow(AdPromo promo)
    {
        _full = true;
        // Each Begin needs one End, which comes from OnClose or CloseWithoutReport; a new way of
        // removing this view must call it too, or the game stays still.
        AdPause.Begin();
        var settings = EngineRuntime.Require().Settings;
        _closeDelay = Math.Clamp(settings.GetFloat("Ads.CloseDelaySeconds", 3f), 0f, 10f);
        _videoSeconds = Math.Clamp(settings.GetFloat("Ads.RewardedSeconds", 10f), 0.5f, 60f);
        var root = Transform;

        // The backdrop takes every press, so nothing of the game underneath reacts while the ad is up.
        AdOverlay.BackdropImage(root, "Ad_Backdrop");
        SceneKit.Image(root, "Ad_Tag", "ad_tag", new Vector2(-566, 314), new Vector2(110, 64));
        Label(root, "Ad_Label", "Advertisement", new Vector2(-380, 314), 34, new Vector2(260, 50));

        Card(root, "Ad_Card", new Vector2(0, 20), new Vector2(900, 440));
        SceneKit.Image(root, "Ad_Picture", promo.Picture, new Vector2(-230, 20), new Vector2(300, 300)).PreserveAspect = true;
        var heading = Format == AdFormat.AppOpen ? "Welcome back!" : "A new game to try";
        Label(root, "Ad_Heading", heading, new Vector2(185, 165), 30, new Vector2(520, 44), Palette.Darken(Palette.Pebble, 0.4f));
        Label(root, "Ad_Title", promo.Title, new Vector2(185, 100), 50, new Vector2(540, 72), Palette.HotPink);
        Label(root, "Ad_Line", promo.Line, new Vector2(185, 25), 32, new Vector2(520, 90));
        Label(root, "Ad_Maker", "From the makers of Sprinkle Street", new Vector2(185, -80), 26, new Vector2(520, 40), Palette.Darken(Palette.Pebble, 0.4f));

        if (Format == AdFormat.Rewarded)
        {
            _hint = Label(root, "Ad_Hint", "Watch to the end for your reward!", new Vector2(0, -246), 32, new Vector2(900, 46));
            SceneKit.Image(root, "Ad_ProgressFrame", "progress_frame", new Vector2(0, -300));
            var offset = ArtAnchors.ProgressTrackOffset;
            var track = ArtAnchors.ProgressTrackSize;
            // Must match the size at which "progress_frame" is drawn above, or the fill slides out
            // of its track.
            var frame = new Vector2(480, 76);
            // Turns the track's offset from the frame's top-left, with y downwards, into a centre
            // in window coordinates, with y upwards. For example, an offset of (10, 12) and a 460
            // × 52 track would give x = -240 + 10 + 230 = 0 and y = -300 + 38 - 12 - 26 = -300.
            var centre = new Vector2(-frame.X / 2 + offset.X + track.X / 2, -300 + frame.Y / 2 - offset.Y - track.Y / 2);
            _progress = SceneKit.Image(root, "Ad_Progress", "progress_fill", centre, track);
            _progress.Type = ImageType.Filled;
            _progress.FillMethod = FillMethod.Horizontal;
            _progress.FillAmount = 0f;
            _progress.RaycastTarget = false;
            SceneKit.Image(root, "Ad_ProgressShine", "progress_shine", centre, track).RaycastTarget = false;
            SceneKit.Image(root, "Ad_Coin", "coin", new Vector2(290, -300), new Vector2(84, 84));
        }

        // Badge and close button share one spot, and the code shows one or the other.
        var badge = SceneKit.Image(root, "Ad_CountdownBadge", "badge_circle", new Vector2(566, 296), new Vector2(92, 92));
        _countdownBadge = badge.GameObject;
        _countdown = Label(root, "Ad_Countdown", ((int)MathF.Ceiling(_closeDelay)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(566, 300), 44, new Vector2(90, 70), Color.White);
        _countdown.OutlineColor = Palette.Outline;
        var close = SceneKit.Button(root, CloseButtonName, "button_close", new Vector2(566, 296), OnClose, new Vector2(112, 112));
        _close = close.GameObject;
        // With a delay of 0 the button is there from the start and the countdown stays hidden, as
        // Update skips the countdown while the button is active.
        _close.SetActive(_closeDelay <= 0f);
        _countdown.GameObject.SetActive(_closeDelay > 0f);
        _countdownBadge.SetActive(_closeDelay > 0f);
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The main page's "more games" panel: the promotion tile (another game every ten seconds) and the promotion card,
/// each marked as other games, with the more-games page below. Every way out passes the grown-ups' gate. While the
/// cache holds no game the button goes straight to the more-games page (through the gate), as it always did.
/// </summary>
public sealed class MoreGamesPanel : Component
{
    public const string PanelName = "MoreGames_Panel";
    public const string ButtonName = "MoreGames_Btn";
    public const string TileName = "MoreGames_Tile";
    public const string CardName = "MoreGames_Card";
    public const string EmptyName = "MoreGames_Empty";
    public const string PageName = "MoreGames_Page_Btn";
    public const string CloseName = "MoreGames_Close_Btn";

    private const float CardScale = 0.85f;
    private const float CardY = 30f;

    /// <summary>The pictures the panel shows.</summary>
    public static readonly string[] Pictures = ["promo_card", "promo_icon_frame", "button_play", "button_more_games", "pill_blue", "button_close"];

    public GameObject? Tile;
    public GameObject? Card;
    public GameObject? Empty;

    private Action _openPage = () => { };

    /// <summary>The page's more-games button opens the panel; <paramref name="openPage"/> is the more-games page (behind the gate).</summary>
    public static MoreGamesPanel Build(Transform canvas, Transform popups, Vector2 buttonAt, Action openPage)
    {
        ArgumentNullException.ThrowIfNull(openPage);
        var root = SceneKit.Group(popups, PanelName, active: false);
        var panel = root.AddComponent<MoreGamesPanel>();
        panel._openPage = openPage;
        var veil = new GameObject("Veil", root.Transform).AddComponent<Image>();
        veil.Color = SceneKit.Dim;
        veil.Size = new Vector2(2600, 1500);

        var title = SceneKit.Label(root.Transform, "Title", "More games", new Vector2(0, 282), 56, new Vector2(600, 80));
        title.Color = Color.White;
        title.OutlineColor = Palette.Darken(Palette.Tangerine, 0.5f);
        title.OutlineWidth = 6;
        title.RaycastTarget = false;
        SceneKit.Button(root.Transform, CloseName, "button_close", new Vector2(520, 270), panel.Close, new Vector2(90, 90));

        // The handlers live beside the panel, so they keep the cache and rotate while it is closed.
        panel.Tile = PromoCardView.Build<NativeAdsHandler>(root.Transform, TileName, new Vector2(-200, CardY), CardScale, popups).Card;
        panel.Card = PromoCardView.Build<SelfCrossPromotionHandler>(root.Transform, CardName, new Vector2(200, CardY), CardScale, popups).Card;

        var empty = SceneKit.Group(root.Transform, EmptyName, new Vector2(0, CardY));
        var icon = SceneKit.Image(empty.Transform, "Icon", "button_more_games", new Vector2(0, 20), new Vector2(220, 220));
        icon.RaycastTarget = false;
        icon.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        panel.Empty = empty;

        SceneKit.Pill(root.Transform, PageName, "pill_blue", "More games", new Vector2(0, -205), openPage, new Vector2(340, 100), 40);
        SceneKit.Button(canvas, ButtonName, "button_more_games", buttonAt, panel.OnClickMoreGames);
        return panel;
    }

    /// <summary>The page's button: the panel when there is a game to show, else the more-games page.</summary>
    public void OnClickMoreGames()
    {
        if (HasGames)
        {
            Open();
        }
        else
        {
            _openPage();
        }
    }

    public bool HasGames => (Tile != null && Tile.ActiveSelf) || (Card != null && Card.ActiveSelf);

    public void Open()
    {
        MenuLinks.Click();
        GameObject.SetActive(true);
        Arrange();
    }

    public void Close()
    {
        MenuLinks.Click();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Close();
            return;
        }

        Arrange();
    }

    // One card stands in the middle, two side by side; with none the more-games picture takes their place.
    private void Arrange()
    {
        var tile = Tile != null && Tile.ActiveSelf;
        var card = Card != null && Card.ActiveSelf;
        if (tile)
        {
            Tile!.Transform.LocalPosition = new Vector3(card ? -200 : 0, CardY, 0);
        }

        if (card)
        {
            Card!.Transform.LocalPosition = new Vector3(tile ? 200 : 0, CardY, 0);
        }

        Empty?.SetActive(!tile && !card);
    }
}

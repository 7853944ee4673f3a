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

    private const float BoardStretch = 1.28f;
    private const float CardScale = 0.7f;
    private const float CardY = 10f;
    private const float CardX = 150f;

    /// <summary>The pictures the panel shows.</summary>
    public static readonly string[] Pictures = ["panel_popup", "promo_card", "promo_icon_frame", "button_play", "button_more_games", "pill_blue", "button_close"];

    public NativeAdsHandler? TileHandler;
    public SelfCrossPromotionHandler? CardHandler;
    public GameObject? Tile;
    public GameObject? Card;
    public GameObject? Empty;

    private Action _openPage = () => { };

    /// <summary>The page's more-games button opens the panel; <paramref name="openPage"/> is the more-games page (behind the gate).</summary>
    public static MoreGamesPanel Build(Transform canvas, Transform popups, Vector2 buttonAt, Action openPage)
    {
        ArgumentNullException.ThrowIfNull(openPage);
        // The game's popup board, drawn larger so two cards stand side by side under its ribbon.
        var (root, board) = SceneKit.Popup(popups, PanelName, "More games", titleSize: 48);
        var panel = root.AddComponent<MoreGamesPanel>();
        panel._openPage = openPage;
        board.GetComponent<Image>()!.Size = new Vector2(640, 470) * BoardStretch;
        board.Find("Title")!.LocalPosition = new Vector3(0, 184 * BoardStretch, 0);
        SceneKit.Button(board, CloseName, "button_close", new Vector2(372, 214), panel.Close, new Vector2(84, 84));

        // The handlers live beside the panel, so they keep the cache and rotate while it is closed.
        panel.TileHandler = PromoCardView.Build<NativeAdsHandler>(board, TileName, new Vector2(-CardX, CardY), CardScale, popups);
        panel.CardHandler = PromoCardView.Build<SelfCrossPromotionHandler>(board, CardName, new Vector2(CardX, CardY), CardScale, popups);
        panel.Tile = panel.TileHandler.Card;
        panel.Card = panel.CardHandler.Card;

        var empty = SceneKit.Group(board, EmptyName, new Vector2(0, CardY));
        var icon = SceneKit.Image(empty.Transform, "Icon", "button_more_games", Vector2.Zero, new Vector2(200, 200));
        icon.RaycastTarget = false;
        icon.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        panel.Empty = empty;

        SceneKit.Pill(board, PageName, "pill_blue", "See them all", new Vector2(0, -200), openPage, new Vector2(300, 84), 36);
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
            Tile!.Transform.LocalPosition = new Vector3(card ? -CardX : 0, CardY, 0);
        }

        if (card)
        {
            Card!.Transform.LocalPosition = new Vector3(tile ? CardX : 0, CardY, 0);
        }

        Empty?.SetActive(!tile && !card);

        // Two cards of one game would look like a mistake: the card moves on while there is another to show.
        if (tile && card && CardHandler is { currentDesc.AppsCount: > 1 } other && other.id == TileHandler?.id)
        {
            other.PromoteRandom();
        }
    }
}

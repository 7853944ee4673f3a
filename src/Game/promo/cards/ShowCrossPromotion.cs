using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The cross-promotion window: a popup around the promotion card that the developer panel can open.</summary>
public sealed class ShowCrossPromotion : Component
{
    private static readonly RunSlot<ShowCrossPromotion?> s_instance = new();

    public GameObject? promo;

    public static ShowCrossPromotion? instance => s_instance.Value;

    protected override void Awake() => s_instance.Value = this;

    protected override void Start() => promo?.SetActive(false);

    public void ShowCrossPromo() => promo?.SetActive(true);

    public void HideCrossPromo() => promo?.SetActive(false);

    /// <summary>The window with the game card inside and a close button; hidden until asked for.</summary>
    public static ShowCrossPromotion Build(Transform parent)
    {
        var (root, board) = SceneKit.Popup(parent, "CrossPromo_Window", PromoCardView.OtherGamesText);
        var window = new GameObject("ShowCrossPromotion", parent).AddComponent<ShowCrossPromotion>();
        window.promo = root;
        var card = PromoCardView.Build<SelfCrossPromotionHandler>(board, "CrossPromo_Card", new Vector2(0, -20), scale: 0.8f);
        card.OkBtn = SceneKit.Pill(board, "CrossPromo_Ok_Btn", "pill_green", "Play", new Vector2(200, -150), () => { }, new Vector2(180, 90), 36);
        SceneKit.Button(board, "CrossPromo_Close_Btn", "button_close", new Vector2(262, 170), () =>
        {
            MenuLinks.Click();
            window.HideCrossPromo();
        }, new Vector2(80, 80));
        return window;
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// Builds the unlock popups of a scene: the coin-lock popup held by <see cref="PopUp_Handler"/>, and the van
/// offer dialog and two-van popup of <see cref="Unlock_Coins"/>. Every popup closes with its cross or with Back.
/// </summary>
public static class UnlockPopups
{
    public const string LockPopupName = "UnlockCoinPopUp";
    public const string OfferName = "Unlock_Dialog";
    public const string PairName = "VanPair_Popup";
    public const string BuyName = "Buy_Btn";
    public const string PairBuyName = "PairBuy_Btn";
    public const string OfferBuyName = "OfferBuy_Btn";

    /// <summary>How far the offers' close cross sits down the board's right edge.</summary>
    public const float OfferCloseDrop = 80f;

    public static IEnumerable<string> Pictures =>
        [
            "panel_popup", "pill_green", "pill_yellow", "coin", "lock", "tick", "button_close", "hint_hand", "hub_van_pink", "hub_van_mint",
            "hub_van_lemon", "hub_van_sky", "hub_van_lavender", "milkshake_strawberry", "donut_cream_pink", "glaze_chocolate",
            "cupcake_icing_pink", "cookie_cream_chocolate",
        ];

    /// <summary>
    /// The coin-lock popup with one price label per lock price (label i shows <paramref name="prices"/>[i]);
    /// <paramref name="videoOffer"/> is the scene's coin video offer, opened when coins are short. With
    /// <paramref name="pairPrice"/> it also holds the label of the last two vans bought together ("Price_Pair").
    /// </summary>
    public static PopUp_Handler BuildLockPopup(Transform canvas, IReadOnlyList<int> prices, GameObject? videoOffer, int? pairPrice = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(prices);
        var size = new Vector2(620, 470);
        // The handler sits on an object that stays active, so it registers while its popup is hidden.
        var holder = SceneKit.Group(canvas, "PopUp_Handler");
        var (root, board) = EconomyUi.Panel(holder.Transform, LockPopupName, "Open it!", size);
        var padlock = EconomyUi.Picture(board, "Lock_Picture", "lock", new Vector2(-130, 40), new Vector2(140, 150));
        EconomyUi.Gentle(padlock.Transform);
        var handler = holder.AddComponent<PopUp_Handler>();
        for (var i = 0; i < prices.Count; i++)
        {
            handler.PriceText.Add(Price(board, "Price_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), prices[i], new Vector2(90, 40)));
        }

        if (pairPrice is { } both)
        {
            var pair = SceneKit.Group(board, "Price_Pair", new Vector2(90, 40), active: false);
            Price(pair.Transform, "Pair_Amount", both, new Vector2(0, 40));
            foreach (var (picture, food, x) in new[] { ("hub_van_sky", "cupcake_icing_pink", -58f), ("hub_van_lavender", "cookie_cream_chocolate", 58f) })
            {
                var van = EconomyUi.Picture(pair.Transform, "Pair_Van", picture, new Vector2(x, -50), new Vector2(104, 104));
                Sign(van.Transform, food, 104);
                EconomyUi.Gentle(van.Transform);
            }

            handler.PairPriceText = pair;
        }

        handler.BuyBtn = EconomyUi.Pill(board, BuyName, "pill_green", "Buy", new Vector2(0, -115), null);
        SceneKit.Mark(handler.BuyBtn, "tick");
        EconomyUi.HintHand(board, "Buy_Hand", new Vector2(118, -105));
        handler.UnlockCoinPopUp = root;
        handler.WatchVideoPopup = videoOffer;
        Closable(root, board, size, () => root.SetActive(false));
        return handler;
    }

    /// <summary>
    /// The van offer dialog and the two-van popup for <paramref name="offer"/>. On the hub the dialog's buy lets
    /// the offered lock buy itself; with <paramref name="playAtOnce"/> it buys the van and goes to its order.
    /// </summary>
    public static void BuildOffers(Transform canvas, Unlock_Coins offer, bool playAtOnce)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(offer);
        var size = new Vector2(700, 500);

        var (dialog, board) = EconomyUi.Panel(canvas, OfferName, "New van!", size);
        // Two columns, the van on the left and the words on the right with a clear gap, the button under both;
        // button and hand stay above the ad banner.
        var van = EconomyUi.Picture(board, "Van_Picture", "hub_van_pink", new Vector2(-175, 45), new Vector2(190, 190));
        EconomyUi.Gentle(van.Transform);
        offer.vanImage = van;
        offer.foodImage = Sign(van.Transform, "milkshake_strawberry", 190);
        // The words, and under them the price as a coin with its number; the yes button has its tick.
        offer.textImage = Message(board, new Vector2(145, 85), new Vector2(290, 110), 28);
        offer.priceText = Price(board, "Offer_Price", 0, new Vector2(145, -15)).GetComponentInChildren<Text>(includeInactive: true);
        var buy = EconomyUi.Pill(board, OfferBuyName, "pill_green", "Yes!", new Vector2(0, -115), playAtOnce ? offer.OnCheckUnlockSingleVan : offer.BuyThisProduct);
        SceneKit.Mark(buy, "tick");
        EconomyUi.HintHand(board, "Offer_Hand", new Vector2(118, -105));
        Closable(dialog, board, size, offer.CloseOffer);
        offer.dislog = dialog;

        var (pair, pairBoard) = EconomyUi.Panel(canvas, PairName, "Two vans!", size);
        var left = EconomyUi.Picture(pairBoard, "Van_Left", "hub_van_sky", new Vector2(-225, 55), new Vector2(150, 150));
        var right = EconomyUi.Picture(pairBoard, "Van_Right", "hub_van_lavender", new Vector2(-105, 25), new Vector2(150, 150));
        EconomyUi.Gentle(left.Transform);
        EconomyUi.Gentle(right.Transform);
        Sign(left.Transform, "cupcake_icing_pink", 150);
        Sign(right.Transform, "cookie_cream_chocolate", 150);
        offer.pairText = Message(pairBoard, new Vector2(155, 78), new Vector2(290, 110), 28);
        Price(pairBoard, "Pair_Price", Unlock_Coins.PairPrice, new Vector2(155, -22));
        SceneKit.Mark(EconomyUi.Pill(pairBoard, PairBuyName, "pill_green", "Yes!", new Vector2(0, -122), offer.CheckUnlockCoinTwovan), "tick");
        EconomyUi.HintHand(pairBoard, "Pair_Hand", new Vector2(118, -112));
        Closable(pair, pairBoard, size, offer.CloseOffer);
        offer.vanPairPopup = pair;
    }

    // The food on the van's roof sign, as on the street.
    private static Image Sign(Transform van, string food, float vanSize)
    {
        var k = vanSize / 160f;
        return EconomyUi.Picture(van, "Food_Sign", food, new Vector2(-17 * k, 52 * k), new Vector2(50 * k, 50 * k));
    }

    private static Text Message(Transform board, Vector2 at, Vector2 size, float fontSize = 30)
    {
        var text = SceneKit.Label(board, "Offer_Text", string.Empty, at, fontSize, size);
        text.Color = SceneKit.LabelColor;
        text.RaycastTarget = false;
        return text;
    }

    private static GameObject Price(Transform board, string name, int price, Vector2 at)
    {
        var plaque = SceneKit.Image(board, name, "pill_yellow", at, new Vector2(230, 90));
        plaque.RaycastTarget = false;
        EconomyUi.Picture(plaque.Transform, "Coin", "coin", new Vector2(-80, 5), new Vector2(76, 76));
        var text = SceneKit.Label(plaque.Transform, "Amount", price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(30, 7), 42, new Vector2(150, 60));
        text.Color = Color.White;
        text.OutlineColor = Palette.Darken(Palette.GoldDeep, 0.45f);
        text.OutlineWidth = 5;
        text.RaycastTarget = false;
        return plaque.GameObject;
    }

    private static void Closable(GameObject root, Transform board, Vector2 size, Action close)
    {
        // Under the ribbon's end, so on the street the cross leaves the gift's countdown on the bar readable.
        EconomyUi.Close(board, size, () =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            close();
        }, drop: OfferCloseDrop);
        root.AddComponent<PopupBackClose>().OnClose = close;
    }
}

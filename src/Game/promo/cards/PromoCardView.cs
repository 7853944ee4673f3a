using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The card a promoted game sits on: a rounded card marked "Other games" on its band, the game's icon in a white
/// frame, its title and a big play button. It stays hidden until its handler has a picture to show.
/// </summary>
public static class PromoCardView
{
    public const string OtherGamesText = "Other games";

    /// <summary>
    /// Builds the card and its handler (on an object of its own, so the handler runs while the card is hidden; under
    /// <paramref name="handlerParent"/> when the card sits in a panel that is closed at first).
    /// </summary>
    public static T Build<T>(Transform parent, string name, Vector2 at, float scale = 1f, Transform? handlerParent = null)
        where T : PromotionCacheHandler, new()
    {
        var (card, icon, title, play) = Visuals(parent, name, at, scale);
        var handler = new GameObject(name + "_Handler", handlerParent ?? parent).AddComponent<T>();
        handler.Card = card.GameObject;
        handler.PromoImage = icon;
        handler.Title = title;
        handler.PlayBtn = play;
        card.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// The animated promotion's card: the same card with a picture that moves, a small close button, and a
    /// more-games button in its place when there is nothing to show (with <paramref name="moreGamesWhenEmpty"/>).
    /// </summary>
    public static GifCrossPromotionHandler BuildAnimated(Transform parent, string name, Vector2 at, bool moreGamesWhenEmpty, float scale = 1f)
    {
        var (card, icon, title, play) = Visuals(parent, name, at, scale);
        var handler = new GameObject(name + "_Handler", parent).AddComponent<GifCrossPromotionHandler>();
        var player = icon.GameObject.AddComponent<GifPlayer>();
        player.Target = icon;

        var more = SceneKit.Group(parent, name + "_MoreGames", at, active: false);
        var (moreCard, moreIcon, moreTitle, morePlay) = Visuals(more.Transform, "MoreGames_Card", Vector2.Zero, scale);
        moreTitle.Content = "More games";
        AdPictures.EnsureRegistered();
        var cycler = moreCard.GameObject.AddComponent<MoreGamesForCrossPromo>();
        cycler.rawImage = moreIcon;
        cycler.moreImages = [.. AdPromo.All.Select(p => GameSprites.Get(p.Picture))];
        morePlay.AddListener(cycler.MoreGames);

        var close = SceneKit.Button(parent, name + "_Close", "button_close", at + (new Vector2(160, 200) * scale), size: new Vector2(70, 70) * scale);
        close.AddListener(() =>
        {
            MenuLinks.Click();
            card.GameObject.SetActive(false);
            close.GameObject.SetActive(false);
            player.Stop();
            more.SetActive(moreGamesWhenEmpty);
        });

        handler.IsCrossPromo = moreGamesWhenEmpty;
        handler.PromoImage = card.GameObject;
        handler.PromoPicture = icon;
        handler.Title = title;
        handler.PlayBtn = play;
        handler.CrossBTN = close.GameObject;
        handler.MoreGames = more;
        handler.m_gifPlayer = player;
        card.GameObject.SetActive(false);
        close.GameObject.SetActive(false);
        return handler;
    }

    private static (Image Card, Image Icon, Text Title, Button Play) Visuals(Transform parent, string name, Vector2 at, float scale)
    {
        var card = SceneKit.Image(parent, name, "promo_card", at, new Vector2(360, 440) * scale);
        var t = card.Transform;
        var tag = SceneKit.Label(t, "Promo_Tag", OtherGamesText, new Vector2(0, 178) * scale, 34 * scale, new Vector2(320, 56) * scale);
        tag.Color = Color.White;
        tag.OutlineColor = Palette.Darken(Palette.Lavender, 0.6f);
        tag.OutlineWidth = 4;
        tag.RaycastTarget = false;
        SceneKit.Image(t, "Promo_Frame", "promo_icon_frame", new Vector2(0, 48) * scale, new Vector2(206, 206) * scale).RaycastTarget = false;
        var icon = SceneKit.Image(t, "Promo_Icon", "promo_icon_frame", new Vector2(0, 50) * scale, new Vector2(164, 164) * scale);
        icon.PreserveAspect = true;
        var title = SceneKit.Label(t, "Promo_Title", "", new Vector2(0, -84) * scale, 30 * scale, new Vector2(320, 50) * scale);
        title.RaycastTarget = false;
        var play = SceneKit.Button(t, "Promo_Play_Btn", "button_play", new Vector2(0, -160) * scale, size: new Vector2(124, 124) * scale);
        play.Transform.TweenScale(new Vector3(1.07f, 1.07f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return (card, icon, title, play);
    }
}

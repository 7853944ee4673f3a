using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The coin plaque of a scene: a coin and the balance, with the scene's coin video offer behind it.</summary>
public static class CoinCounter
{
    public const string Name = "Coin_Counter";

    public const string PlusName = "Coin_Plus_Btn";

    /// <summary>The counter's own pictures (the coin video offer lists its own).</summary>
    public static IReadOnlyList<string> Pictures { get; } = ["pill_yellow", "coin", "button_plus"];

    /// <summary>
    /// Builds the counter at <paramref name="position"/> (canvas units) with a "+" that opens the coin video offer,
    /// and, when none is given, the offer itself on <paramref name="offerCanvas"/> (or <paramref name="canvas"/>).
    /// A scene with a popup canvas puts the counter on its main canvas and the offer on the popup one, so every
    /// popup's veil covers the counter; build it after the scene's other panels so the offer lies on top.
    /// </summary>
    public static Coin_Update Build(Transform canvas, Vector2 position, GameObject? videoOffer = null, Transform? offerCanvas = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var plaque = SceneKit.Image(canvas, Name, "pill_yellow", position, new Vector2(250, 96));
        plaque.RaycastTarget = false;
        var coin = EconomyUi.Picture(plaque.Transform, "Counter_Coin", "coin", new Vector2(-92, 6), new Vector2(86, 86));
        coin.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var text = SceneKit.Label(plaque.Transform, "Coin_Text", "0", new Vector2(30, 8), 44, new Vector2(170, 64));
        text.Color = Color.White;
        text.OutlineColor = Palette.Darken(Palette.GoldDeep, 0.45f);
        text.OutlineWidth = 5;
        text.RaycastTarget = false;
        var counter = plaque.GameObject.AddComponent<Coin_Update>();
        counter.CointText = text;
        counter.watchVideo = videoOffer ?? CoinVideoOffer.Build(offerCanvas ?? canvas);
        var plus = SceneKit.Button(plaque.Transform, PlusName, "button_plus", new Vector2(150, 2), () =>
        {
            Sound_Effect.Find()?.Click_SoundPlay();
            counter.OnCheckWatchVideoAddCoinsOpen();
        }, new Vector2(84, 84));
        plus.Transform.TweenScale(new Vector3(1.08f, 1.08f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return counter;
    }
}

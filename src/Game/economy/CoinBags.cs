using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The finish screen's coin pieces: two tappable coin bags with their hint hand, and the coin pack.</summary>
public static class CoinBags
{
    /// <summary>
    /// Builds bags "Coin_Bag1" and "Coin_Bag2" at the given canvas positions with a hint hand ("Coin_Hand", pointing at the second bag), their
    /// coins flying to <paramref name="coinTarget"/> (for example the scene's coin counter). The caller points
    /// <see cref="Generate_Coin.CoinsToSpawn"/> and <see cref="Generate_Coin.CoinsToPay"/> at the order and sets
    /// <see cref="Generate_Coin.Nextbtn"/>; the component sits on "Coin_Bags".
    /// </summary>
    public static Generate_Coin Build(Transform canvas, Vector2 first, Vector2 second, GameObject coinTarget, Text? coinText = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = SceneKit.Group(canvas, "Coin_Bags");
        root.SetActive(false);
        var generator = new Generate_Coin { CoinPos = coinTarget, CoinText = coinText };
        generator.DropCoin1 = Bag(root.Transform, "Coin_Bag1", first, generator.OnClickCheckBtn1, generator.OffObject);
        generator.DropCoin2 = Bag(root.Transform, "Coin_Bag2", second, generator.OnClickCheckBtn2, generator.OffObject2);

        var template = EconomyUi.Picture(canvas, "Flying_Coin", "coin", Vector2.Zero, new Vector2(56, 56));
        template.GameObject.AddComponent<Destroye_Coin>().DestroyeTime = 0.8f;
        template.GameObject.SetActive(false);
        generator.GenerateCoin = template.GameObject;

        // The hand points at the outer bag from its lower right, so it covers neither bag.
        var hand = EconomyUi.HintHand(root.Transform, "Coin_Hand", second + new Vector2(50, -25));
        hand.GameObject.SetActive(false);
        generator.Hand = hand.GameObject;
        root.AddComponent(generator);
        root.SetActive(true);
        return generator;
    }

    /// <summary>A pack of <paramref name="coins"/> coins dropping in at <paramref name="position"/> with sparkles ("Coin_Pack").</summary>
    public static Drop_Coins BuildPack(Transform canvas, Vector2 position, int coins = 6)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = SceneKit.Group(canvas, "Coin_Pack", position);
        root.SetActive(false);
        var pack = new Drop_Coins();
        for (var i = 0; i < coins; i++)
        {
            var coin = EconomyUi.Picture(root.Transform, $"Pack_Coin{i + 1}", "coin", new Vector2(-75 + (i % 3 * 75), -30 + (i / 3 * 50)), new Vector2(80, 80));
            coin.GameObject.SetActive(false);
            pack.DropCoin.Add(coin.GameObject);
        }

        pack.Star.Add(EconomyUi.Burst(root.Transform, "Pack_Sparkles", ParticlePreset.Sparkles, Vector2.Zero));
        pack.Star.Add(EconomyUi.Burst(root.Transform, "Pack_Stars", ParticlePreset.Stars, new Vector2(0, 40)));
        root.AddComponent(pack);
        root.SetActive(true);
        return pack;
    }

    private static GameObject Bag(Transform root, string name, Vector2 position, Action onTap, List<GameObject> off)
    {
        var bag = SceneKit.Button(root, name, "coin_bag", position, onTap, new Vector2(170, 190));
        bag.Transform.TweenRotate(new Vector3(0, 0, 5), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        off.Add(bag.GameObject);
        return bag.GameObject;
    }
}

using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The two timed gifts as one corner piece: a wrapped present with its countdown; when it is ready a popup
/// celebrates the coins, and closing it brings the second present in its place.
/// </summary>
public static class TimedGift
{
    /// <summary>Gift lengths used when a scene does not choose its own.</summary>
    public const float FirstHours = 24f;
    public const float SecondHours = 48f;

    /// <summary>
    /// Builds both gifts at <paramref name="position"/> (canvas units) under <paramref name="canvas"/>, with their
    /// ready popups on top. Objects: "Gift1" (<see cref="Claimed_Controller"/>), "Next_Reward" holding "Gift2"
    /// (<see cref="Claimed_Controller1"/>), popups "Gift1_Ready_Panel" and "Gift2_Ready_Panel" with "Gift1_Ok_Btn" /
    /// "Gift2_Ok_Btn". The popups go on <paramref name="popups"/> (the scene's popup canvas) when given.
    /// </summary>
    public static GameObject Build(Transform canvas, Vector2 position, float firstHours = FirstHours, float secondHours = SecondHours, Transform? popups = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = SceneKit.Group(canvas, "Timed_Gifts", position);
        var pops = SceneKit.Group(popups ?? canvas, "Timed_Gift_Popups");

        // The second gift's entry exists first so the first can point at it, hidden until the first is claimed.
        var next = SceneKit.Group(root.Transform, "Next_Reward", active: false);
        var second = Present<Claimed_Controller1>(next.Transform, pops.Transform, "Gift2", 2, secondHours, 3000);

        var first = Present<Claimed_Controller>(root.Transform, pops.Transform, "Gift1", 1, firstHours, 2000);
        first.nextReward = next;
        _ = second;
        if (Prefs.GetInt(first.ClaimedKey, 0) == 1)
        {
            next.SetActive(true);
        }

        return root;
    }

    private static T Present<T>(Transform parent, Transform pops, string name, int id, float hours, int amount)
        where T : TimedGiftController, new()
    {
        // Fields are set before the component wakes, so it reads its own keys.
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var picture = EconomyUi.Picture(go.Transform, name + "_Picture", "gift_box", new Vector2(0, 20), new Vector2(130, 130));
        picture.Transform.TweenRotate(new Vector3(0, 0, 6), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // A tap on the waiting present gives a little hop and a pop: it is coming, just not yet.
        picture.RaycastTarget = true;
        var hop = picture.GameObject.AddComponent<Button>();
        hop.AddListener(() =>
        {
            Sound_Effect.Find()?.Box_SoundPlay();
            picture.Transform.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), 0.4f);
        });
        // On the present's lower half: the street's popups open just below the bar, and their ribbons and
        // crosses leave it readable there.
        var timer = SceneKit.Label(go.Transform, name + "_Timer", "", new Vector2(0, -12), 30, new Vector2(190, 46));
        timer.Color = Color.White;
        timer.OutlineColor = Palette.Darken(Palette.HotPink, 0.55f);
        timer.OutlineWidth = 5;
        timer.RaycastTarget = false;
        var coins = EconomyUi.Burst(go.Transform, name + "_Coins", ParticlePreset.Stars, new Vector2(0, 20));

        var gift = new T { ID = id, TotalTimeInHours = hours, timerText = timer, coinpart = coins };
        var pop = ReadyPopup(pops, name, amount, gift);
        gift.CelebrationPop = pop;
        go.AddComponent(gift);
        go.SetActive(true);
        return gift;
    }

    private static GameObject ReadyPopup(Transform pops, string name, int amount, TimedGiftController gift)
    {
        var size = new Vector2(640, 470);
        var (root, board) = EconomyUi.Panel(pops, name + "_Ready_Panel", "A gift for you!", size);
        var present = EconomyUi.Picture(board, "Present", "gift_box", new Vector2(-140, 30), new Vector2(170, 170));
        present.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        EconomyUi.Picture(board, "Coin", "coin", new Vector2(40, 30), new Vector2(110, 110));
        var label = SceneKit.Label(board, "Amount", "+" + amount, new Vector2(170, 30), 60, new Vector2(200, 90));
        label.Color = Palette.GoldDeep;
        label.RaycastTarget = false;
        var sparkle = EconomyUi.Burst(board, "Sparkle", ParticlePreset.Confetti, new Vector2(0, 60));
        root.AddComponent<PopupCheer>().Sparkle = sparkle;
        var ok = EconomyUi.Pill(board, name + "_Ok_Btn", "pill_green", "OK!", new Vector2(0, -110), gift.OnChechCross);
        // The hand points from the button's right end, so both stay above the ad banner.
        EconomyUi.HintHand(ok.Transform, name + "_Ok_Hand", new Vector2(118, 8));
        return root;
    }
}

/*
 * Builds the cake choice scene: a row of cakes that drop in, a hint hand, the customer's wish and
 * a title. One Animator on the Content object drives the falling cakes through curves addressed by
 * their names. Each cake's button carries its index and a reference to the selection script, whose
 * Chosen callback, defined in Build, plays the glow, sparkles, chime and jump for that index. The
 * cakes, their stands and the callback share the places in the layout class, so an index means the
 * same cake throughout.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.CakeSelectionLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// The cake choice "1-cake_selection": five cakes drop onto their stands on a pink shelf; a bubble shows the cake
/// the customer asked for; tapping a cake makes it glow and sparkle, and the mixing scene opens.
/// </summary>
public static class CakeSelectionScene
{
    public const string Name = "1-cake_selection";

    /// <summary>
    /// The menu's names are included because the wish bubble uses the ordered item's name directly
    /// as a picture name.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CakePictures.Count).Select(n => $"cake_{n}_creamed").Concat(OrderMenu.Main(2))
            .Concat(["cake_choice_backdrop", "cake_stand", "cake_glow", "hint_hand", "customer_think_cloud", "pill_pink"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures, "cake_choice_backdrop", "Backdrop"));

        var control = new GameObject("Cake_Selection");
        var script = control.AddComponent<cake_selection_script>();
        // Holds the cakes but not the stands, so the drop leaves the stands in place. It sits at
        // the origin, which makes positions inside it equal to stage positions.
        var content = StationStage.Place(stage, "Content", 0, 0);
        script.content = content;

        var intro = new AnimationClip("cakes_drop", 1.6f);
        var cakes = new List<GameObject>();
        // The layout has five x positions, so a cake count above five would fail with an index out
        // of range.
        for (var i = 0; i < CakePictures.Count; i++)
        {
            StationStage.Picture(stage, $"Stand_{i + 1}", "cake_stand", L.Stand(i), -5);
            var cake = StationStage.Picture(content.Transform, $"Cake_{i + 1}", $"cake_{i + 1}_creamed", L.Cake(i), 2, 0.64f).GameObject;
            StationStage.Box(cake, 250, 230);
            var button = cake.AddComponent<CakeChoiceButton>();
            button.index = i;
            button.selection = script;
            cakes.Add(cake);
            // Each cake falls in from above and bounces on its stand, one after another.
            var t0 = i * 0.12f;
            // The first two keys hold the cake at the drop height until its turn. For the third
            // cake (i = 2) the fall starts at 0.24 s, lands at 0.69 s, bounces to its peak at 0.84
            // s and rests from 0.99 s. The fifth rests at 1.23 s, inside the clip's 1.6 s.
            intro.SetCurve(cake.Name, AnimatedProperty.LocalPositionY,
                new Keyframe(0, L.DropFrom), new Keyframe(t0, L.DropFrom), new Keyframe(t0 + 0.45f, L.ShelfY), new Keyframe(t0 + 0.6f, L.ShelfY + L.Bounce),
                new Keyframe(t0 + 0.75f, L.ShelfY), new Keyframe(intro.Length, L.ShelfY));
        }

        var controller = new AnimatorController("cake_choice");
        controller.AddState("Intro", intro);
        content.AddComponent<Animator>().Controller = controller;

        // Order 0 puts the glow behind the cakes at 2 and in front of the stands at -5.
        var glow = StationStage.Picture(stage, "Glow", "cake_glow", 0, L.ShelfY, 0, 1.2f).GameObject;
        glow.SetActive(false);
        var sparkles = StationStage.Particles(stage, "Sparkles", ParticlePreset.Sparkles, 0, L.ShelfY);
        var stars = StationStage.Particles(stage, "Stars", ParticlePreset.Stars, 0, L.ShelfY);
        var chime = StationStage.Sound(control, "sparkle");
        var hand = StationStage.Hand("hand", L.Hand.X, L.Hand.Y);
        // The hand waits until the cakes have landed.
        hand.Enabled = false;
        var showHand = hand.GameObject.AddComponent<CakeHandDelay>();
        // Equal to the intro clip's length; change the two together.
        showHand.delay = 1.6f;
        script.Chosen = i =>
        {
            hand.Enabled = false;
            // A cake can be chosen before the delay has run out, so the delay is stopped too;
            // otherwise the hand could still appear afterwards.
            showHand.Enabled = false;
            var at = L.Cake(i);
            glow.Transform.LocalPosition = at;
            glow.SetActive(true);
            glow.Transform.TweenScale(new Vector3(1.35f, 1.35f, 1), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            sparkles.Transform.LocalPosition = at;
            stars.Transform.LocalPosition = at;
            sparkles.Play();
            stars.Play();
            chime.Play();
            var cake = cakes[i].Transform;
            // Start and end are the same point, so the cake hops 60 units up and lands back on its
            // stand.
            cake.TweenLocalJump(cake.LocalPosition, L.ChosenJump, 1, 0.45f);
        };

        WishBubble(stage);
        var title = SceneKit.Image(canvas, "Title", "pill_pink", L.Title, new Vector2(520, 110));
        // The title only informs, so it lets taps through.
        title.RaycastTarget = false;
        var words = SceneKit.Label(title.Transform, "Title_Text", "Pick a cake!", new Vector2(0, 8), 50, new Vector2(480, 70));
        words.Color = Color.White;
        words.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        words.OutlineWidth = 5;
        words.RaycastTarget = false;
        title.Transform.TweenScale(new Vector3(1.04f, 1.04f, 1), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    // The cake the customer asked for, in a thought bubble, so a child who cannot read can match it.
    private static void WishBubble(Transform stage)
    {
        var ordered = GameManager.Instance.MainItemName;
        // Without a matching order from this menu there is no bubble, and the scene works on
        // without it.
        if (!OrderMenu.Main(2).Contains(ordered))
        {
            return;
        }

        var cloud = StationStage.Picture(stage, "Wish_Cloud", "customer_think_cloud", L.WishCloud, 5, 0.45f);
        StationStage.Picture(cloud.Transform, "Wish_Cake", ordered, 0, 20, 6, 1.3f);
        cloud.Transform.TweenScale(new Vector3(0.48f, 0.48f, 1), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

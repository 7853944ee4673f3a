using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The chef as one reusable figure: legs in tights, arms, dress, head, tie and cap stacked as sprites, dressed in the
/// stored choices ("DressCount", "TightCount", "TieCount", "CapCount", 1-based) and able to jump, wave and twirl.
/// The figure stands with its feet on its root's position and is about 5.8 world units tall at scale 1.
/// </summary>
public sealed class ChefFigure : Component
{
    /// <summary>The animator triggers the figure answers to.</summary>
    public static readonly IReadOnlyList<string> Moves = ["Jump", "Wave", "Twirl"];

    private const float Ppu = 100f;

    // Figure pixels: 300 wide, feet at y = 570, x = 150 in the middle.
    private const float FeetY = 570f;
    private const float MidX = 150f;

    private static readonly ConcurrentDictionary<string, Sprite> s_anchored = new(StringComparer.Ordinal);

    public SpriteRenderer? Dress;
    public SpriteRenderer? Tights;
    public SpriteRenderer? Tie;
    public SpriteRenderer? Cap;
    public Animator? Animator;

    /// <summary>The store key holding the 1-based choice of <paramref name="part"/>.</summary>
    public static string StoreKey(ChefPart part) => part switch
    {
        ChefPart.Dress => "DressCount",
        ChefPart.Tights => "TightCount",
        ChefPart.Tie => "TieCount",
        _ => "CapCount",
    };

    /// <summary>Picture names of every look of <paramref name="part"/>, in button order.</summary>
    public static IReadOnlyList<string> Pictures(ChefPart part) => part switch
    {
        ChefPart.Dress => ChefPictures.Dresses,
        ChefPart.Tights => ChefPictures.Tights,
        ChefPart.Tie => ChefPictures.Ties,
        _ => ChefPictures.Caps,
    };

    /// <summary>The looks of <paramref name="part"/> as sprites anchored to fit the figure's slots (a new list each call).</summary>
    public static List<Sprite> Sprites(ChefPart part) => Pictures(part).Select(name => SpriteOf(part, name)).ToList();

    /// <summary>The picture of the look stored for <paramref name="part"/> (the first where the stored number is none of them), without a log line.</summary>
    public static string WornPicture(ChefPart part)
    {
        var looks = Pictures(part);
        var count = Prefs.GetInt(StoreKey(part), 0);
        return looks[count >= 1 && count <= looks.Count ? count - 1 : 0];
    }

    /// <summary>
    /// The 0-based look stored for <paramref name="part"/>: 0 when nothing is stored yet, and 0 with one log line
    /// when the stored number is not one of the looks.
    /// </summary>
    public static int StoredIndex(ChefPart part)
    {
        var key = StoreKey(part);
        var count = Prefs.GetInt(key, 0);
        if (count == 0)
        {
            return 0;
        }

        if (count < 1 || count > Pictures(part).Count)
        {
            Log.Warning($"chef: stored \"{key}\" = {count.ToString(CultureInfo.InvariantCulture)} is not one of the {Pictures(part).Count} looks; the first look is worn");
            return 0;
        }

        return count - 1;
    }

    /// <summary>
    /// Builds the chef under <paramref name="parent"/> (null: at the scene's top level), feet at
    /// <paramref name="localPosition"/>, dressed in the stored choices. Sorting orders run from
    /// <paramref name="sortingOrder"/> to <paramref name="sortingOrder"/> + 5.
    /// </summary>
    public static ChefFigure Build(Transform? parent, Vector3 localPosition, float scale = 1f, int sortingOrder = 0, string name = "Chef")
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var figure = root.AddComponent<ChefFigure>();

        var pose = new GameObject("Pose", root.Transform);
        figure.Tights = Piece(pose.Transform, "Tights", SpriteOf(ChefPart.Tights, ChefPictures.Tights[0]), new Vector2(MidX, 482), sortingOrder);
        Arm(pose.Transform, "Arm_L", new Vector2(82, 246), flip: false, sortingOrder + 1);
        Arm(pose.Transform, "Arm_R", new Vector2(218, 246), flip: true, sortingOrder + 1);
        figure.Dress = Piece(pose.Transform, "Dress", SpriteOf(ChefPart.Dress, ChefPictures.Dresses[0]), new Vector2(MidX, 327), sortingOrder + 2);
        Piece(pose.Transform, "Head", GameSprites.Get("chef_head"), new Vector2(MidX, 127.5f), sortingOrder + 3);
        figure.Tie = Piece(pose.Transform, "Tie", SpriteOf(ChefPart.Tie, ChefPictures.Ties[0]), new Vector2(MidX, 222), sortingOrder + 4);
        figure.Cap = Piece(pose.Transform, "Cap", SpriteOf(ChefPart.Cap, ChefPictures.Caps[0]), new Vector2(MidX, 114), sortingOrder + 5);

        figure.Animator = root.AddComponent<Animator>();
        figure.Animator.Controller = Moveset();
        figure.WearStored();
        return figure;
    }

    /// <summary>Wears look <paramref name="index"/> (0-based) of <paramref name="part"/>; a look that does not exist wears the first, with one log line.</summary>
    public void Show(ChefPart part, int index)
    {
        var looks = Pictures(part);
        if (index < 0 || index >= looks.Count)
        {
            Log.Warning($"chef: there is no look {index.ToString(CultureInfo.InvariantCulture)} of the {part.ToString().ToLowerInvariant()}; the first look is worn");
            index = 0;
        }

        if (Slot(part) is { } slot)
        {
            slot.Sprite = SpriteOf(part, looks[index]);
        }
    }

    /// <summary>Wears every stored choice.</summary>
    public void WearStored()
    {
        foreach (var part in Enum.GetValues<ChefPart>())
        {
            Show(part, StoredIndex(part));
        }
    }

    public SpriteRenderer? Slot(ChefPart part) => part switch
    {
        ChefPart.Dress => Dress,
        ChefPart.Tights => Tights,
        ChefPart.Tie => Tie,
        _ => Cap,
    };

    // Ties hang from the neck and caps sit on the head, so their pictures are anchored at the top and the bottom.
    private static Sprite SpriteOf(ChefPart part, string picture) => part switch
    {
        ChefPart.Tie => s_anchored.GetOrAdd(picture, static n => new Sprite(n, GameSprites.Texture(n), Ppu, new Vector2(0.5f, 1f))),
        ChefPart.Cap => s_anchored.GetOrAdd(picture, static n => new Sprite(n, GameSprites.Texture(n), Ppu, new Vector2(0.5f, 0f))),
        _ => GameSprites.Get(picture, Ppu),
    };

    private static Vector3 Local(Vector2 figurePixels) => new((figurePixels.X - MidX) / Ppu, (FeetY - figurePixels.Y) / Ppu, 0);

    private static SpriteRenderer Piece(Transform parent, string name, Sprite sprite, Vector2 at, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = Local(at);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }

    // An arm turns about its shoulder, which is hidden under the sleeve.
    private static void Arm(Transform parent, string name, Vector2 shoulder, bool flip, int order)
    {
        var joint = new GameObject(name, parent);
        joint.Transform.LocalPosition = Local(shoulder);
        var sr = new GameObject("Arm", joint.Transform).AddComponent<SpriteRenderer>();
        sr.Transform.LocalPosition = new Vector3(flip ? 0.17f : -0.17f, -0.65f, 0);
        sr.Sprite = GameSprites.Get("chef_arm", Ppu);
        sr.FlipX = flip;
        sr.SortingOrder = order;
    }

    private static AnimatorController Moveset()
    {
        var controller = new AnimatorController("chef");
        var idle = new AnimationClip("chef_idle", 2f, loop: true)
            .SetCurve("Pose", AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(1f, 1.018f), new Keyframe(2f, 1f))
            .SetCurve("Pose/Arm_L", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(1f, -4f), new Keyframe(2f, 0f))
            .SetCurve("Pose/Arm_R", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(1f, 4f), new Keyframe(2f, 0f));
        var jump = new AnimationClip("chef_jump", 0.8f)
            .SetCurve("Pose", AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(0.12f, -0.05f), new Keyframe(0.4f, 0.55f), new Keyframe(0.68f, 0f), new Keyframe(0.8f, 0f))
            .SetCurve("Pose", AnimatedProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.12f, 0.92f), new Keyframe(0.4f, 1.04f), new Keyframe(0.7f, 0.95f), new Keyframe(0.8f, 1f))
            .SetCurve("Pose/Arm_L", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.4f, -70f), new Keyframe(0.8f, 0f))
            .SetCurve("Pose/Arm_R", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.4f, 70f), new Keyframe(0.8f, 0f));
        var wave = new AnimationClip("chef_wave", 1.4f)
            .SetCurve("Pose/Arm_R", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.3f, 140f), new Keyframe(0.55f, 110f),
                new Keyframe(0.8f, 140f), new Keyframe(1.05f, 110f), new Keyframe(1.4f, 0f))
            .SetCurve("Pose", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.7f, 3f), new Keyframe(1.4f, 0f));
        var twirl = new AnimationClip("chef_twirl", 0.9f)
            .SetCurve("Pose", AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.22f, 0.05f), new Keyframe(0.45f, -1f), new Keyframe(0.67f, 0.05f), new Keyframe(0.9f, 1f));

        controller.AddState("Idle", idle);
        foreach (var (trigger, clip) in new[] { ("Jump", jump), ("Wave", wave), ("Twirl", twirl) })
        {
            controller.AddTrigger(trigger);
            controller.AddState(trigger, clip);
            controller.AddAnyStateTransition(trigger).WhenTrigger(trigger).AllowTransitionToSelf();
            controller.AddTransition(trigger, "Idle").AfterExitTime();
        }

        controller.DefaultState = "Idle";
        return controller;
    }
}

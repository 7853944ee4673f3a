using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed dough table's own places (world units; the rest are the donut family's).</summary>
public static class GlazedDoughLayout
{
    public static readonly Vector3 MixerAway = new(13f, 0.5f, 0);

    /// <summary>The wrap's place on the bowl, local to the bowl; it waits high above it.</summary>
    public static readonly Vector3 WrapOnBowl = new(0, 0.72f, 0);
    public static readonly Vector3 WrapWaits = new(0, 9f, 0);

    /// <summary>Where the wrapped bowl rests while the dough rises: the middle of the table, a little bigger.</summary>
    public static readonly Vector3 BowlRests = new(0f, -0.6f, 0);
    public const float BowlRestScale = 1.2f;
}

/// <summary>
/// The glazed donut's first scene: the donut family's dough table (<see cref="DoughTableScene"/>), mixed slowly,
/// then covered with plastic wrap so the dough can rise.
/// </summary>
public static class GlazedDoughScene
{
    public const string Name = StationScenes.GlazedDonut;

    public static IEnumerable<string> Pictures => [.. DoughTableScene.Pictures, "glazed_plastic_wrap"];

    private static readonly DoughTableRecipe s_recipe = new()
    {
        ControllerName = "Glaze_Donut_Making_1_Main",
        AddController = go => go.AddComponent<Glaze_Donut_Making_1_Main>(),
        AddButter = go =>
        {
            var butter = go.AddComponent<Collider_Script_Butter_Glaze_Donut_Making_1>();
            butter.v_add_egg = DonutKitchen.Sound(go, "ding");
            return butter;
        },
        AddEgg = (go, hint) =>
        {
            var egg = go.AddComponent<Collider_Script_Egg_Glaze_Donut_Making_1>();
            egg.Egghand = hint;
            return egg;
        },
        AddMixer = go => go.AddComponent<Blender_Coll_Glaze_Donut_Making_1>(),
        MixRate = 0.1f,
        NextButton = canvas => DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(canvas, GlazedRollingScene.Name, b => b._Next_Btn()),
    };

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var parts = DoughTableScene.Build(s_recipe, Pictures);
        var wrap = DonutKitchen.Sprite("Plastic_Wrap", "glazed_plastic_wrap", GlazedDoughLayout.WrapWaits, 16, parts.Bowl.Transform).GameObject;
        wrap.SetActive(false);
        ((Blender_Coll_Glaze_Donut_Making_1)parts.Mixer).Plastic_Wrap = wrap;
        // The dough breathes and rises under the wrap.
        if (parts.Mixer.Final_Layer_Mixture is { } dough)
        {
            var rise = new AnimationClip("rise", 1.5f, loop: true)
                .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1f), new Keyframe(0.75f, 1.25f), new Keyframe(1.5f, 1f))
                .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1f), new Keyframe(0.75f, 1.06f), new Keyframe(1.5f, 1f));
            var animator = dough.AddComponent<Animator>();
            animator.Controller = CompletionEvents.Single("Rise", rise);
            animator.Enabled = false;
        }
    }
}

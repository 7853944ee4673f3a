using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The milkshake's first scene: two big cards side by side, the pink push-button blender and the teal hand-crank
/// machine; a tap on one picks it and the fruit comes next.
/// </summary>
public static class MachineChoiceScene
{
    public const string Name = StationScenes.MilkshakeMachine;

    public static IEnumerable<string> Pictures => StationKit.Pictures.Concat(["cake_choice_backdrop", "shake_machine_card_1", "shake_machine_card_2", "cupcake_cup_glow"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(MilkshakeStation.Opening(Pictures, "cake_choice_backdrop"));
        var choice = new GameObject("Machine_Selection_Shake").AddComponent<Machine_Selection_Shake>();
        for (var n = 1; n <= 2; n++)
        {
            var machine = n;
            var at = MachineChoiceLayout.Cards[n - 1];
            var glow = MilkshakeStation.Still(canvas, $"Machine_Glow_{n}", "cupcake_cup_glow", at, new Vector2(400, 440));
            glow.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            var card = SceneKit.Button(canvas, $"Machine_{n}", $"shake_machine_card_{n}", at, () => choice.Machine_Selection(machine), MachineChoiceLayout.CardSize);
            card.Transform.TweenScale(new Vector3(1.04f, 1.04f, 1), 0.9f + (0.2f * n)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        HintHands.OnCanvas(canvas, "Machine_Hand", MachineChoiceLayout.Hand);
    }
}

/// <summary>The machine choice's places (canvas units).</summary>
internal static class MachineChoiceLayout
{
    public static readonly Vector2[] Cards = [new(-230, 30), new(230, 30)];
    public static readonly Vector2 CardSize = new(340, 420);
    public static readonly Vector2 Hand = new(-180, -60);
}

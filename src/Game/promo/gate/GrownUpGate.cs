using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The one door every link out of the game passes: a panel over the scene with a question for grown-ups. Only
/// when it is answered does the action run; closing the panel, Back or leaving the scene drops it. Callers say
/// what they want to do and never see the question, so a different question changes only <see cref="NewQuestion"/>.
/// </summary>
public static class GrownUpGate
{
    public const string PanelName = "GrownUp_Gate";
    public const string CloseName = "Gate_Close_Btn";

    /// <summary>The question asked this time; a wrong answer runs <paramref name="wrong"/>.</summary>
    public static IGrownUpQuestion NewQuestion(Action wrong) => new HoldAndNumberQuestion(wrong);

    /// <summary>Opens the gate in the current scene; <paramref name="onPassed"/> runs once, only after the answer.</summary>
    public static void Ask(string what, Action onPassed)
    {
        ArgumentNullException.ThrowIfNull(onPassed);

        // One gate at a time: a second request replaces the first.
        if (GameObject.Find(PanelName) is { } old)
        {
            EngineObject.DestroyImmediate(old);
        }

        var layer = SceneKit.Canvas(PanelName, order: 60);
        var (root, board) = SceneKit.Popup(layer.Transform, "Gate_Panel", "For grown-ups", active: true);
        var panel = layer.AddComponent<GrownUpGatePanel>();
        panel.What = what;
        SceneKit.Button(board, CloseName, "button_close", new Vector2(252, 108), panel.Close, new Vector2(80, 80));
        NewQuestion(panel.Close).Build(board, () =>
        {
            Log.Info($"grown-ups' gate: passed for {what}");
            panel.Close();
            onPassed();
        });
        root.SetActive(true);
        Log.Info($"grown-ups' gate: asking before {what}");
    }

    /// <summary>Whether a gate panel is up in the current scene.</summary>
    public static bool IsOpen => GameObject.Find(PanelName).Alive() is { ActiveInHierarchy: true };
}

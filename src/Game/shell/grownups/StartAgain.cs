using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "Start again": after the gate, one more question, then every saved value but the grown-ups' settings goes in a
/// single batch (one transaction: a crash leaves either the old store or the fresh one, never half of each), and
/// the game begins again from its first scene.
/// </summary>
public static class StartAgain
{
    public const string PanelName = "StartAgain_Panel";
    public const string YesName = "StartAgain_Yes_Btn";
    public const string NoName = "StartAgain_No_Btn";

    /// <summary>The last question before the wipe.</summary>
    public static void Confirm()
    {
        GameObject.Find(PanelName)?.GetComponent<StartAgainPanel>()?.Close();
        var canvas = SceneKit.Canvas("StartAgain_Canvas", order: 55).Transform;
        var (root, board) = SceneKit.Popup(canvas, PanelName, "Start again?", active: true);
        var panel = root.AddComponent<StartAgainPanel>();
        var words = SceneKit.Label(board, "Words", "All coins, foods and progress will be gone for good.", new Vector2(0, 60), 30, new Vector2(500, 100));
        words.RaycastTarget = false;
        SceneKit.Pill(board, YesName, "pill_red", "Clear it all", new Vector2(-140, -110), () =>
        {
            panel.Close();
            Run();
        }, new Vector2(250, 100), 34);
        SceneKit.Pill(board, NoName, "pill_green", "Keep it", new Vector2(140, -110), panel.Close, new Vector2(250, 100), 36);
    }

    /// <summary>Clears the progress in one step and starts the game from its first scene.</summary>
    public static void Run()
    {
        var store = EngineRuntime.Require().Store;
        var batch = new StoreBatch();
        var cleared = 0;
        foreach (var key in store.Keys())
        {
            if (!GrownUpSettings.Kept.Contains(key, StringComparer.Ordinal))
            {
                batch.Delete(key);
                cleared++;
            }
        }

        if (!Prefs.Apply(batch))
        {
            Log.Warning("grown-ups' corner: start again could not clear the saves; nothing changed");
            return;
        }

        store.Save();
        Log.Info($"grown-ups' corner: started again ({cleared} saved values cleared)");
        SceneManager.LoadSceneAsync(LogoScene.Name);
    }
}

/// <summary>The start-again question: the cross and Back keep everything as it is.</summary>
public sealed class StartAgainPanel : Component
{
    protected override void Update()
    {
        if (BackKey.Take(GameObject))
        {
            Close();
        }
    }

    public void Close()
    {
        MenuLinks.Click();
        if (Transform.Parent is { } canvas)
        {
            Destroy(canvas.GameObject);
        }
    }
}

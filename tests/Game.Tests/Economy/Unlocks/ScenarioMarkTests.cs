/*
 * Checks how the economy scenario decides whether a scenario mark keeps its button shut, steps
 * aside for another lock, or opens the button. Street stores the keys and the scenario before
 * loading a scene of four marked buttons. State then turns each button into a short text, which
 * the theory compares with its table.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class ScenarioMarkTests
{
    private GameHost Street(int scenario, Action<GameHost>? before = null)
    {
        var host = GameHost.CreateTemporary();
        before?.Invoke(host);
        // Set before the scene loads, so the marks already find the chosen scenario when they
        // start.
        GameManager.Instance.EconomyScenerio = scenario;
        host.Runtime.Scenes.Register("Mark_Street", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            // Saved keys match button names here: Single_Btn, Pair_Btn and Shake_btn each open
            // when a key of the same name is 1.
            Button<LockedToBeFalse>(canvas, "Old_Btn", -450, extra: false);
            Button<ObjLockingEconomyType>(canvas, "Single_Btn", -150, extra: false);
            Button<ObjLockingEconomyType>(canvas, "Pair_Btn", 150, extra: true);
            Button<SelectionLock>(canvas, "Shake_btn", 450, extra: false);
        });
        host.LoadScene("Mark_Street");
        host.Step(2);
        return host;
    }

    // The scenario mark is the button's first child; a second child is the button's own lock.
    private static void Button<T>(Transform canvas, string name, float x, bool extra)
        where T : Component, new()
    {
        var button = SceneKit.Button(canvas, name, "hub_van_mint", new Vector2(x, 0));
        // Starting shut separates a mark that merely hides ("- shut") from one that also opens its
        // button ("- open").
        button.Interactable = false;
        SceneKit.Image(button.Transform, name + "_Mark", "lock", Vector2.Zero).GameObject.AddComponent<T>();
        if (extra)
        {
            // The button's own lock starts hidden, so "+own" in a state means the mark has raised
            // it.
            SceneKit.Image(button.Transform, name + "_Own", "lock", new Vector2(0, 40)).GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Joins three facts into one text. "-+own shut" reads as mark hidden, own lock up, button
    /// shut. The own lock is looked up with Find because only Pair_Btn has one, and its absence
    /// adds nothing.
    /// </summary>
    private static string State(GameHost host, string name) =>
        (host.Get(name + "_Mark").ActiveSelf ? "mark" : "-") + (host.Find(name + "_Own") is { ActiveSelf: true } ? "+own" : "")
        + (host.Get(name).GetComponent<Button>()!.Interactable ? " open" : " shut");

    /// <summary>
    /// Pair_Btn shows why the second child matters. In scenarios 0 and 3 its mark hides but leaves
    /// the button shut, while Single_Btn, without a lock of its own, is opened. In scenario 1 the
    /// pair's own lock is raised instead of the mark.
    /// </summary>
    [Theory]
    [InlineData(0, "", "mark shut", "- open", "- shut", "- open")]
    [InlineData(1, "", "- open", "mark shut", "-+own shut", "- open")]
    [InlineData(1, "Single_Btn,Pair_Btn", "- open", "- open", "- open", "- open")]
    [InlineData(1, "UnlockAll", "- open", "- open", "- open", "- open")]
    [InlineData(2, "", "- open", "- open", "- open", "- open")]
    [InlineData(3, "", "mark shut", "- open", "- shut", "mark shut")]
    [InlineData(3, "Shake_btn", "mark shut", "- open", "- shut", "- open")]
    [InlineData(3, "UnlockAllVan", "mark shut", "- open", "- shut", "- open")]
    public void Scenario_marks_open_or_keep_their_buttons(int scenario, string keys, string old, string single, string pair, string progression)
    {
        using var host = Street(scenario, h =>
        {
            foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                h.Store.SetInt(key, 1);
            }
        });
        Assert.Equal(old, State(host, "Old_Btn"));
        Assert.Equal(single, State(host, "Single_Btn"));
        Assert.Equal(pair, State(host, "Pair_Btn"));
        Assert.Equal(progression, State(host, "Shake_btn"));
    }
}

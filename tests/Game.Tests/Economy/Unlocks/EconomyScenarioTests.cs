/*
 * Checks how each of the four economy scenarios dresses up locked vehicles and outfits. Street
 * builds a host, stores that one van is bought, sets the scenario and loads a scene; Place then
 * puts two vans and an outfit button under one activation. The outcome depends on the scenario,
 * the stored keys and the name of the scene, as the hub and the dress-up room follow other rules
 * than a plain street. Marks turns a van's state into a short text for comparison.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class EconomyScenarioTests
{
    /// <summary>
    /// Indexed by scenario number, so the order matters. The texts are compared with whole log
    /// messages and must match to the letter.
    /// </summary>
    private static readonly string[] s_lines =
    [
        "Economy Old Loading............",
        "Economy New Loading...............",
        "Economy Unlock all Loadin...........",
        "Economy 4rth Loading...........",
    ];

    /// <summary>Two vehicles ("Van_Open" bought, "Van_Shut" not) with three lock marks each, under one activation.</summary>
    private GameHost Street(int scenario, string scene = "Economy_Street", Action<GameHost>? before = null, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        host.Store.SetInt("Van_Open", 1);
        before?.Invoke(host);
        // Stored keys and scenario are in place before any scene loads, so the activation meets
        // them when it starts.
        GameManager.Instance.EconomyScenerio = scenario;
        // The hub is a real scene and is loaded first, with the test pieces added to its canvas
        // afterwards. Other names get an otherwise empty scene, where only the name tells the
        // activation what kind of place it is.
        if (scene == SelectionScene.Name)
        {
            host.LoadScene(scene);
            host.Step(2);
            Place(host.Get("Canvas").Transform);
        }
        else
        {
            host.Runtime.Scenes.Register(scene, _ =>
            {
                SceneKit.Camera();
                Place(SceneKit.Canvas().Transform);
            });
            host.LoadScene(scene);
        }

        host.Step(2);
        return host;
    }

    private static void Place(Transform canvas)
    {
        // Kept inactive while its lists are filled and switched on as the last step, so the
        // activation starts with the vehicles and outfits already in them.
        var holder = SceneKit.Group(canvas, "Economy_Activation", active: false);
        var activation = holder.AddComponent<EconomyTypeActivation>();
        foreach (var (name, x) in new[] { ("Van_Open", -300f), ("Van_Shut", 300f) })
        {
            var van = SceneKit.Button(canvas, name, "hub_van_mint", new Vector2(x, 0));
            // Starts shut, so a van that reads "open" later was opened by the activation.
            van.Interactable = false;
            // The order of the children matters, because the expected texts name the marks by
            // their place, 0 to 2.
            for (var i = 0; i < 3; i++)
            {
                SceneKit.Image(van.Transform, $"{name}_Mark{i}", "lock", new Vector2(0, i * 40));
            }

            activation.LockedVehicles.Add(van.GameObject);
        }

        var outfit = SceneKit.Button(canvas, "Outfit_Btn", "lock", new Vector2(0, 200));
        outfit.Interactable = false;
        SceneKit.Image(outfit.Transform, "Outfit_Mark", "lock", Vector2.Zero);
        activation.ToBeUnlocked.Add(outfit.GameObject);
        holder.SetActive(true);
    }

    /// <summary>
    /// Writes a shown mark as its number and a hidden one as a dash, then the button's state. With
    /// mark 0 hidden, 1 and 2 shown and the button disabled, the result is "-12 shut".
    /// </summary>
    private static string Marks(GameHost host, string van) =>
        string.Concat(Enumerable.Range(0, 3).Select(i => host.Get($"{van}_Mark{i}").ActiveSelf ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"))
        + (host.Get(van).GetComponent<Button>()!.Interactable ? " open" : " shut");

    // Marks shown per vehicle ("0-2": children 0 and 2 shown), and whether its button is enabled.
    [Theory]
    [InlineData(0, "Economy_Street", "-12 shut", "012 shut")]
    [InlineData(1, "Economy_Street", "--2 shut", "-12 shut")]
    [InlineData(2, "Economy_Street", "--2 open", "--2 open")]
    [InlineData(3, "Economy_Street", "--2 shut", "0-2 shut")]
    [InlineData(0, "Selection", "--2 shut", "0-2 shut")]
    [InlineData(1, "Selection", "--2 shut", "-12 shut")]
    [InlineData(2, "Selection", "--2 open", "--2 open")]
    [InlineData(3, "Selection", "--- open", "--2 shut")]
    public void Each_scenario_shows_its_own_lock_marks(int scenario, string scene, string bought, string locked)
    {
        using var host = Street(scenario, scene);
        Assert.Equal(bought, Marks(host, "Van_Open"));
        Assert.Equal(locked, Marks(host, "Van_Shut"));
        Assert.Contains(host.Log.Lines, l => l.Message == s_lines[scenario]);
        // Scenario 2 does more than show marks: it stores UnlockAllVan, which later runs read.
        Assert.Equal(scenario == 2 ? 1 : 0, host.Store.GetInt("UnlockAllVan", 0));
    }

    [Theory]
    [InlineData(0, "-12 shut")]
    [InlineData(3, "--- open")]
    public void On_the_hub_unlock_all_vans_opens_every_vehicle(int scenario, string marks)
    {
        using var host = Street(scenario, SelectionScene.Name, h => h.Store.SetInt("UnlockAllVan", 1));
        // Van_Shut was never bought, so the stored UnlockAllVan alone opens it. Scenario 0 still
        // shows mark 2 on an open van, while scenario 3 hides all three.
        Assert.Equal(scenario == 0 ? "--2 open" : marks, Marks(host, "Van_Shut"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_dress_up_room_opens_its_outfits_in_the_new_economies(int scenario, bool open)
    {
        using var host = Street(scenario, "Dress_Up_Bench");
        Assert.Equal(open, host.Get("Outfit_Btn").GetComponent<Button>()!.Interactable);
        // The lock picture goes exactly when the button becomes usable, so an outfit never looks
        // locked while it can be chosen.
        Assert.Equal(!open, host.Get("Outfit_Mark").ActiveSelf);
    }

    [Fact]
    public void Scenario_two_after_loading_opens_every_vehicle_button()
    {
        using var host = Street(2);
        Assert.True(host.Get("Van_Open").GetComponent<Button>()!.Interactable);
        Assert.True(host.Get("Van_Shut").GetComponent<Button>()!.Interactable);


        // The next run remembers it, whatever its scenario.
        using var next = Street(0, SelectionScene.Name, restartOf: host);
        // Scenario 0 does not set this key itself, so the value comes from the earlier run.
        // Without it the same van on the hub would be "0-2 shut".
        Assert.Equal(1, next.Store.GetInt("UnlockAllVan", 0));
        Assert.True(next.Get("Van_Shut").GetComponent<Button>()!.Interactable);
    }
}

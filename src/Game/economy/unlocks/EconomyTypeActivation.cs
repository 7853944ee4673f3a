/*
 * Switches lock marks on or off, and enables buttons, according to the scenario number held by the
 * game manager and the flags in the store. Each enable runs the whole evaluation again: it first
 * clears the single-mark buttons in a dress-up scene, then sends each living vehicle to the hub
 * rules or to the rules for other scenes. Both sets of rules address marks purely by child index,
 * so the order of a vehicle's children matters.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Shows the lock marks the run's economy scenario asks for. Each of <see cref="LockedVehicles"/> carries three
/// lock marks as children 0, 1 and 2 (one per way of opening it); each of <see cref="ToBeUnlocked"/> carries one.
/// </summary>
public sealed class EconomyTypeActivation : Component
{
    public List<GameObject> LockedVehicles = [];
    public List<GameObject> ToBeUnlocked = [];

    /// <summary>Per vehicle, the store key that says it is open; a vehicle without one goes by its own name.</summary>
    public List<string> OpenKeys = [];

    /// <summary>
    /// Indexed by scenario number, so the range check in Evaluate must match the number of entries.
    /// </summary>
    private static readonly string[] s_lines =
    [
        "Economy Old Loading............",
        "Economy New Loading...............",
        "Economy Unlock all Loadin...........",
        "Economy 4rth Loading...........",
    ];

    protected override void OnEnable() => Evaluate();

    public void Evaluate()
    {
        var scenario = GameManager.Instance.EconomyScenerio;
        if (scenario is >= 0 and <= 3)
        {
            Log.Info(s_lines[scenario]);
        }
        else
        {
            Log.Warning($"Economy: unknown scenario {scenario}; the locks stay as placed");
            return;
        }

        var scene = SceneManager.GetActiveScene().Name;
        if (scene.Contains(DressUpScene.Name, StringComparison.Ordinal) && scenario is 1 or 2)
        {
            foreach (var button in ToBeUnlocked)
            {
                if (button.Alive() is { } b)
                {
                    SetChild(b, 0, false);
                    EnableButton(b);
                }
            }
        }

        var unlockAll = LockMark.IsOpen("UnlockAll");
        var unlockAllVan = LockMark.IsOpen("UnlockAllVan");
        if (scenario == 2)
        {
            // Stays in the store, so a later hub visit under scenario 0, 1 or 3 opens the listed
            // vans too. This pass does not need it: scenario 2 goes to Elsewhere, which opens
            // every vehicle regardless.
            Prefs.SetInt("UnlockAllVan", 1);
        }

        for (var i = 0; i < LockedVehicles.Count; i++)
        {
            if (LockedVehicles[i].Alive() is not { } v)
            {
                continue;
            }

            // The lists pair up by index and OpenKeys may be shorter: with two keys and four
            // vehicles, the last two use their object names.
            var key = i < OpenKeys.Count && !string.IsNullOrEmpty(OpenKeys[i]) ? OpenKeys[i] : v.Name;
            // Any value but 0 counts as open here, while LockMark.IsOpen accepts only 1.
            var locked = Prefs.GetInt(key, 0) == 0;
            if (scene == SelectionScene.Name && scenario != 2)
            {
                OnHub(v, scenario, locked, unlockAll, unlockAllVan);
            }
            else
            {
                Elsewhere(v, scenario, locked, unlockAll);
            }
        }
    }

    private static void Elsewhere(GameObject v, int scenario, bool locked, bool unlockAll)
    {
        if (scenario == 2)
        {
            Open(v, 1, 0);
            return;
        }

        if (unlockAll)
        {
            return;
        }

        // Scenario 1 shows the second way of opening (child 1); the others show child 0.
        SetChild(v, scenario == 3 ? 1 : 0, false);
        // While locked, scenario 3 ends with child 0 shown and child 1 hidden, scenario 1 with the
        // reverse. In scenario 0 both calls address child 0, so this one decides.
        SetChild(v, scenario == 1 ? 1 : 0, locked);
    }

    private static void OnHub(GameObject v, int scenario, bool locked, bool unlockAll, bool unlockAllVan)
    {
        if (scenario == 3)
        {
            if (unlockAllVan || unlockAll)
            {
                Open(v, 1, 0, 2);
                return;
            }

            // Scenario 3 uses only child 2 on the hub, so the other two marks go whether or not
            // the van is open.
            SetChild(v, 0, false);
            SetChild(v, 1, false);
            if (!locked)
            {
                SetChild(v, 2, false);
                EnableButton(v);
            }
            else
            {
                SetChild(v, 2, true);
            }

            return;
        }

        if (unlockAllVan)
        {
            Open(v, 1, 0);
            return;
        }

        if (unlockAll)
        {
            return;
        }

        SetChild(v, scenario == 1 ? 0 : 1, false);
        SetChild(v, scenario == 1 ? 1 : 0, locked);
    }

    /// <summary>
    /// Changes only the scene objects and stores nothing, so the next evaluation decides afresh.
    /// </summary>
    private static void Open(GameObject v, params int[] children)
    {
        foreach (var child in children)
        {
            SetChild(v, child, false);
        }

        EnableButton(v);
    }

    private static void SetChild(GameObject v, int index, bool active)
    {
        // A vehicle with fewer marks is allowed; a missing index is skipped.
        if (index < v.Transform.ChildCount)
        {
            v.Transform.GetChild(index).GameObject.SetActive(active);
        }
    }

    private static void EnableButton(GameObject v)
    {
        if (v.GetComponent<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }
}

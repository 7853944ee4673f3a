using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A topping put on a food by the finger: it appears under the finger at the press, follows the finger, and when
/// the finger lets go it stays only if it was let go on the food; then it can no longer be picked up. Whether it is
/// on the food is told by the topping itself (its area leaving the food's clears <see cref="insideToping"/>).
/// The placing component owns one and feeds it the finger:
/// <code>
/// carry.Take(copy);                                  // at the press, the copy already on the food
/// carry.Follow(e.WorldPoint);                        // every frame while held
/// if (released) { var kept = carry.Release(placed); } // kept, or null when let go off the food (then removed)
/// </code>
/// </summary>
public sealed class CarriedTopping
{
    /// <summary>The topping spawned last.</summary>
    public GameObject? lastObject;

    /// <summary>A topping was just spawned and is not yet let go.</summary>
    public bool instantiateObj;

    /// <summary>The finger holds the topping.</summary>
    public bool isMouseDown;

    /// <summary>The held topping is over the food.</summary>
    public bool insideToping;

    /// <summary>Starts carrying a freshly spawned topping, which lies on the food.</summary>
    public void Take(GameObject copy)
    {
        lastObject = copy;
        instantiateObj = true;
        insideToping = true;
        isMouseDown = true;
    }

    /// <summary>Moves the held topping to the finger (on the table, z = 0).</summary>
    public void Follow(Vector3 point)
    {
        if (isMouseDown && lastObject.Alive() is { } held)
        {
            held.Transform.Position = point with { Z = 0f };
        }
    }

    /// <summary>
    /// The finger lets go: a topping let go off the food is destroyed and taken off <paramref name="placed"/> (its
    /// newest entry); one let go on it loses its touch area, so it stays put. Returns the topping kept, or null.
    /// </summary>
    public GameObject? Release(List<GameObject> placed)
    {
        ArgumentNullException.ThrowIfNull(placed);
        isMouseDown = false;
        var justSpawned = instantiateObj;
        instantiateObj = false;
        if (!justSpawned || placed.Count == 0)
        {
            return null;
        }

        var newest = placed[^1];
        if (!insideToping)
        {
            EngineObject.Destroy(newest);
            placed.RemoveAt(placed.Count - 1);
            return null;
        }

        if (newest.Alive() is not { } kept)
        {
            return null;
        }

        foreach (var area in kept.GetComponents<Collider2D>())
        {
            area.Enabled = false;
        }

        return kept;
    }
}

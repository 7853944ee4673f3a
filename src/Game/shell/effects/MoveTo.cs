/*
 * Glides an object to a world x and y with a tween, keeping its z, and on completion finds a
 * method by name among the target's components and invokes it.
 */
using System.Numerics;
using System.Reflection;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A move other components ask for: glide an object to a point, then call an operation by name on a target.</summary>
public sealed class MoveTo : Component
{
    public void Moveto(GameObject? obj, float x, float y, float time, float delay, Ease ease, string? completionName, GameObject? completionTarget)
    {
        if (!obj)
        {
            // Without an object no tween starts, so the completion operation is not called either.
            return;
        }

        var z = obj!.Transform.Position.Z;
        obj.Transform.TweenMove(new Vector3(x, y, z), time).SetDelay(delay).SetEase(ease).OnComplete(() => CallByName(completionTarget, completionName));
    }

    private static void CallByName(GameObject? target, string? name)
    {
        if (!target || string.IsNullOrEmpty(name))
        {
            return;
        }

        foreach (var component in target!.GetComponents<Component>())
        {
            // Matches only public instance methods without parameters, case-sensitively; the first
            // component that has one is called and ends the search.
            var method = component.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method is not null)
            {
                method.Invoke(component, null);
                return;
            }
        }

        Log.Warning($"MoveTo: {target.Name} has no operation {name}");
    }
}

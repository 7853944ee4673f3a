using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Makes a template object copyable: the scene puts this on a hidden template together with the recipe that builds
/// a fresh copy of it, so "spawn a copy of the template" is one call wherever the template is known.
/// </summary>
public sealed class TemplateCopy : Component
{
    /// <summary>Builds the copy under the given parent (the recipe reads the template's current picture).</summary>
    public Func<Transform?, GameObject>? Recipe;

    /// <summary>A fresh copy of <paramref name="template"/> at a world point, or null when it is gone or has no recipe.</summary>
    public static GameObject? Spawn(GameObject? template, Vector3 position, Transform? parent = null)
    {
        if (template.Alive()?.GetComponent<TemplateCopy>()?.Recipe is not { } recipe)
        {
            return null;
        }

        return new Prefab(template!.Name, recipe).Instantiate(position, parent);
    }
}

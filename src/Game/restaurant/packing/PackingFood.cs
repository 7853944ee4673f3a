using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// What a station hands to the packing screen: its finished food and how it sits on the packing table. Places are
/// world points (the screen works out the food's own local places from them); null keeps the table's spot.
/// </summary>
public sealed class PackingFood
{
    /// <summary>The finished food; the screen sizes it, shows it and moves it into the open box.</summary>
    public GameObject? Food { get; init; }

    /// <summary>The food's local scale on the packing table.</summary>
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Where the food waits while a box is chosen (world); null: beside the box grid.</summary>
    public Vector3? WaitingAt { get; init; }

    /// <summary>Where the food stands inside the open box (world); null: on the box floor.</summary>
    public Vector3? InBoxAt { get; init; }

    /// <summary>An object whose children are sprinkle effects (played only in the cake's decoration scene).</summary>
    public GameObject? Sprinkles { get; init; }

    public Vector3 SprinkleScale { get; init; } = Vector3.One;

    /// <summary>The scene the packed food goes on to (the finish scene, where the bag is handed over).</summary>
    public string Then { get; init; } = OrderFinishScene.Name;

    /// <summary>The station's own pieces, put away when packing starts.</summary>
    public IReadOnlyList<GameObject> Hide { get; init; } = [];
}

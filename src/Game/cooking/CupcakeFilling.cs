using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Where <see cref="cupcake_Drag"/> finds the live cupcake filling controller.</summary>
public static class CupcakeFilling
{
    /// <summary>The scene in which the spoon drives the filling controller.</summary>
    public const string SceneName = "4-cupcake_Filling";

    /// <summary>The object name of the filling spoon.</summary>
    public const string SpoonName = "spoon";

    public static readonly RunSlot<ICupcakeFilling?> Controller = new();
}

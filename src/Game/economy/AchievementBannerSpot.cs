using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Where a scene wants the achievement banners, when their usual place (top middle) would sit on something it
/// explains; with a smaller form, so a corner holds them.
/// </summary>
public sealed class AchievementBannerSpot : Component
{
    /// <summary>The banners' middle, in canvas units.</summary>
    public Vector2 Position;

    public float Scale = 1f;
}

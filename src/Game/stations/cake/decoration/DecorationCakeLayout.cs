using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the decoration scene "decoration_cake", read by its definition and its controller. World units
/// (one unit is 100 px at 1280 × 720, origin at the centre) unless a name says canvas.
/// </summary>
internal static class DecorationCakeLayout
{
    /// <summary>Where the cake stands.</summary>
    public static readonly Vector3 Cake = new(-0.9f, -0.35f, 0f);

    /// <summary>The tray's own scale: placed items get local scales of 80..100 (candies) and 100 (toppers) under it.</summary>
    public const float TrayScale = 0.0048f;

    public const float GlassScale = 0.01f;

    /// <summary>The glass beside the cake.</summary>
    public static readonly Vector3 Glass = new(1.75f, -0.8f, 0f);

    /// <summary>Where a chosen tray or glass slides in from, in its dock's units (its dock sits under the cake or the glass).</summary>
    public static readonly Vector3 TraySlideFrom = new(270f, 282f, 0f);
    public static readonly Vector3 GlassSlideFrom = new(270f, 280f, 0f);

    // On the canvas. The options board and the category column stand between the top of the screen and the ad strip
    // along the bottom, so every option, even the last row, can be reached.
    public static readonly Vector2 Panel = new(472f, -18f);
    public static readonly Vector2 PanelSize = new(330f, 470f);
    public const float CategoryX = -565f;
    public const float CategoryTop = 262f;
    public const float CategoryPitch = 108f;
    public static readonly Vector2 Undo = new(-440, 292);
    public static readonly Vector2 Next = new(555, 290);

    /// <summary>The category button <paramref name="i"/> (from the top).</summary>
    public static Vector2 Category(int i) => new(CategoryX, CategoryTop - (i * CategoryPitch));
}

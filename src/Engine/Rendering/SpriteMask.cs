namespace SprinkleStreet.Engine;

/// <summary>
/// A mask shaped like its sprite (pixels above <see cref="AlphaCutoff"/>). Sprites whose mask interaction asks for
/// it are drawn only inside (or only outside) the union of the active masks. With a custom range a mask acts only
/// on sprites whose sorting order lies in (BackSortingOrder, FrontSortingOrder].
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set; } = 0.2f;

    public bool IsCustomRange { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingOrder { get; set; }

    public bool Affects(int sortingOrder) =>
        !IsCustomRange || (sortingOrder > BackSortingOrder && sortingOrder <= FrontSortingOrder);
}

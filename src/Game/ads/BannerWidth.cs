namespace SprinkleStreet.Game;

/// <summary>Width of the direct network's banner: the whole screen, or the classic 320.</summary>
public enum BannerWidth
{
    Full = 0,
    Half = 1,
}

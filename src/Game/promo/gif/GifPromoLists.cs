namespace SprinkleStreet.Game;

/// <summary>The animated promotion's shared lists: the apps of the descriptor and the pictures that are ready.</summary>
public sealed class GifPromoLists
{
    /// <summary>One entry of the descriptor: its package identifier and title.</summary>
    public sealed record GifImagesList(string bundleId, string? name);

    public List<GifImagesList> imagesList { get; set; } = [];

    /// <summary>Paths of the cached pictures that are ready, in the order they became ready; null until the first.</summary>
    public List<string>? videoLinks { get; set; }

    public int randomNumberofApps { get; set; }

    public bool IsFirstTime { get; set; }

    public bool isLooding { get; set; }

    public bool updatesChecked { get; set; }
}

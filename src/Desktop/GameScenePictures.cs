using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Desktop;

/// <summary>The game's scene chain and art library as the window's warm-up sees them.</summary>
internal sealed class GameScenePictures : IScenePictures
{
    // The current scene's own list comes first: it may grow while the scene plays (a packing screen's chosen box).
    public IEnumerable<Engine.Texture2D> Upcoming() =>
        (SceneChain.Current is { } current ? SceneChain.PicturesOf(current) : []).Concat(SceneChain.Upcoming()).Select(GameSprites.Texture);

    public IEnumerable<Engine.Texture2D> TexturesOf(string scene) => SceneChain.PicturesOf(scene).Select(GameSprites.Texture);

    public bool IsPainted(Engine.Texture2D texture) => ArtLibrary.IsPainted(texture.Name);

    public bool IsPainted(string scene) => SceneChain.IsReady(scene);

    public bool IsNeeded(Engine.Texture2D texture)
    {
        // A texture the art library does not paint (the renderer's particle sheet, the cream's stamps, a picture
        // made while playing) belongs to no scene: it stays until released, not uploaded again on the next frame
        // that draws it.
        if (!ArtLibrary.Has(texture.Name))
        {
            return true;
        }

        var needed = _needed;
        if (needed is null || needed.Value.Scene != SceneChain.Current)
        {
            needed = _needed = (SceneChain.Current, SceneChain.Needed());
        }

        return needed.Value.Names.Contains(texture.Name);
    }

    public void ReleaseUnneeded() => ArtLibrary.ReleaseAllBut(SceneChain.Needed());

    public bool IsNeededAfter(string scene, Engine.Texture2D texture)
    {
        if (!ArtLibrary.Has(texture.Name))
        {
            return true;
        }

        var current = SceneChain.Current;
        var after = _after;
        if (after is null || after.Value.Current != current || after.Value.Scene != scene)
        {
            var names = new HashSet<string>(current is null ? [] : SceneChain.PicturesOf(current), StringComparer.Ordinal);
            names.UnionWith(SceneChain.PicturesOf(scene));
            names.UnionWith(SceneChain.NextOf(scene).SelectMany(SceneChain.PicturesOf));
            after = _after = (current, scene, names);
        }

        return after.Value.Names.Contains(texture.Name);
    }

    /// <summary>
    /// Whether a picture goes up with mip levels: a built-in one when the window draws it well below its size,
    /// anything else (a picture painted while playing, the particle sheet) always, as it may be drawn at any size.
    /// </summary>
    public static bool NeedsLevels(Engine.Texture2D texture) =>
        texture.Version != 0 || !ArtLibrary.IsBuiltIn(texture.Name) || PicturesDrawnSmaller.Contains(texture.Name);

    private (string? Scene, HashSet<string> Names)? _needed;

    private (string? Current, string Scene, HashSet<string> Names)? _after;
}

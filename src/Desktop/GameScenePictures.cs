using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Desktop;

/// <summary>The game's scene chain and art library as the window's warm-up sees them.</summary>
internal sealed class GameScenePictures : IScenePictures
{
    public IEnumerable<Engine.Texture2D> Upcoming() => SceneChain.Upcoming().Select(GameSprites.Texture);

    public IEnumerable<Engine.Texture2D> TexturesOf(string scene) => SceneChain.PicturesOf(scene).Select(GameSprites.Texture);

    public bool IsPainted(Engine.Texture2D texture) => ArtLibrary.IsPainted(texture.Name);

    public bool IsPainted(string scene) => SceneChain.IsReady(scene);

    public bool IsNeeded(Engine.Texture2D texture)
    {
        var needed = _needed;
        if (needed is null || needed.Value.Scene != SceneChain.Current)
        {
            needed = _needed = (SceneChain.Current, SceneChain.Needed());
        }

        return needed.Value.Names.Contains(texture.Name);
    }

    public void ReleaseUnneeded() => ArtLibrary.ReleaseAllBut(SceneChain.Needed());

    private (string? Scene, HashSet<string> Names)? _needed;
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Which textures the window may let go of once no scene coming up shows them.</summary>
public sealed class ScenePicturesTests
{
    [Theory]
    [InlineData("particle shapes", true)]
    [InlineData("paint_stamp", true)]
    [InlineData("cake_kitchen", false)]
    public void Only_the_art_librarys_pictures_follow_the_scene_chain(string name, bool neededWithNoSceneUp)
    {
        // With no scene up, a library picture is needed by none; the window's own textures always are.
        var texture = new Engine.Texture2D(name, new RgbaImage(4, 4));
        Assert.Equal(neededWithNoSceneUp, new GameScenePictures().IsNeeded(texture));
    }
}

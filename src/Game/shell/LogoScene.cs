using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The first scene: the maker's logo on the game's warm background.</summary>
public static class LogoScene
{
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#FFE9D6");

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var title = new GameObject("Title", canvas.Transform);
        var text = title.AddComponent<Text>();
        text.Content = "Sprinkle Street";
        text.FontSize = 96;
        text.Size = new Vector2(1100, 160);
        text.Color = Color.FromHex("#E8508A");
        text.OutlineColor = Color.White;
        text.OutlineWidth = 6;
    }
}

using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The interface layer ads are drawn on: above every scene's canvas, kept across scene loads.</summary>
public static class AdOverlay
{
    public const string ObjectName = "Ad Canvas";

    public const int SortingOrder = 30000;

    private static GameObject? s_canvas;
    private static Sprite? s_backdrop;

    /// <summary>The full-window backdrop of ads and popups.</summary>
    public static Sprite Backdrop => s_backdrop ??= new Sprite("ad_backdrop", new Texture2D("ad_backdrop", AdPictures.Backdrop()), 100f);

    /// <summary>An interface picture of the backdrop filling the window.</summary>
    public static Image BackdropImage(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.Sprite = Backdrop;
        image.Size = new System.Numerics.Vector2(1280, 720);
        return image;
    }

    public static Transform Canvas
    {
        get
        {
            if (s_canvas.Alive() is { } live)
            {
                return live.Transform;
            }

            AdPictures.EnsureRegistered();
            s_canvas = SceneKit.Canvas(ObjectName, SortingOrder);
            EngineObject.DontDestroyOnLoad(s_canvas);
            return s_canvas.Transform;
        }
    }

    internal static void ResetForNewRun() => s_canvas = null;
}

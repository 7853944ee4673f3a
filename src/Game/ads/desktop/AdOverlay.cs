using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The interface layer ads are drawn on: above every scene's canvas, kept across scene loads.</summary>
public static class AdOverlay
{
    public const string ObjectName = "Ad Canvas";

    public const int SortingOrder = 30000;

    private static readonly RunSlot<GameObject?> s_canvas = new();

    // A picture made once and shared by every run (it never changes).
    private static readonly Lazy<Sprite> s_backdrop = new(() => new Sprite("ad_backdrop", new Texture2D("ad_backdrop", AdPictures.Backdrop()), 100f));

    /// <summary>The full-window backdrop of ads and popups.</summary>
    public static Sprite Backdrop => s_backdrop.Value;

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
            if (s_canvas.Live is { } live)
            {
                return live.Transform;
            }

            AdPictures.EnsureRegistered();
            var canvas = SceneKit.Canvas(ObjectName, SortingOrder);
            EngineObject.DontDestroyOnLoad(canvas);
            s_canvas.Value = canvas;
            return canvas.Transform;
        }
    }
}

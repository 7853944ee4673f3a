using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The interface layer ads are drawn on: above every scene's canvas, kept across scene loads.</summary>
public static class AdOverlay
{
    public const string ObjectName = "Ad Canvas";

    public const int SortingOrder = 30000;

    private static GameObject? s_canvas;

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

using System.Globalization;
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Fits a scene to the screen's shape: a wider or squarer screen gets a different camera size, canvas match and
/// popup scale. The three adapters share this and differ only in what they change.
/// </summary>
public static class ScreenShape
{
    public const string AchievementsButton = "Achievements Button";

    /// <summary>Screen width over height, rounded to two decimals (ties to even), logged as the adapters do.</summary>
    public static double Aspect()
    {
        var size = EngineRuntime.Require().ScreenSize;
        var a = size.Y > 0 ? Math.Round(size.X / (double)size.Y, 2, MidpointRounding.ToEven) : 0;
        Log.Info("get assepeect: " + a.ToString(CultureInfo.InvariantCulture));
        if (a is >= 0.46 and < 0.75)
        {
            Log.Info("Upper");
        }

        return a;
    }

    public static void CameraSize(float size, Vector3? position = null)
    {
        if (Camera.Main.Alive() is { } cam)
        {
            cam.OrthographicSize = size;
            if (position is { } p)
            {
                cam.Transform.Position = p;
            }
        }
    }

    public static void Scale(GameObject? target, float scale) => target.Alive()?.Transform.LocalScale = new Vector3(scale);

    public static void Badge(float scale) => Scale(GameObject.Find(AchievementsButton), scale);

    public static void Match(CanvasScaler? scaler, float match)
    {
        if (scaler.Alive() is { } s)
        {
            s.MatchWidthOrHeight = match;
        }
    }
}

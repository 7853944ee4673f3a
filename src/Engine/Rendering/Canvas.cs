using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// The root of an interface layer. Its children are positioned in canvas units from the screen centre; the
/// engine keeps the canvas in front of the main camera and scales it so that the canvas fills the screen, so
/// interface objects also have world positions (their trigger areas meet world objects, and they can be dragged).
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Distance in front of the camera, in world units.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>Screen pixels per canvas unit (set by the canvas scaler).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Size of the canvas in canvas units.</summary>
    public Vector2 Size { get; internal set; } = new(1280, 720);

    protected internal override void OnEnable() => Runtime.Canvases.Add(this);

    protected internal override void OnDisable() => Runtime.Canvases.Remove(this);

    /// <summary>Puts the canvas in front of the camera; the engine calls it every frame before input and drawing.</summary>
    internal void Place(Camera? camera, Vector2 screen)
    {
        if (Transform.Parent is not null)
        {
            // A nested canvas follows its parent.
            return;
        }

        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.ComputeScaleFactor(screen) ?? 1f;
        Size = screen / ScaleFactor;
        var unitsPerPixel = camera?.WorldUnitsPerPixel ?? 0.01f;
        var scale = unitsPerPixel * ScaleFactor;
        var camPos = camera?.Transform.Position ?? new Vector3(0, 0, -10);
        var pos = new Vector3(camPos.X, camPos.Y, camPos.Z + PlaneDistance);
        if (Transform.LocalPosition != pos)
        {
            Transform.LocalPosition = pos;
        }

        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s)
        {
            Transform.LocalScale = s;
        }
    }
}

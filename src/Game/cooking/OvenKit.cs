using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The station oven, built the same for every station that bakes: the pink oven with its fan, the glow while it
/// bakes, the place on the rack for the tin or tray, the closed door (see-through) and the open door, the oven
/// button that rides on the oven across the interface, and the bar over the oven that fills by itself.
/// Everything is placed in the units of <c>stage</c>, whose units are picture pixels (a stage scaled by 0.01).
/// <code>
/// var oven = OvenKit.Build(stage, canvas, arriveFrom: new Vector3(1100, -120, 0), restAt: new Vector3(400, -120, 0));
/// var hand = HintHands.InWorld(null, "hand1", oven.OnOven(60, -20) * 0.01f);   // where things are once it stands
/// oven.Fill.GetComponent&lt;BakingBar&gt;();                                       // listens or is watched for 1
/// </code>
/// The station's own components go on the doors (tap), the button (its press) and the rack's place (the drop).
/// </summary>
public static class OvenKit
{
    /// <summary>World units per stage unit.</summary>
    public const float Unit = 0.01f;

    public static readonly string[] Pictures =
    [
        "cake_oven", "cake_oven_door_closed", "cake_oven_door_open", "cake_oven_glow", "cake_oven_fan", "cake_oven_button_off",
        "cake_oven_button_on", "progress_frame", "progress_fill", "progress_shine",
    ];

    /// <summary>
    /// Builds the oven at <paramref name="arriveFrom"/> (it slides to <paramref name="restAt"/> when the scene
    /// says so), the button and the bar on <paramref name="canvas"/>. The rack's place is hidden until the door
    /// opens; <paramref name="placeMark"/> is drawn on it; its area is <paramref name="placeSize"/>.
    /// </summary>
    public static OvenParts Build(Transform stage, Transform canvas, Vector3 arriveFrom, Vector3 restAt, string? placeMark, Vector2 placeSize, float bakeSeconds = 5f)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(canvas);
        var oven = new GameObject("Oven", stage);
        oven.Transform.LocalPosition = arriveFrom;
        var body = Picture(oven.Transform, "Oven_Body", "cake_oven", OvenLayout.Body, 2, OvenLayout.BodyScale).Transform;
        var fan = Picture(body, "Oven_Fan", "cake_oven_fan", OvenLayout.Fan, 3);
        var glow = Picture(body, "Oven_Glow", "cake_oven_glow", OvenLayout.Glow, 8).GameObject;
        glow.SetActive(false);
        fan.GameObject.AddComponent<OvenFanSpin>().glow = glow;

        var place = new GameObject("Tin_Place", body);
        place.Transform.LocalPosition = OvenLayout.Rack;
        if (placeMark is not null)
        {
            Picture(place.Transform, "Tin_Place_Mark", placeMark, Vector3.Zero, 3, 0.8f);
        }

        Box(place, placeSize.X, placeSize.Y, enabled: true);
        place.SetActive(false);
        var closed = Picture(body, Fries_Making_Drag.ClosedDoorName, "cake_oven_door_closed", OvenLayout.ClosedDoor, 7).GameObject;
        Box(closed, 420, 250, enabled: false);
        var open = Picture(body, Fries_Making_Drag.OpenDoorName, "cake_oven_door_open", OvenLayout.OpenDoor, 7).GameObject;
        Box(open, 420, 130, enabled: false);
        open.SetActive(false);

        var buttonImage = SceneKit.Image(canvas, "Oven_Btn", "cake_oven_button_off", Vector2.Zero, new Vector2(112, 112));
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.Interactable = false;
        var spot = new GameObject("Oven_Btn_Spot", body);
        spot.Transform.LocalPosition = OvenLayout.Button;
        buttonImage.GameObject.AddComponent<CanvasFollow>().target = spot.Transform;

        var parts = new OvenParts { Oven = oven, Body = body, Glow = glow, Place = place, ClosedDoor = closed, OpenDoor = open, Button = button, RestAt = restAt };
        var (bar, fill) = StationKit.ProgressBar(canvas, "Loading_Bar", parts.OnOven(OvenLayout.Bar.X, OvenLayout.Bar.Y), shown: false);
        bar.Transform.LocalScale = new Vector3(OvenLayout.BarScale, OvenLayout.BarScale, 1);
        bar.AddComponent<BakingBar>().fill_image = fill;
        bar.GetComponent<BakingBar>()!.Seconds = bakeSeconds;
        parts.Bar = bar;
        parts.Fill = fill;
        parts.ButtonSprites = [GameSprites.Get("cake_oven_button_off"), GameSprites.Get("cake_oven_button_on")];
        return parts;
    }

    /// <summary>Slides the oven from where it waits to its place.</summary>
    public static void Arrive(GameObject? oven, Vector3 restAt, float seconds = 1f) =>
        oven.Alive()?.Transform.TweenLocalMove(restAt, seconds).SetEase(Ease.InOutBack);

    private static SpriteRenderer Picture(Transform parent, string name, string picture, Vector3 at, int order, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture, 1f);
        sr.SortingOrder = order;
        return sr;
    }

    private static void Box(GameObject go, float width, float height, bool enabled)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, height, 10);
        box.IsTrigger = true;
        box.Enabled = enabled;
    }
}

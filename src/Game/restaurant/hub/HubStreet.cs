using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The hub's road: one of two little cars drives along it, turns round just past either end of the screen and
/// comes back; a tap on the car turns it at once, and the car button swaps the red car for the teal one.
/// </summary>
public static class HubStreet
{
    public const string Car1Name = "Car1";
    public const string Car2Name = "Car2";
    public const string SwitchName = "Car_Btn";
    public const string LeftTurnName = "Turn_Left";
    public const string RightTurnName = "Turn_Right";

    /// <summary>Where the cars drive (world units): on the grey road under the row of vans.</summary>
    public const float RoadY = -2.74f;

    /// <summary>The turning places lie this far from the middle, past the screen's edge, so a car turns unseen.</summary>
    public const float TurnX = 8.4f;

    public const float CarScale = 0.62f;

    /// <summary>The car button sits on the top bar (canvas units): the road itself lies under the ad banner.</summary>
    public static readonly Vector2 CarButtonSpot = new(-262, 272);

    public static IEnumerable<string> Pictures => ["street_car_red", "street_car_teal", "street_wheel", "button_car"];

    public static Car_Controller Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Driving to the right the car reaches the right turning place and comes back facing left, and so on.
        Turn(RightTurnName, TurnX, heading: 180f, spin: Translate.TurnedSpin);
        Turn(LeftTurnName, -TurnX, heading: 0f, spin: Translate.TurnedSpin);

        var controller = new GameObject("Car_Controller", canvas).AddComponent<Car_Controller>();
        controller.Car1 = Car(Car1Name, "street_car_red", new Vector3(-2.5f, RoadY, 0), 1.7f);
        controller.Car2 = Car(Car2Name, "street_car_teal", new Vector3(1.5f, RoadY, 0), 1.5f);
        var button = SceneKit.Button(canvas, SwitchName, "button_car", CarButtonSpot, controller.OnclickCarControll, new Vector2(112, 112));
        button.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return controller;
    }

    private static GameObject Car(string name, string picture, Vector3 at, float speed)
    {
        var car = new GameObject(name) { Tag = Car_ContrllerTrigger.CarTag };
        car.Transform.Position = at;
        car.Transform.LocalScale = new Vector3(CarScale, CarScale, 1);
        // The wheels come first: the turning places and a tap find them as the car's first two children.
        foreach (var (wheelName, x) in new[] { ("Wheel_Back", -0.7f), ("Wheel_Front", 0.66f) })
        {
            var wheel = SceneKit.Sprite(wheelName, "street_wheel", Vector3.Zero, car.Transform, order: -3);
            wheel.Transform.LocalPosition = new Vector3(x, -0.55f, 0);
            // Rolling, not skidding: at the cars' speed a wheel of this size turns about 400 degrees a second.
            wheel.GameObject.AddComponent<Z>().multiple = Translate.TurnedSpin;
        }

        var body = car.AddComponent<SpriteRenderer>();
        body.Sprite = SprinkleStreet.Game.Art.GameSprites.Get(picture);
        body.SortingOrder = -4;
        car.AddComponent<BoxCollider>().Size = new Vector3(2.7f, 1.7f, 1f);
        car.AddComponent<Rigidbody>();
        car.AddComponent<Translate>().CarSpeed = speed;
        car.AddComponent<AudioSource>();
        return car;
    }

    private static void Turn(string name, float x, float heading, float spin)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = new Vector3(x, RoadY, 0);
        zone.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 3f, 1f);
        var turn = zone.AddComponent<Car_ContrllerTrigger>();
        turn.Sppeed = heading;
        turn.TyrePos = spin;
    }
}

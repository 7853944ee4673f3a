/*
 * Checks the cars on the hub's street: how their wheels spin, which way they drive, what turns
 * them round and how the button swaps them. The driving tests write the second car's position by
 * hand, let time run and read back its heading, wheel rate and collider. Heading is the Y angle,
 * where 0 drives towards positive X and 180 drives back. A tap and a turning place both turn the
 * car and set its wheels to Translate.TurnedSpin.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class HubStreetTests
{
    /// <summary>
    /// Wheels are found by child position, so they have to stay the car's first children; the tests
    /// use 0 and 1.
    /// </summary>
    private static Z Wheel(GameObject car, int i) => car.Transform.GetChild(i).GameObject.GetComponent<Z>()!;

    private static float Heading(GameObject car) => car.Transform.LocalEulerAngles.Y;

    [Theory]
    [InlineData(400f)]
    [InlineData(-400f)]
    [InlineData(200f)]
    public void A_wheel_turns_at_its_rate_in_degrees_per_second(float multiple)
    {
        using var host = HubProbe.Hub();
        var car = host.Get(HubStreet.Car2Name);
        car.Transform.Position = new Vector3(-2f, HubStreet.RoadY, 0);
        var wheel = Wheel(car, 0);
        wheel.multiple = multiple;
        var before = wheel.speed;
        host.Advance(1f);
        // The sign is reversed: a multiple of 400 must lower speed by 400 in a second, and -400
        // must raise it by 400, within 1.
        Assert.Equal(-multiple, wheel.speed - before, 1f);
        // The angle has to read back as written: a speed of -400 must give -400, not 320.
        Assert.Equal(wheel.speed, wheel.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_car_drives_its_own_way_and_a_tap_turns_it_and_its_wheels_round()
    {
        using var host = HubProbe.Hub();
        var car = host.Get(HubStreet.Car2Name);
        Assert.False(HubProbe.Shown(host, HubStreet.Car1Name));
        // Starting from zero makes the position after one second equal to the speed itself.
        car.Transform.Position = new Vector3(0, HubStreet.RoadY, 0);
        host.Advance(1f);
        var x = car.Transform.Position.X;
        Assert.Equal(car.GetComponent<Translate>()!.CarSpeed, x, 0.05f);

        host.Tap(HubStreet.Car2Name);
        Assert.Equal(180f, Heading(car));
        // The logged number is the heading before the turn, so "0" goes with turning to 180 and
        // "180" with turning back.
        Assert.Contains(host.Log.Lines, l => l.Message == "0");
        Assert.Equal(Translate.TurnedSpin, Wheel(car, 0).multiple);
        Assert.Equal(Translate.TurnedSpin, Wheel(car, 1).multiple);
        host.Advance(1f);
        Assert.True(car.Transform.Position.X < x, "facing back it drives back");

        host.Tap(HubStreet.Car2Name);
        Assert.Equal(0f, Heading(car));
        Assert.Contains(host.Log.Lines, l => l.Message == "180");

        // An angle that is neither way round is left alone.
        car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        host.Tap(HubStreet.Car2Name);
        Assert.Equal(90f, Heading(car));
    }

    /// <summary>
    /// The heading points the car at the end it is placed near: 0 for the right end, 180 for the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 180f)]
    [InlineData(-1f, 180f, 0f)]
    public void A_car_past_the_end_of_the_street_turns_round_and_comes_back(float side, float heading, float turned)
    {
        using var host = HubProbe.Hub();
        var car = host.Get(HubStreet.Car2Name);
        car.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        // Overwritten first, so that finding TurnedSpin afterwards shows that the turn set it.
        Wheel(car, 0).multiple = 10f;
        car.Transform.Position = new Vector3(side * (HubStreet.TurnX - 1f), HubStreet.RoadY, 0);
        Assert.True(host.RunUntil(() => Heading(car) == turned, 3f), "turned at the end");
        Assert.Equal(Translate.TurnedSpin, Wheel(car, 0).multiple);
        var area = car.GetComponent<BoxCollider>()!;
        // The collider rests after a turn; while it is off, the turning place cannot catch the car
        // again on its way out.
        Assert.False(area.Enabled);
        host.Advance(Car_ContrllerTrigger.RestSeconds + 0.1f);
        Assert.True(area.Enabled);
        // The car began 1 unit short of the end, so being more than 2 short shows it really drove
        // back.
        Assert.True(Math.Abs(car.Transform.Position.X) < HubStreet.TurnX - 2f, "on its way back onto the screen");
    }

    [Fact]
    public void Only_a_car_is_turned_by_a_turning_place()
    {
        using var host = HubProbe.Hub();
        var car = host.Get(HubStreet.Car2Name);
        // Without its tag the car still drives into the turning place, half a unit ahead, but must
        // keep its heading and its collider.
        car.Tag = "Untagged";
        car.Transform.Position = new Vector3(HubStreet.TurnX - 0.5f, HubStreet.RoadY, 0);
        host.Advance(1f);
        Assert.Equal(0f, Heading(car));
        Assert.True(car.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_car_button_swaps_the_two_cars()
    {
        using var host = HubProbe.Hub();
        Assert.True(HubProbe.Shown(host, HubStreet.Car2Name));
        host.Tap(HubStreet.SwitchName);
        Assert.True(HubProbe.Shown(host, HubStreet.Car1Name));
        Assert.False(HubProbe.Shown(host, HubStreet.Car2Name));
        Assert.Equal(1, host.Get("Car_Controller").GetComponent<Car_Controller>()!.CarCount);
        host.Tap(HubStreet.SwitchName);
        Assert.False(HubProbe.Shown(host, HubStreet.Car1Name));
        Assert.True(HubProbe.Shown(host, HubStreet.Car2Name));
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Which of the street's two cars is out: the car button swaps them.</summary>
public sealed class Car_Controller : Component
{
    public GameObject? Car1;
    public GameObject? Car2;
    public int CarCount;

    protected override void Start()
    {
        CarCount = 0;
        Car1.Alive()?.SetActive(false);
        Car2.Alive()?.SetActive(true);
    }

    public void OnclickCarControll()
    {
        var first = CarCount == 0;
        CarCount = first ? 1 : 0;
        Car1.Alive()?.SetActive(first);
        Car2.Alive()?.SetActive(!first);
        Sound_Effect.Find()?.Click_SoundPlay();
    }
}

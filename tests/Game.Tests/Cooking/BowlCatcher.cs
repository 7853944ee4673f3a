using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

/// <summary>An ingredient's own script as the stations write them: the bowl takes it over by removing its drag.</summary>
public sealed class BowlCatcher : Component
{
    public int Caught;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "bowl")
        {
            return;
        }

        Caught++;
        TriggerAreas.Set(GameObject, false);
        Destroy(GetComponent<DragBase>());
    }
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The machine choice: 1 the push-button blender, 2 the hand-crank machine; the choice goes straight on to the fruit.</summary>
public sealed class Machine_Selection_Shake : Component
{
    private bool _chosen;

    /// <summary>Bound to the two machine buttons (n = 1 or 2); one choice per visit, however often they are tapped.</summary>
    public void Machine_Selection(int n)
    {
        if (_chosen)
        {
            return;
        }

        _chosen = true;
        GameManager.Instance._G_Machine = n;
        StationFlow.Next(FruitCuttingScene.Name);
    }
}

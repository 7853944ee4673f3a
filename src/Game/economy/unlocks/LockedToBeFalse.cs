using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A lock mark that only the old economy keeps: scenarios 1 and 2 open its button.</summary>
public sealed class LockedToBeFalse : Component
{
    protected override void OnEnable()
    {
        if (GameManager.Instance.EconomyScenerio is 1 or 2)
        {
            LockMark.SetParentButton(GameObject, true);
            GameObject.SetActive(false);
        }
    }
}

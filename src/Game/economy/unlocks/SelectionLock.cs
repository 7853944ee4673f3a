using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A hub lock that only the progression economy (scenario 3) keeps: there a finished order opens it.</summary>
public sealed class SelectionLock : Component
{
    protected override void OnEnable()
    {
        var parent = Transform.Parent?.GameObject;
        var everything = LockMark.IsOpen("UnlockAllVan") || LockMark.IsOpen("UnlockAll");
        if (GameManager.Instance.EconomyScenerio != 3 || everything || (parent is not null && Prefs.GetInt(parent.Name, 0) != 0))
        {
            GameObject.SetActive(false);
            LockMark.SetParentButton(GameObject, true);
        }
        else
        {
            LockMark.SetParentButton(GameObject, false);
        }
    }
}

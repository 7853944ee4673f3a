using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>A hub lock that only the progression economy (scenario 3) keeps: there a finished order opens it.</summary>
public sealed class SelectionLock : Component
{
    /// <summary>The store key that opens the button; the button's own object name when empty.</summary>
    public string Key = "";

    protected override void OnEnable()
    {
        var parent = Transform.Parent?.GameObject;
        var key = string.IsNullOrEmpty(Key) ? parent?.Name : Key;
        var everything = LockMark.IsOpen("UnlockAllVan") || LockMark.IsOpen("UnlockAll");
        if (GameManager.Instance.EconomyScenerio != 3 || everything || (key is not null && Prefs.GetInt(key, 0) != 0))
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

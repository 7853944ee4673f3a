using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What every lock mark does to the button it sits on: its parent object carries the button.</summary>
internal static class LockMark
{
    public static Button? ParentButton(GameObject mark) => mark.Transform.Parent?.GameObject.GetComponent<Button>();

    public static void SetParentButton(GameObject mark, bool interactable)
    {
        if (ParentButton(mark) is { } button)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>Opens the button for good: enables it and removes the mark.</summary>
    public static void Open(GameObject mark)
    {
        SetParentButton(mark, true);
        EngineObject.Destroy(mark);
    }

    public static bool IsOpen(string key) => Prefs.GetInt(key, 0) == 1;

    public static bool InScene(string scene) => SceneManager.GetActiveScene().Name == scene;
}

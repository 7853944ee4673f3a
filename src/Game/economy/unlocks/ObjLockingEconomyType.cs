using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A lock mark that the new economy (scenario 1) replaces by the button's own lock (its child 0, or child 1 when
/// the button has two or more children); scenario 2 opens the button, the others drop the mark.
/// </summary>
public sealed class ObjLockingEconomyType : Component
{
    protected override void OnEnable()
    {
        var parent = Transform.Parent?.GameObject;
        if (parent is null)
        {
            GameObject.SetActive(false);
            return;
        }

        switch (GameManager.Instance.EconomyScenerio)
        {
            case 1:
                NewEconomy(parent);
                break;
            case 2:
                LockMark.SetParentButton(GameObject, true);
                GameObject.SetActive(false);
                break;
            default:
                if (parent.Transform.ChildCount == 1)
                {
                    LockMark.SetParentButton(GameObject, true);
                }

                GameObject.SetActive(false);
                break;
        }
    }

    private void NewEconomy(GameObject parent)
    {
        // Either its own purchase or unlock-all opens it: "UnlockAll" means every lock counts as open.
        var open = Prefs.GetInt(parent.Name, 0) != 0 || Prefs.GetInt("UnlockAll", 0) != 0;
        var children = parent.Transform;
        var shown = children.ChildCount < 2 ? 0 : 1;
        if (shown == 1)
        {
            children.GetChild(0).GameObject.SetActive(false);
        }

        if (open)
        {
            LockMark.SetParentButton(GameObject, true);
            children.GetChild(shown).GameObject.SetActive(false);
        }
        else
        {
            children.GetChild(shown).GameObject.SetActive(true);
        }
    }
}

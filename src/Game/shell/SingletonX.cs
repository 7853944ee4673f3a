using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Find-once singleton base: <see cref="Instance"/> returns the component in the slot, or, when the slot is empty
/// or its object was destroyed, the first active component of the type in the loaded scenes (possibly none).
/// </summary>
public abstract class SingletonX<T> : Component
    where T : Component
{
    protected static T? m_Instance;

    public static T? Instance
    {
        get
        {
            if (m_Instance == null)
            {
                m_Instance = EngineRuntime.Current is null ? null : FindObjectOfType<T>();
            }

            return m_Instance;
        }
    }

    internal static void ResetForNewRun() => m_Instance = null;
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Find-once singleton base: <see cref="Instance"/> returns the component in the slot, or, when the slot is empty
/// or its object was destroyed, the first active component of the type in the loaded scenes (possibly none).
/// </summary>
public abstract class SingletonX<T> : Component
    where T : Component
{
    private static readonly RunSlot<T?> s_instance = new();

    protected static T? m_Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public static T? Instance
    {
        get
        {
            if (m_Instance == null && EngineRuntime.Current is not null)
            {
                m_Instance = FindObjectOfType<T>();
            }

            return m_Instance;
        }
    }
}

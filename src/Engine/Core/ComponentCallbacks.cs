/*
 * Works out by reflection which of Component's virtual callbacks a component type overrides, and
 * keeps the answer as a set of flags. For answers from a cache keyed by type and runs Scan on a
 * miss. Scan tests the callbacks by name, and related pointer or trigger callbacks share one flag.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SprinkleStreet.Engine;

/// <summary>Which lifecycle, pointer and contact calls a component type overrides, found once per type.</summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    OnDisable = 1 << 5,
    OnDestroy = 1 << 6,
    Pointer = 1 << 7,
    PointerOver = 1 << 8,
    Trigger2D = 1 << 9,
    Trigger3D = 1 << 10,
}

internal static class ComponentCallbackTable
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> s_table = new();

    /// <summary>
    /// Threads racing on a new type may each run Scan, but the result depends only on the type, so
    /// either can be stored.
    /// </summary>
    public static ComponentCallbacks For(Type type) => s_table.GetOrAdd(type, Scan);

    private static ComponentCallbacks Scan(Type type)
    {
        var result = ComponentCallbacks.None;
        void Check(string method, ComponentCallbacks flag)
        {
            // The parameterless lookup finds Update and its like; callbacks that take an argument,
            // such as OnPointerDown, fall through to the search by name.
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null)
                ?? type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault(x => x.Name == method);
            // The base definition must be Component's own, so a same-named method that hides it
            // doesn't count. An inherited override does: if A overrides Update and B derives from
            // A, B gets the flag too.
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
            {
                result |= flag;
            }
        }

        Check(nameof(Component.Awake), ComponentCallbacks.Awake);
        Check(nameof(Component.OnEnable), ComponentCallbacks.OnEnable);
        Check(nameof(Component.Start), ComponentCallbacks.Start);
        Check(nameof(Component.Update), ComponentCallbacks.Update);
        Check(nameof(Component.LateUpdate), ComponentCallbacks.LateUpdate);
        Check(nameof(Component.OnDisable), ComponentCallbacks.OnDisable);
        Check(nameof(Component.OnDestroy), ComponentCallbacks.OnDestroy);
        // Overriding any one of these three sets Pointer, so the flag doesn't tell which.
        Check(nameof(Component.OnPointerDown), ComponentCallbacks.Pointer);
        Check(nameof(Component.OnPointerDrag), ComponentCallbacks.Pointer);
        Check(nameof(Component.OnPointerUp), ComponentCallbacks.Pointer);
        Check(nameof(Component.OnPointerOver), ComponentCallbacks.PointerOver);
        Check(nameof(Component.OnPointerEnter), ComponentCallbacks.PointerOver);
        Check(nameof(Component.OnPointerExit), ComponentCallbacks.PointerOver);
        Check(nameof(Component.OnTriggerEnter2D), ComponentCallbacks.Trigger2D);
        Check(nameof(Component.OnTriggerStay2D), ComponentCallbacks.Trigger2D);
        Check(nameof(Component.OnTriggerExit2D), ComponentCallbacks.Trigger2D);
        Check(nameof(Component.OnTriggerEnter), ComponentCallbacks.Trigger3D);
        Check(nameof(Component.OnTriggerStay), ComponentCallbacks.Trigger3D);
        Check(nameof(Component.OnTriggerExit), ComponentCallbacks.Trigger3D);
        return result;
    }
}

/*
 * Turns an animation event's function name into a method to call on a component, using reflection.
 * Find looks in a static cache keyed by component type, name and argument type, and runs Scan on a
 * miss; null is cached too, so a type without the method is not searched again. Arguments builds
 * the list to invoke the found method with, and counts on Scan letting through only methods with
 * no parameter or one string, int or float.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SprinkleStreet.Engine;

/// <summary>Finds, once per component type and name, the method an animation event calls.</summary>
internal static class AnimationEventReceivers
{
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Parameter), MethodInfo?> s_cache = new();
    private static readonly Type[] s_parameterTypes = [typeof(string), typeof(int), typeof(float)];

    public static MethodInfo? Find(Type type, string name, Type? parameterType) =>
        s_cache.GetOrAdd((type, name, parameterType), key => Scan(key.Type, key.Name, key.Parameter));

    /// <summary>The argument list for <paramref name="method"/>: the event's own value, or that type's empty value.</summary>
    public static object?[]? Arguments(MethodInfo method, object? parameter)
    {
        var ps = method.GetParameters();
        if (ps.Length == 0)
        {
            return null;
        }

        var type = ps[0].ParameterType;
        if (parameter is not null && parameter.GetType() == type)
        {
            return [parameter];
        }

        // Values are not converted: an event carrying 3 calls a method that takes a string with an
        // empty one.
        return [type == typeof(string) ? "" : type == typeof(int) ? 0 : 0f];
    }

    private static MethodInfo? Scan(Type type, string name, Type? parameterType)
    {
        // DeclaredOnly takes one class at a time, from the component's own type up, so a derived
        // class's parameterless method wins over a base method that takes the event's argument.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            var candidates = t.GetMethods(flags).Where(m => m.Name == name && !m.IsGenericMethodDefinition).ToArray();
            if (candidates.Length == 0)
            {
                continue;
            }

            // The event's own kind of argument first, then none, then another of the three kinds.
            MethodInfo? Of(Type? p) => candidates.FirstOrDefault(m =>
            {
                var ps = m.GetParameters();
                return p is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == p;
            });

            var found = (parameterType is not null ? Of(parameterType) : null) ?? Of(null);
            if (found is not null)
            {
                return found;
            }

            foreach (var p in s_parameterTypes)
            {
                found = Of(p);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }
}

/*
 * Calls methods by name at a later game time. Schedule resolves the name through a static cache
 * shared by all instances and stores an entry with its due time; RunDue invokes the entries that
 * are due. Cancel only marks entries, and RunDue removes the marked ones after its loop, so a
 * called method may schedule or cancel calls without shifting the indexes in use.
 */
using System.Reflection;

namespace SprinkleStreet.Engine;

/// <summary>
/// Delayed calls by operation name. The name is resolved to a parameterless method once, when the call is
/// scheduled; a name that matches nothing is logged then and never retried every frame.
/// </summary>
internal sealed class DelayedCalls(EngineRuntime runtime)
{
    // Names resolved once per type: controllers schedule the same few calls again and again, and each look-up
    // through reflection allocated its method lists.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MethodInfo?> s_resolved = new();

    private readonly List<Entry> _entries = [];

    public void Schedule(Component owner, string methodName, float delay, float repeat)
    {
        // A failed look-up is cached as null too, so a repeated bad name is logged again but not
        // searched again.
        var method = s_resolved.GetOrAdd((owner.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        _entries.Add(new Entry(owner, methodName, method, runtime.Clock.Time + Math.Max(0f, delay), repeat));
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName))
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsInvoking(Component owner, string methodName) =>
        _entries.Exists(e => !e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Name == methodName);

    public void RunDue()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        var now = runtime.Clock.Time + 1e-6;
        // Calls added by an invoked method wait for the next RunDue, even with zero delay.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }

            if (e.Due > now)
            {
                continue;
            }

            // Updated before the invoke, so a one-shot method can reschedule itself and a
            // repeating one can cancel itself.
            if (e.Repeat > 0f)
            {
                // Counts from the due time, not from now, so late frames cause no drift: due 1.0,
                // repeat 0.5, run at 1.2, next due 1.5. An entry runs at most once per RunDue, so
                // missed repeats catch up one per call.
                e.Due += e.Repeat;
            }
            else
            {
                e.Cancelled = true;
            }

            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (Exception ex)
            {
                // Reflection wraps what the method threw in a TargetInvocationException. A
                // repeating call stays scheduled.
                runtime.ReportException(ex, $"{e.Owner.GetType().Name}.{e.Name} on {e.Owner.GameObject.Name}");
            }
        }

        _entries.RemoveAll(x => x.Cancelled);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        // Walks up from the most derived type, since reflection on a derived type does not return
        // private methods of its bases. Stopping at Component keeps that class's own methods out
        // of reach.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null)
            {
                return m;
            }
        }

        return null;
    }

    private sealed class Entry(Component owner, string name, MethodInfo method, double due, float repeat)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public double Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public bool Cancelled { get; set; }
    }
}

using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace SprinkleStreet.Bench;

/// <summary>
/// The collector's own account of a run, from its events: what triggered each collection (by generation and
/// reason) and what was allocated, sampled by the runtime about every 100 KB (by type and heap: small objects or
/// large), which is where the full collections come from.
/// </summary>
internal sealed class AllocationWatch : EventListener
{
    private const int GcStart = 1;
    private const int AllocationTick = 10;

    private static readonly string[] Reasons =
    [
        "small alloc", "induced", "low memory", "empty", "large alloc", "out of space (small)", "out of space (large)",
        "induced, not forced", "stress", "induced, low memory", "induced, compacting", "low memory, host",
        "pm full", "bgc stepping", "large alloc (bgc)",
    ];

    private readonly ConcurrentDictionary<string, long> _allocated = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _triggers = new(StringComparer.Ordinal);

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The collector's keyword, verbose: collections and the allocation ticks.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.Payload is null || e.PayloadNames is null)
        {
            return;
        }

        if (e.EventId == GcStart)
        {
            var depth = Convert.ToInt32(Field(e, "Depth"), CultureInfo.InvariantCulture);
            var reason = Convert.ToInt32(Field(e, "Reason"), CultureInfo.InvariantCulture);
            var why = reason >= 0 && reason < Reasons.Length ? Reasons[reason] : $"reason {reason}";
            _triggers.AddOrUpdate($"gen {depth}, {why}", 1, (_, n) => n + 1);
        }
        else if (e.EventId == AllocationTick)
        {
            var kind = Convert.ToInt32(Field(e, "AllocationKind"), CultureInfo.InvariantCulture) switch
            {
                0 => "small",
                1 => "large",
                _ => "pinned",
            };
            var amount = Convert.ToInt64(Field(e, "AllocationAmount64"), CultureInfo.InvariantCulture);
            var type = Field(e, "TypeName") as string ?? "?";
            _allocated.AddOrUpdate($"{kind}\t{type}", amount, (_, n) => n + amount);
        }
    }

    /// <summary>Lines "gcwhy\t..." and "alloc\t..." for the parent to print.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var (why, n) in _triggers.OrderByDescending(p => p.Value))
        {
            yield return $"gcwhy\t{why}\t{n}";
        }

        foreach (var (what, bytes) in _allocated.OrderByDescending(p => p.Value).Take(14))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"alloc\t{what}\t{bytes / 1048576.0:0}");
        }
    }

    private static object? Field(EventWrittenEventArgs e, string name)
    {
        var i = e.PayloadNames!.IndexOf(name);
        return i >= 0 ? e.Payload![i] : null;
    }
}

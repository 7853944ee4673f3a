using SprinkleStreet.Engine;

namespace SprinkleStreet.Bench;

/// <summary>Engine services for benchmarks: a fresh in-memory store, no browser, a fixed seed.</summary>
internal static class BenchServices
{
    public static EngineServices InMemory() => new()
    {
        Log = new LogBook(),
        Store = new MemoryKeyValueStore(),
        UrlOpener = new RecordingUrlOpener(),
        Seed = 1,
    };
}

using System.Runtime.CompilerServices;

namespace SprinkleStreet.Game.Tests;

internal static class TestThreads
{
    // The tests run side by side and each holds a pool thread while it steps frames; the answers of the local
    // ping target and web server need pool threads of their own, so the pool starts wide instead of growing
    // a thread or two a second while those answers wait.
    [ModuleInitializer]
    internal static void WidenThePool()
    {
        ThreadPool.GetMinThreads(out var workers, out var io);
        ThreadPool.SetMinThreads(Math.Max(workers, 128), Math.Max(io, 128));
    }
}

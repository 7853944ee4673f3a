/*
 * Checks that a static slot holds a separate value for each running engine and begins again at its
 * first value with a new one. The tests share the static slots but boot their own hosts, so
 * nothing written in one run may show in another. The current engine travels with the execution
 * context, which is why one test has to suppress that flow to get a worker without an engine.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Core;

public class RunSlotTests
{
    private static readonly RunSlot<int> s_counter = new(7);
    /// <summary>
    /// Takes a factory, so that each engine gets a list of its own instead of sharing one instance.
    /// </summary>
    private static readonly RunSlot<List<string>> s_list = new(() => []);
    private static readonly RunSlot<GameObject?> s_holder = new();

    [Fact]
    public void A_new_engine_starts_every_slot_at_its_first_value()
    {
        using (var first = FixtureGame.Boot(("A", _ => { })))
        {
            s_counter.Value++;
            s_list.Value.Add("kept for this run");
            s_holder.Value = new GameObject("held");
            Assert.Equal(8, s_counter.Value);
        }

        using var second = FixtureGame.Boot(("A", _ => { }));
        Assert.Equal(7, s_counter.Value);
        Assert.Empty(s_list.Value);
        Assert.Null(s_holder.Value);
    }

    [Fact]
    public async Task Two_engines_on_two_threads_never_see_each_other()
    {
        using var ready = new Barrier(2);
        int Run(int add)
        {
            using var host = FixtureGame.Boot(("A", _ => { }));
            // Both engines are up before either counts, and the second wait keeps both alive until
            // both loops are done.
            ready.SignalAndWait();
            for (var i = 0; i < 1000; i++)
            {
                s_counter.Value += add;
                host.Step();
            }

            ready.SignalAndWait();
            return s_counter.Value;
        }

        var one = Task.Run(() => Run(1));
        var two = Task.Run(() => Run(2));
        Assert.Equal(7 + 1000, await one);
        Assert.Equal(7 + 2000, await two);
    }

    [Fact]
    public void A_destroyed_holder_reads_as_empty_so_the_next_one_can_claim_the_slot()
    {
        using var host = FixtureGame.Boot(("A", _ => { }));
        var first = new GameObject("first");
        var second = new GameObject("second");
        Assert.True(s_holder.Claim(first));
        Assert.False(s_holder.Claim(second));
        EngineObject.DestroyImmediate(first);
        Assert.Same(first, s_holder.Value);
        Assert.Null(s_holder.Live);
        Assert.True(s_holder.Claim(second));
        // The first object no longer holds the slot, so releasing it changes nothing.
        s_holder.Release(first);
        Assert.Same(second, s_holder.Live);
        s_holder.Release(second);
        Assert.True(s_holder.IsEmpty);
    }

    [Fact]
    public async Task Without_an_engine_a_slot_reads_its_first_value_and_refuses_a_write()
    {
        Task none;
        // A worker that carries no engine with it, as a thread started outside any run.
        using (ExecutionContext.SuppressFlow())
        {
            none = Task.Run(() =>
            {
                Assert.Null(EngineRuntime.Current);
                Assert.Equal(7, s_counter.Value);
                Assert.Throws<InvalidOperationException>(() => s_counter.Value = 1);
            });
        }

        // Awaited outside the using block, since the flow must be restored on the thread that
        // suppressed it.
        await none;
    }
}

using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy;

/// <summary>A small scene holding one economy piece with a coin counter, and a clock the test turns by hand.</summary>
internal static class EconomyBench
{
    // Each test keeps its own clock, also while other tests run beside it.
    private static readonly AsyncLocal<DateTimeOffset> s_clock = new();

    public static DateTimeOffset Clock
    {
        get => s_clock.Value;
        set => s_clock.Value = value;
    }

    public static void UseTestClock(DateTimeOffset start)
    {
        Clock = start;
        CalendarClock.Override = () => Clock;
    }

    public static void RealClock() => CalendarClock.Override = null;

    /// <summary>Opens a scene with the coin counter and whatever <paramref name="place"/> builds on the canvas.</summary>
    public static GameHost Open(Action<Transform> place, Action<GameHost>? before = null, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        before?.Invoke(host);
        host.Runtime.Scenes.Register("Economy_Bench", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            CoinCounter.Build(canvas, new Vector2(480, 300));
            place(canvas);
        });
        host.LoadScene("Economy_Bench");
        host.Step(2);
        return host;
    }

    public static bool Shown(GameHost host, string name) => host.Find(name) is { } go && go.ActiveInHierarchy;

    public static string Text(GameHost host, string name) => host.Get(name).GetComponent<Text>()!.Content;
}

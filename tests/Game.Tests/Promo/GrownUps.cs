using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

/// <summary>What a grown-up does at the gate: hold the lock until the ring is full, then tap the number written in words.</summary>
internal static class GrownUps
{
    public static bool GateShown(EngineHost host) => host.Find(GrownUpGate.PanelName)?.ActiveInHierarchy == true;

    public static void Hold(EngineHost host, float seconds)
    {
        host.Press(HoldAndNumberQuestion.HoldName);
        host.Advance(seconds);
        if (host.Find(HoldAndNumberQuestion.HoldName) is not null)
        {
            host.Release();
        }
        else
        {
            host.ReleaseAt(0, 0);
        }

        host.Step(2);
    }

    /// <summary>The number the gate asks for, read from its words as a grown-up would.</summary>
    public static int AskedNumber(EngineHost host)
    {
        var word = host.Get(HoldAndNumberQuestion.NumberName).GetComponent<Text>()!.Content;
        return Array.IndexOf(HoldAndNumberQuestion.Words, word);
    }

    public static void TapKey(EngineHost host, int digit)
    {
        host.Tap(HoldAndNumberQuestion.KeyPrefix + digit);
        host.Step(2);
    }

    /// <summary>Passes the gate that is up; fails the test when none is.</summary>
    public static void PassGate(EngineHost host)
    {
        Assert.True(GateShown(host), "the grown-ups' gate should be asking");
        var number = AskedNumber(host);
        Hold(host, HoldAndNumberQuestion.HoldSeconds + 0.2f);
        TapKey(host, number);
    }
}

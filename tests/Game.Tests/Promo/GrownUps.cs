namespace SprinkleStreet.Game.Tests.Promo;

/// <summary>What a grown-up does at the gate: press the hold button and keep it down until the ring is full.</summary>
internal static class GrownUps
{
    public static bool GateShown(GameHost host) => host.Find(GrownUpGate.PanelName)?.ActiveInHierarchy == true;

    public static void Hold(GameHost host, float seconds)
    {
        host.Press(HoldToConfirmQuestion.ButtonName);
        host.Advance(seconds);
        if (host.Find(HoldToConfirmQuestion.ButtonName) is not null)
        {
            host.Release();
        }
        else
        {
            host.ReleaseAt(0, 0);
        }

        host.Step(2);
    }

    /// <summary>Passes the gate that is up; fails the test when none is.</summary>
    public static void PassGate(GameHost host)
    {
        Assert.True(GateShown(host), "the grown-ups' gate should be asking");
        Hold(host, HoldToConfirmQuestion.HoldSeconds + 0.2f);
    }
}

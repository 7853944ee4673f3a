/*
 * Checks the privacy gate of the first scene and the no-internet popup. Gate brings a new kit to
 * the point where the gate has either shown its panel or passed through, and the tests then tap
 * buttons and read the store, the opened addresses and the time scale. Only the popup test goes
 * through AdTestKit.Start, since it needs the policy accepted first.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class PrivacyGateTests
{
    /// <summary>
    /// Takes hold of the popup first, then runs two frames so that it can decide between showing
    /// its panel and going straight through.
    /// </summary>
    private static SplashPopup Gate(AdTestKit kit)
    {
        // The first scene carries the gate.
        var gate = kit.Host.Get(PrivacyGate.ObjectName).GetComponent<SplashPopup>()!;
        kit.Host.Step(2);
        return gate;
    }

    [Fact]
    public void The_gate_waits_for_accept_then_starts_the_ads_and_a_restart_goes_straight_through()
    {
        using var kit = new AdTestKit();
        var gate = Gate(kit);
        Assert.True(kit.Host.Get(PrivacyGate.PanelName).ActiveInHierarchy);
        Assert.False(kit.Ads.IsStarted);

        kit.Host.Tap(PrivacyGate.PolicyButtonName);
        // The policy address opens only behind the grown-ups' gate, so that must be passed before
        // the address is checked.
        Promo.GrownUps.PassGate(kit.Host);
        Assert.Equal(["https://tamszibbo.example/privacy"], kit.Host.OpenedAddresses);

        kit.Host.Tap(PrivacyGate.AcceptButtonName);
        Assert.Equal(1, kit.Host.Store.GetInt(SplashPopup.AcceptedKey, 0));
        Assert.True(gate.IsAccepted);
        Assert.True(kit.Ads.IsStarted);
        Assert.False(kit.Host.Get(PrivacyGate.PanelName).ActiveInHierarchy);
        Assert.NotNull(kit.Host.Find(ThreadDispatcher.ObjectName));

        // The stored 1 carries over to this second game, which starts the ads without any tap.
        using var restarted = new AdTestKit(restartOf: kit);
        Gate(restarted);
        Assert.False(restarted.Host.Get(PrivacyGate.PanelName).ActiveInHierarchy);
        Assert.True(restarted.Ads.IsStarted);
    }

    [Fact]
    public void Addresses_come_from_the_settings_and_an_empty_one_opens_nothing()
    {
        // The package id forms the end of the rating link, while the empty policy address must
        // lead to a log line and no opened page.
        using var kit = new AdTestKit(new() { ["Ads.PrivacyPolicyUrl"] = "", ["Ads.PackageId"] = "com.example.bakery" });
        Gate(kit);
        Assert.Equal("https://tamszibbo.example/apps/com.example.bakery", kit.Ads.RateUsLink);
        kit.Host.Tap(PrivacyGate.PolicyButtonName);
        Assert.Empty(kit.Host.OpenedAddresses);
        Assert.True(kit.Host.Log.Contains("no privacy policy address"));
    }

    [Fact]
    public void The_no_internet_popup_lets_an_offline_child_play_on()
    {
        using var kit = new AdTestKit(adSettings: new() { ["ShowInternetPopup"] = true });
        kit.Start(waitForMediation: false);
        // The connection is cut only after Start, so the networks get ready normally; loading the
        // first scene again then brings up the popup.
        kit.Host.Runtime.Services.Reachability = () => NetworkReachability.NotReachable;
        kit.Host.LoadScene(SceneCatalog.First);
        kit.Host.Step(2);
        Assert.True(kit.Host.Get("NoInternet_Popup").ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);

        // Still offline, so Retry leaves the popup up. Continue closes it and sets time running
        // again.
        kit.Host.Tap("Retry_Btn");
        Assert.True(kit.Host.Get("NoInternet_Popup").ActiveInHierarchy);
        kit.Host.Tap("Continue_Btn");
        Assert.False(kit.Host.Get("NoInternet_Popup").ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_built_in_settings_never_show_the_no_internet_popup()
    {
        // The class defaults to true, so the built-in document must say false itself. GetProperty
        // throws if the key is missing, so a dropped key fails here too.
        Assert.False(JsonDocumentFlag("ShowInternetPopup"));
        Assert.True(new AdsRemoteSettings().ShowInternetPopup);
    }

    private static bool JsonDocumentFlag(string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(SprinkleStreetGame.ReadBuiltInSettings());
        return doc.RootElement.GetProperty(AdsRemoteSettings.ResourceKey).GetProperty(key).GetBoolean();
    }
}

/*
 * Checks what a family sees when the system refuses to open a link. The test builds a host whose
 * URL opener refuses every address, goes through LinkOut and the grown-ups' gate, and expects
 * LinkFailedPanel with the address written out. It then closes the panel once with OK and once
 * with the back key.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class LinkFailedTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-link-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    // A computer without a browser: every address is refused by the system.
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;

        public bool OpenFolder(string directory) => false;
    }

    [Fact]
    public void A_link_the_system_cannot_open_shows_the_address_for_a_grown_up_and_ok_closes_it()
    {
        var log = new LogBook();
        // The host is put together by hand here so that NoBrowser can be handed in as the URL
        // opener.
        using var host = new EngineHost(new SprinkleStreetGame(), GameSetup.CreateServices(new GamePaths(_dir), log, 1, new NoBrowser()));
        // The scene has to be registered before it is loaded, and its canvas gives the gate and
        // the panel a place to be drawn.
        host.Runtime.Scenes.Register("Link_Bench", _ =>
        {
            SceneKit.Camera();
            SceneKit.Canvas();
        });
        host.LoadScene("Link_Bench");
        var opened = false;
        LinkOut.Open("https://store.example/apps/com.example.pie", "store page", () => opened = true);
        host.Step();
        GrownUps.PassGate(host);

        // The callback belongs to a successful opening only, so passing the gate must not be
        // enough to run it.
        Assert.False(opened);
        Assert.True(host.Find(LinkFailedPanel.PanelName)?.ActiveInHierarchy);
        Assert.Equal("https://store.example/apps/com.example.pie", host.Get(LinkFailedPanel.AddressName).GetComponent<Text>()!.Content);
        host.Tap(LinkFailedPanel.OkName);
        host.Step(2);
        Assert.Null(host.Find(LinkFailedPanel.PanelName));

        // Back closes it as well.
        LinkFailedPanel.Show("https://store.example/apps/com.example.pie");
        host.Step();
        host.Key(GameKey.Back);
        host.Step();
        Assert.Null(host.Find(LinkFailedPanel.PanelName));
    }
}

/*
 * Opens the cross promotion window against a local HTTP server and follows its ok button to the
 * store page. The picture and descriptor are served before the window is asked to open, since it
 * loads them from there. The test then closes the window and checks that it is only hidden.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class CrossPromoWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-window-").FullName;
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        PromoBench.DeleteDirectory(_dir);
    }

    [Fact]
    public void The_window_opens_on_request_its_ok_button_goes_to_the_same_store_page_and_close_hides_it()
    {
        _server.Serve("/pie.png", PromoBench.Png(32, 32, Color.FromHex("#FFC526")));
        _server.Serve("/promo.json", PromoBench.Descriptor(1, ("Pie Parlour", _server.Url("/pie.png"), "com.example.pie")));
        using var bench = new PromoBench(_dir, _server);
        var window = ShowCrossPromotion.Build(bench.Host.Get("Canvas").Transform);
        bench.Host.Step(2);
        Assert.False(bench.Shown("CrossPromo_Window"));

        ShowCrossPromotion.instance!.ShowCrossPromo();
        // The card depends on downloads, so the test waits for it instead of counting frames.
        Assert.True(bench.Until(() => bench.Shown("CrossPromo_Card")));
        bench.Host.Tap("CrossPromo_Ok_Btn");
        // The opened address is read only after the grown-ups' gate has been passed.
        GrownUps.PassGate(bench.Host);
        Assert.Equal([PromoBench.StorePrefix + "com.example.pie"], bench.Host.OpenedAddresses);

        bench.Host.Tap("CrossPromo_Close_Btn");
        Assert.False(bench.Shown("CrossPromo_Window"));
        // Closing keeps the same instance, ready to be shown again.
        Assert.Same(window, ShowCrossPromotion.instance);
    }
}

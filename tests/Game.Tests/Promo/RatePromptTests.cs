/*
 * Boots the game on a folder that outlives each host, so that every Start within a test counts as
 * one more launch with the settings left by the last. Start writes the stored values before Boot,
 * then steps twice so that a due prompt is up when the test looks. Asking reads whether the prompt
 * is showing, and the taps answer it or lead on to the grown-up gate.
 */
namespace SprinkleStreet.Game.Tests.Promo;

public sealed class RatePromptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-rate-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    private GameHost Start(Action<GameHost>? before = null)
    {
        var host = GameHost.CreateHeadless(_dir);
        host.Store.SetInt("PrivacyPolicy", 1);
        // Runs after the privacy answer is stored, so a test can overwrite it, and before Boot, so
        // the boot already sees the test's values.
        before?.Invoke(host);
        host.Boot();
        host.Step(2);
        return host;
    }

    private static bool Asking(GameHost host) => host.Find(RatePrompt.PanelName)?.ActiveInHierarchy == true;

    [Fact]
    public void A_fresh_install_asks_on_the_third_and_sixth_start_and_never_after_a_grown_up_rated()
    {
        var asked = new List<int>();
        for (var start = 1; start <= 7; start++)
        {
            // Disposed at the end of each pass, before the next start opens the same folder.
            using var host = Start();
            if (Asking(host))
            {
                asked.Add(start);
                host.Tap(RatePrompt.LaterName);
            }
        }

        Assert.Equal([3, 6], asked);

        using (var ninth = Start(h => h.Store.SetInt(PopupHandler.CountKey, 9)))
        {
            Assert.True(Asking(ninth));
            ninth.Tap(RatePrompt.RateName);
            // Tapping the rate button alone opens nothing; the address and the rated key come only
            // after the gate is passed.
            Assert.Empty(ninth.OpenedAddresses);
            GrownUps.PassGate(ninth);
            Assert.Single(ninth.OpenedAddresses);
            Assert.Equal(1, ninth.Store.GetInt(PopupHandler.RatedKey, 0));
        }

        for (var start = 0; start < 3; start++)
        {
            using var host = Start();
            Assert.False(Asking(host));
            // The start at 9 left the count at 10. It stays there over three more starts, so
            // counting stops once the rated key is set.
            Assert.Equal(10, host.Store.GetInt(PopupHandler.CountKey, 0));
        }
    }

    [Fact]
    public void A_due_prompt_waits_for_the_privacy_question_to_be_answered()
    {
        using var host = Start(h =>
        {
            h.Store.SetInt("PrivacyPolicy", 0);
            // A count of 3 makes the prompt due on this very start, so only the open privacy
            // question can be holding it back.
            h.Store.SetInt(PopupHandler.CountKey, 3);
        });
        Assert.False(Asking(host));
        host.Tap(PrivacyGate.AcceptButtonName);
        host.Step(2);
        Assert.True(Asking(host));
    }

    [Fact]
    public void Leaving_the_gate_unanswered_keeps_the_prompt_coming_back()
    {
        using var host = Start(h => h.Store.SetInt(PopupHandler.CountKey, 3));
        host.Tap(RatePrompt.RateName);
        host.Tap(GrownUpGate.CloseName);
        host.Step(2);
        Assert.Empty(host.OpenedAddresses);
        // With the key still 0, the game has not been marked as rated, which is the mark that ends
        // the asking.
        Assert.Equal(0, host.Store.GetInt(PopupHandler.RatedKey, 0));
    }

    [Fact]
    public void The_logo_waits_while_the_prompt_is_up_and_moves_on_once_it_is_answered()
    {
        using var host = Start(h => h.Store.SetInt(PopupHandler.CountKey, 3));
        // Twelve seconds with the prompt up leave the logo in place, yet after the answer 3 s are
        // enough to reach the next scene.
        host.Advance(12f);
        Assert.Equal(LogoScene.Name, host.ActiveScene);
        host.Tap(RatePrompt.LaterName);
        Assert.True(host.RunUntil(() => host.ActiveScene == LoadingScene.Name, 3f));
    }
}

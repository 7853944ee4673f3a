/*
 * Opens vans that are earned by a video or by days of play, on a bench scene holding three locked
 * vans, an unlock-all hint and a pulsing van. Street fills the store first and loads the scene
 * afterwards, so the lock components find their keys when they start. Mark builds each van shut
 * with its lock as a child, and Open and Shown read the outcome. A test that needs saved progress
 * passes its first host as restartOf.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Economy.Unlocks;

public sealed class RewardLockTests
{
    private GameHost Street(Action<GameHost>? before = null, GameHost? restartOf = null)
    {
        // A restarted host keeps its save but still needs the bench scene registered, so both
        // paths run through the same registration below.
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        before?.Invoke(host);
        host.Runtime.Scenes.Register("Reward_Lock_Bench", _ =>
        {
            SceneKit.Camera();
            var canvas = SceneKit.Canvas().Transform;
            // This lock's object name is also its store key, so renaming the object would break
            // the saved unlock. The two day locks read SelectedVanFourUnlock and
            // SelectedVanSevenUnlock instead of their own names.
            Mark<unlockingobj>(canvas, "Shake_Van", "levelockbtn5 - Video1", -450);
            Mark<Unlock_Vehicle>(canvas, "Day4_Van", "Day4_Lock", -150);
            Mark<Unlock_Vehicle1>(canvas, "Day7_Van", "Day7_Lock", 150);
            var hint = SceneKit.Image(canvas, "Unlock_All_Hint", "lock", new Vector2(450, 200));
            hint.GameObject.AddComponent<Disable_UnlockAll>();
            var pulse = SceneKit.Image(canvas, "Pulsing_Van", "hub_van_pink", new Vector2(450, -150)).GameObject;
            pulse.AddComponent<ScaleTweenEffect>();
            var anim = new GameObject("Unlock_Animation", canvas);
            anim.AddComponent<Animator>();
            anim.AddComponent<unlock_Animate>().animatedobject = [pulse];
        });
        host.LoadScene("Reward_Lock_Bench");
        host.Step(2);
        return host;
    }

    private static void Mark<T>(Transform canvas, string van, string lockName, float x)
        where T : Component, new()
    {
        var button = SceneKit.Button(canvas, van, "hub_van_mint", new Vector2(x, 0));
        // The van starts shut, so an open button proves that the lock component opened it.
        button.Interactable = false;
        SceneKit.Image(button.Transform, lockName, "lock", Vector2.Zero).GameObject.AddComponent<T>();
    }

    private static bool Open(GameHost host, string van) => host.Get(van).GetComponent<Button>()!.Interactable;

    /// <summary>
    /// A lock that is gone and a lock that is merely inactive both count as not shown.
    /// </summary>
    private static bool Shown(GameHost host, string name) => host.Find(name) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("levelockbtn5 - Video1", true, false, false)]
    [InlineData("SelectedVanFourUnlock", false, true, false)]
    [InlineData("SelectedVanSevenUnlock", false, false, true)]
    public void Reward_locks_open_at_start_from_their_key(string key, bool video, bool day4, bool day7)
    {
        // The empty case writes a key that none of the locks reads, which shows that some saved
        // value alone opens nothing.
        using var host = Street(h => h.Store.SetInt(key == "" ? "unrelated" : key, 1));
        Assert.Equal(video, Open(host, "Shake_Van"));
        Assert.Equal(!video, Shown(host, "levelockbtn5 - Video1"));
        Assert.Equal(day4, Open(host, "Day4_Van"));
        // An opened day lock must no longer be found at all, whereas the video lock only has to
        // stop being shown.
        Assert.Equal(day4, host.Find("Day4_Lock") is null);
        Assert.Equal(day7, Open(host, "Day7_Van"));
        Assert.Equal(day7, host.Find("Day7_Lock") is null);
    }

    [Fact]
    public void A_watched_video_opens_its_lock_for_good()
    {
        using var host = Street();
        // Calls the reward directly, so the unlock is tested without playing a video.
        host.Get("levelockbtn5 - Video1").GetComponent<unlockingobj>()!.PermanentUnlocked();
        host.Step();
        Assert.True(Open(host, "Shake_Van"));
        Assert.False(Shown(host, "levelockbtn5 - Video1"));


        // The second host gets no setup, so the van can be open only through the value saved under
        // the lock's name.
        using var again = Street(restartOf: host);
        Assert.True(Open(again, "Shake_Van"));
        Assert.Equal(1, again.Store.GetInt("levelockbtn5 - Video1", 0));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_unlock_all_hint_hides_once_everything_is_open(int unlockAll, bool shown)
    {
        using var host = Street(h => h.Store.SetInt("UnlockAll", unlockAll));
        Assert.Equal(shown, Shown(host, "Unlock_All_Hint"));
    }

    [Fact]
    public void The_unlock_animation_rests_the_pulses_when_hidden_and_hands_them_back_when_stopped()
    {
        using var host = Street();
        var anim = host.Get("Unlock_Animation");
        var pulse = host.Get("Pulsing_Van").GetComponent<ScaleTweenEffect>()!;
        // Hiding the animation object must switch the pulse off, and showing it again must run the
        // Animator. The explicit stop then reverses both: the pulse is enabled and the Animator is
        // not. Each change of active state gets a step before it is checked.
        anim.SetActive(false);
        host.Step();
        Assert.False(pulse.Enabled);
        anim.SetActive(true);
        host.Step();
        Assert.True(anim.GetComponent<Animator>()!.Enabled);
        anim.GetComponent<unlock_Animate>()!.OnCheclDisabeAnimte();
        Assert.True(pulse.Enabled);
        Assert.False(anim.GetComponent<Animator>()!.Enabled);
    }
}

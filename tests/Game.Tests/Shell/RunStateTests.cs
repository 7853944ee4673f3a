/*
 * Checks state that outlives a single scene: the `GameData` and `GameManager` instances and the
 * stored flags. These are reached through static members, so each test creates its host before
 * touching them. Objects and preferences then belong to that host's run.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Shell;

public sealed class RunStateTests
{
    [Fact]
    public void The_first_achievement_facade_of_a_run_stays_and_a_later_copy_removes_itself_at_once()
    {
        using var host = GameHost.CreateTemporary();
        host.Boot();
        var first = new GameObject("GameData A");
        first.AddComponent<GameData>();
        host.Step();
        var second = new GameObject("GameData B");
        second.AddComponent<GameData>();
        // No frame is stepped after adding the copy, so it must remove itself while it is being
        // added.
        Assert.True(second.IsDestroyed);
        Assert.Same(first.GetComponent<GameData>(), GameData.Instance);
    }

    [Fact]
    public void The_run_object_is_shared_by_scenes_and_a_restart_begins_a_fresh_one()
    {
        using var host = GameHost.CreateTemporary();
        host.Boot();
        GameManager.Instance.AdCall = 3;
        Assert.Equal(3, GameManager.Instance.AdCall);

        using var restarted = host.Restart();
        // The static instance now answers for the restarted host, so the 3 set above is gone.
        Assert.Equal(0, GameManager.Instance.AdCall);
    }

    [Fact]
    public void Flags_read_one_as_set_and_sound_and_Sound_are_two_keys()
    {
        using var host = GameHost.CreateTemporary();
        Assert.False(StoreFlags.GetBool("PrivacyPolicy"));
        Assert.True(StoreFlags.GetBool("PrivacyPolicy", defaultValue: true));
        StoreFlags.SetBool("PrivacyPolicy", true);
        Assert.Equal(1, Prefs.GetInt("PrivacyPolicy"));
        Prefs.SetInt("Sound", 1);
        Assert.Equal(0, Prefs.GetInt("sound"));
        GameData.SetAchievemenIsUnlock("CakeBronzeFree", true);
        // The stored key is the achievement's name with `unlock` joined on.
        Assert.Equal(1, Prefs.GetInt("CakeBronzeFreeunlock"));
    }
}

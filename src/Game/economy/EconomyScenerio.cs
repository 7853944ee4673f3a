using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Chooses the run's economy scenario (0..3) while the game loads, from the remote value "EconomyType"; the
/// last value received is kept under "NewValue" for runs without network.
/// </summary>
public sealed class EconomyScenerio : Component
{
    private static readonly RunSlot<EconomyScenerio?> s_instance = new();

    public static EconomyScenerio? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake() => instance = this;

    /// <summary>Makes the choice and stores it as the run's scenario; returns it.</summary>
    public int AbTestingFn()
    {
        var manager = GameManager.Instance;
        if (Device.InternetReachability == NetworkReachability.NotReachable)
        {
            manager.EconomyScenerio = 0;
        }
        else
        {
            var remote = EngineRuntime.Require().RemoteSettings;
            var result = 0;
            if (remote is not null && (remote.IsFromNetwork || remote.HasCachedValues))
            {
                Prefs.SetInt("EconomyType", 1);
                result = remote.GetString("EconomyType", "0") switch
                {
                    "1" => 1,
                    "2" => 2,
                    "3" => 3,
                    _ => 0,
                };
            }

            Prefs.SetInt("NewValue", result);
            manager.EconomyScenerio = result;
        }

        manager.EconomyScenerio = Prefs.GetInt("NewValue", 1);
        return manager.EconomyScenerio;
    }
}

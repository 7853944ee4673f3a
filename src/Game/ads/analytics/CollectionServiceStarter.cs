using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Switches on analytics collection when its scene starts, once the device has a network; without one it looks
/// again every 60 s of real time for as long as it exists.
/// </summary>
public sealed class CollectionServiceStarter : Component
{
    private static readonly RunSlot<CollectionServiceStarter?> s_instance = new();

    public static CollectionServiceStarter? instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    protected override void Awake() => instance = this;

    protected override void Start() => StartCoroutine(StartWhenOnline());

    private IEnumerator StartWhenOnline()
    {
        while (Device.InternetReachability == NetworkReachability.NotReachable)
        {
            yield return new WaitForSecondsRealtime(60f);
        }

        _ = CollectionService.StartAsync(setReadiness: false);
    }
}

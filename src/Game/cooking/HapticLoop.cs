using System.Collections;
using System.Runtime.CompilerServices;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The buzz of a noisy action (mixing, cranking, frying, baking): one short pulse every frame while the owner's
/// flag stays set, through <see cref="Vibration.Vibrate"/> (so never when "VibrationPref" is not 0). The loop
/// ends on the first frame the flag is clear.
/// <code>
/// is_Mixer = true;
/// HapticLoop.Start(this, () => is_Mixer);          // 20 ms pulses
/// </code>
/// </summary>
public static class HapticLoop
{
    public const long DefaultPulseMs = 20;

    private static readonly ConditionalWeakTable<Component, Coroutine> s_running = new();

    /// <summary>Starts the loop as a sequence owned by <paramref name="owner"/> (it ends with the owner's object).</summary>
    public static Coroutine Start(Component owner, Func<bool> running, long pulseMs = DefaultPulseMs, Action? eachPulse = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (s_running.TryGetValue(owner, out var loop) && loop.IsRunning)
        {
            return loop;
        }

        loop = owner.StartCoroutine(waitVibra(running, pulseMs, eachPulse));
        s_running.AddOrUpdate(owner, loop);
        return loop;
    }

    /// <summary>The loop itself: pulse, wait for the next frame, look at the flag again.</summary>
    public static IEnumerator waitVibra(Func<bool> running, long pulseMs, Action? eachPulse = null)
    {
        ArgumentNullException.ThrowIfNull(running);

        // The setting is read once per run of the machine and one wait is yielded again and again: the loop
        // runs every frame, and each store read and each wait made garbage.
        var shakes = Vibration.IsOn;
        var nextFrame = new WaitForSeconds(0.00025f);
        while (running())
        {
            if (shakes)
            {
                Device.Vibrate((int)Math.Clamp(pulseMs, 0, 2000));
            }

            eachPulse?.Invoke();
            yield return nextFrame;
        }
    }
}

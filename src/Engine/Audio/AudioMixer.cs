namespace SprinkleStreet.Engine;

/// <summary>
/// The volume of each <see cref="AudioBus"/> of the run, under the global volume of <see cref="AudioListener"/>
/// (so muting still silences both). A change reaches the sounds already playing on that bus.
/// </summary>
public static class AudioMixer
{
    private sealed class State
    {
        public float Music = 1f;
        public float Effects = 1f;
        public readonly HashSet<AudioSource> Playing = [];
    }

    private static readonly RunSlot<State> s_state = new(() => new State());

    public static float Volume(AudioBus bus) => bus == AudioBus.Music ? s_state.Value.Music : s_state.Value.Effects;

    public static void SetVolume(AudioBus bus, float volume)
    {
        var v = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);
        var state = s_state.Value;
        if (bus == AudioBus.Music)
        {
            state.Music = v;
        }
        else
        {
            state.Effects = v;
        }

        foreach (var source in state.Playing.ToArray())
        {
            if (source.Bus == bus)
            {
                source.RefreshVolume();
            }
        }
    }

    internal static void Enabled(AudioSource source) => s_state.Value.Playing.Add(source);

    internal static void Disabled(AudioSource source) => s_state.Value.Playing.Remove(source);
}

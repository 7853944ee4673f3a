using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// A slider on its track: pressing or dragging anywhere on the track moves the knob there, the volume follows at
/// once and is kept when the finger lifts.
/// </summary>
public sealed class VolumeSlider : Component
{
    public AudioBus Bus;
    public float TrackWidth = 300f;
    public Image? Fill;
    public Transform? Knob;

    public float Value { get; private set; }

    protected override void Start() => Show(GrownUpSettings.Volume(Bus));

    protected override void OnPointerDown(PointerEvent e) => Follow(e);

    protected override void OnPointerDrag(PointerEvent e) => Follow(e);

    protected override void OnPointerUp(PointerEvent e)
    {
        Follow(e);
        GrownUpSettings.SetVolume(Bus, Value);
        Log.Info($"grown-ups' corner: {(Bus == AudioBus.Music ? "music" : "sound effects")} at {MathF.Round(Value * 100)}%");
    }

    private void Follow(PointerEvent e)
    {
        var left = Transform.TransformPoint(new Vector3(-TrackWidth / 2f, 0, 0)).X;
        var right = Transform.TransformPoint(new Vector3(TrackWidth / 2f, 0, 0)).X;
        var v = right > left ? (e.WorldPosition.X - left) / (right - left) : 0f;
        Show(Math.Clamp(v, 0f, 1f));
        AudioMixer.SetVolume(Bus, Value);
    }

    private void Show(float value)
    {
        Value = value;
        if (Fill != null)
        {
            Fill.FillAmount = value;
        }

        if (Knob != null)
        {
            Knob.LocalPosition = new Vector3((value - 0.5f) * TrackWidth, Knob.LocalPosition.Y, 0);
        }
    }
}

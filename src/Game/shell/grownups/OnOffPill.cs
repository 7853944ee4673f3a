using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>A pill that says "On" in green or "Off" in grey; a tap turns it over and hands the new state on.</summary>
public sealed class OnOffPill : Component
{
    public Func<bool>? Read;
    public Action<bool>? Write;
    public string What = "";

    private Image? _face;
    private Text? _label;

    protected override void Awake()
    {
        _face = GetComponent<Image>();
        _label = Transform.Find("Label")?.GameObject.GetComponent<Text>();
    }

    protected override void Start() => Show(Read?.Invoke() ?? false);

    public bool IsOn { get; private set; }

    public void Toggle()
    {
        var on = !IsOn;
        Write?.Invoke(on);
        Show(on);
        Log.Info($"grown-ups' corner: {What} {(on ? "on" : "off")}");
    }

    private void Show(bool on)
    {
        IsOn = on;
        if (_face != null)
        {
            _face.Sprite = GameSprites.Get(on ? "pill_green" : "pill_grey");
        }

        if (_label != null)
        {
            _label.Content = on ? "On" : "Off";
        }
    }
}

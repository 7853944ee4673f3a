using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Physics;

/// <summary>Writes every contact call it gets into a shared journal as "label.Kind:other".</summary>
internal sealed class TriggerProbe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "p";

    /// <summary>Runs on each call, after the journal entry (for callbacks that change the scene).</summary>
    public Action<string, Component>? OnContact { get; set; }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("Enter", other);

    protected internal override void OnTriggerStay2D(Collider2D other) => Note("Stay", other);

    protected internal override void OnTriggerExit2D(Collider2D other) => Note("Exit", other);

    protected internal override void OnTriggerEnter(Collider other) => Note("Enter3D", other);

    protected internal override void OnTriggerStay(Collider other) => Note("Stay3D", other);

    protected internal override void OnTriggerExit(Collider other) => Note("Exit3D", other);

    private void Note(string kind, Component other)
    {
        Journal.Add($"{Label}.{kind}:{other.Name}");
        OnContact?.Invoke(kind, other);
    }
}

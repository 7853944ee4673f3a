/*
 * Appends the label, a dot and a short call name to a list for each lifecycle or pointer callback,
 * so that a test can compare the order of calls with an expected list.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests;

/// <summary>A component that writes every call it gets into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Every instance starts with a list of its own; assign one list to several recorders to see
    /// their calls interleaved. A list assigned after Awake has run misses that entry.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update() => Journal.Add($"{Label}.Update");

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    protected internal override void OnPointerDown(PointerEvent e) => Journal.Add($"{Label}.Down");

    protected internal override void OnPointerDrag(PointerEvent e) => Journal.Add($"{Label}.Drag");

    protected internal override void OnPointerUp(PointerEvent e) => Journal.Add($"{Label}.Up");

    protected internal override void OnPointerOver(PointerEvent e) => Journal.Add($"{Label}.Over");
}

namespace SprinkleStreet.Engine;

/// <summary>A short message shown at the bottom of the window for a few seconds.</summary>
public sealed record Toast(string Message, double ShownAt, float Duration);

namespace SprinkleStreet.Engine;

/// <summary>A parameter a controller declares, with the value each animator starts with (and returns to on rebind).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);

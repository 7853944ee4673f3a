namespace SprinkleStreet.Engine;

/// <summary>
/// A call at a time in a clip: the method <see cref="FunctionName"/> on every component of the animator's object
/// that has it, without arguments or with one string, int or float argument (<see cref="Parameter"/>, or that
/// type's empty value when the event carries none).
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName, object? parameter)
    {
        Time = time;
        FunctionName = functionName;
        Parameter = parameter;
    }

    public float Time { get; }

    public string FunctionName { get; }

    /// <summary>A string, int or float, or null.</summary>
    public object? Parameter { get; }

    public override string ToString() => $"{FunctionName}@{Time}";
}

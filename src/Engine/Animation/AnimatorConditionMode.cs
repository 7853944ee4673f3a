namespace SprinkleStreet.Engine;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set, or the bool is true.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,
    Equals,
    NotEqual,
    Greater,
    Less,
}

namespace SprinkleStreet.Engine;

public static class EngineObjectExtensions
{
    /// <summary>The object itself while it lives, null once destroyed: <c>field.Alive()?.DoSomething()</c>.</summary>
    public static T? Alive<T>(this T? obj)
        where T : EngineObject => obj is not null && !obj.IsDestroyed ? obj : null;
}

namespace SprinkleStreet.Engine;

/// <summary>What a game gives the engine: its scenes (the first registered is the first played) and its built-in settings.</summary>
public interface IGameDefinition
{
    /// <summary>The built-in settings resource (a flat JSON object), overridden by settings.json in the data directory.</summary>
    string BuiltInSettingsJson { get; }

    /// <summary>Registers the scenes and whatever else the game sets up once per run.</summary>
    void Register(EngineRuntime runtime);
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The game as the engine sees it: its scenes in build order and its built-in settings.</summary>
public sealed class SprinkleStreetGame : IGameDefinition
{
    public string BuiltInSettingsJson => ReadBuiltInSettings();

    public static string ReadBuiltInSettings()
    {
        using var stream = typeof(SprinkleStreetGame).Assembly.GetManifestResourceStream("SprinkleStreet.Game.settings.default.json")
            ?? throw new InvalidOperationException("the built-in settings resource is missing from the build");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Register(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The badges count reached but unclaimed achievements from the store, from the first scene on.
        AchievementTable.RecountNotifications();
        GrownUpSettings.ApplyEasyMoves();
        SceneCatalog.RegisterAll(runtime.Scenes);
        AdTestScene.RegisterIfEnabled(runtime.Scenes);
    }
}

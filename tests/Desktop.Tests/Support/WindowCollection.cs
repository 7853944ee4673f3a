namespace SprinkleStreet.Desktop.Tests;

/// <summary>The tests that share the one window, run one after another.</summary>
[CollectionDefinition("window")]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;

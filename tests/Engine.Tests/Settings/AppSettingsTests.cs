/*
 * Checks that AppSettings.Load merges built-in JSON text with an optional override file, and that
 * the typed getters fall back to the caller's default when a value is missing or does not fit.
 * Load must return usable settings even when either source is broken, and report the problem in
 * the log instead of throwing. xUnit makes a new instance for each test case, so each has its own
 * folder and log, and Dispose clears them away.
 */
namespace SprinkleStreet.Engine.Tests;

public sealed class AppSettingsTests : IDisposable
{
    private const string BuiltIn = """
        {
          "pingHost": "example.org",
          "interstitialEvery": 3,
          "fillRate": 0.75,
          "devMode": false,
          "banner": { "unit": "test-banner", "heights": [50, 90] },
          "Case": "upper"
        }
        """;

    private readonly TempDir _dir = new();
    private readonly LogBook _log = new();

    /// <summary>
    /// Nothing exists at this path until a test writes it, so loading without doing so covers the
    /// missing file.
    /// </summary>
    private string OverridePath => _dir.File("settings.json");

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void Built_in_values_are_read_by_type_with_defaults_for_the_rest()
    {
        var s = AppSettings.Load(BuiltIn, OverridePath, _log);

        Assert.False(s.OverrideApplied);
        Assert.Equal("example.org", s.GetString("pingHost"));
        Assert.Equal(3, s.GetInt("interstitialEvery"));
        Assert.Equal(0.75f, s.GetFloat("fillRate"));
        // Asked with the opposite default, so false can only have come from the settings.
        Assert.False(s.GetBool("devMode", true));
        Assert.True(s.HasKey("Case"));
        Assert.False(s.HasKey("case"));
        Assert.Equal("fallback", s.GetString("case", "fallback"));
        // Values of the wrong kind give the default: text that is no number, a fraction asked for
        // as an int (0.75 is not rounded) and an object asked for as a string.
        Assert.Equal(9, s.GetInt("pingHost", 9));
        Assert.Equal(9, s.GetInt("fillRate", 9));
        Assert.Equal("none", s.GetString("banner", "none"));
        // The raw text comes back with its spacing as written, not formatted anew.
        Assert.Equal("""{ "unit": "test-banner", "heights": [50, 90] }""", s.GetRaw("banner"));
        Assert.Null(s.GetRaw("missing"));
    }

    [Fact]
    public void The_override_file_replaces_values_key_by_key()
    {
        // Covers a changed number, a changed flag and a key the built-in text lacks; keys not
        // named here keep their built-in values.
        File.WriteAllText(OverridePath, """{ "interstitialEvery": 5, "devMode": true, "extra": "new" }""");

        var s = AppSettings.Load(BuiltIn, OverridePath, _log);

        Assert.True(s.OverrideApplied);
        Assert.Equal(5, s.GetInt("interstitialEvery"));
        Assert.True(s.GetBool("devMode"));
        Assert.Equal("new", s.GetString("extra"));
        Assert.Equal("example.org", s.GetString("pingHost"));
        Assert.Equal(0.75f, s.GetFloat("fillRate"));
    }

    [Fact]
    public void An_override_file_larger_than_a_settings_document_may_be_is_ignored_with_one_line()
    {
        // The padding alone is as long as the limit, one byte per character, so the rest of the
        // text pushes the file over it. The JSON is valid, which leaves size as the one reason to
        // ignore it.
        File.WriteAllText(OverridePath, "{ \"interstitialEvery\": 5, \"pad\": \"" + new string('x', (int)AppSettings.MaxOverrideBytes) + "\" }");

        var s = AppSettings.Load(BuiltIn, OverridePath, _log);

        Assert.False(s.OverrideApplied);
        Assert.Equal(3, s.GetInt("interstitialEvery"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains(OverridePath, line.Message, StringComparison.Ordinal);
        Assert.Contains("256 KB", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_value_knows_which_file_it_came_from()
    {
        File.WriteAllText(OverridePath, """{ "interstitialEvery": 5 }""");

        var s = AppSettings.Load(BuiltIn, OverridePath, _log);

        Assert.Equal(OverridePath, s.SourceOf("interstitialEvery"));
        Assert.Equal("the built-in settings", s.SourceOf("pingHost"));
    }

    [Theory]
    [InlineData("{ \"interstitialEvery\": 5, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    [InlineData("")]
    [InlineData("\u0001\u0002 binary junk \n injected: line")]
    public void A_malformed_override_is_logged_and_ignored(string text)
    {
        File.WriteAllText(OverridePath, text);

        var s = AppSettings.Load(BuiltIn, OverridePath, _log);

        // A file that parses but is not an object, such as the array or the bare string, is
        // refused just like broken JSON.
        Assert.False(s.OverrideApplied);
        Assert.Equal(3, s.GetInt("interstitialEvery"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(OverridePath, line.Message, StringComparison.Ordinal);
        // One of the cases contains line breaks; text from the file must not be able to start a
        // log line of its own.
        Assert.DoesNotContain('\n', line.Message);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("\"true\"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("\"1\"", true)]
    [InlineData("2", null)]
    [InlineData("\"yes please\"", null)]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    public void Booleans_accept_the_usual_spellings(string json, bool? expected)
    {
        // With the doubled $ sign, {{json}} is filled in and single braces are plain text. The
        // null path means no override. For the value 2 nothing is expected, so the getter must
        // return true when the default is true and false when it is false.
        var s = AppSettings.Load($$"""{ "flag": {{json}} }""", null, _log);

        // Asked with both defaults, an unreadable value shows up as "gave back the default".
        Assert.Equal(expected ?? true, s.GetBool("flag", true));
        Assert.Equal(expected ?? false, s.GetBool("flag", false));
    }

    [Theory]
    [InlineData("42", 42, 42f)]
    [InlineData("\"42\"", 42, 42f)]
    [InlineData("-7", -7, -7f)]
    [InlineData("2.5", -1, 2.5f)]
    [InlineData("\"2.5\"", -1, 2.5f)]
    [InlineData("1e3", -1, 1000f)]
    [InlineData("3000000000", -1, 3e9f)]
    [InlineData("1e400", -1, -1f)]
    [InlineData("true", -1, -1f)]
    [InlineData("\"abc\"", -1, -1f)]
    public void Numbers_are_read_strictly_for_ints_and_leniently_for_floats(string json, int expectedInt, float expectedFloat)
    {
        // The default -1 marks a refused value. 1e3 is refused as an int but reads as 1000 as a
        // float; 3000000000 is above int's 2147483647 and gives the default instead of wrapping;
        // 1e400 is beyond float and gives the default, not infinity.
        var s = AppSettings.Load($$"""{ "n": {{json}} }""", null, _log);

        Assert.Equal(expectedInt, s.GetInt("n", -1));
        Assert.Equal(expectedFloat, s.GetFloat("n", -1f));
    }

    [Fact]
    public void Broken_built_in_settings_give_defaults_and_an_error_line()
    {
        var s = AppSettings.Load("{ nope", null, _log);

        Assert.Equal(4, s.GetInt("anything", 4));
        // Logged as an error, where a broken override file is just a warning.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error);
    }
}

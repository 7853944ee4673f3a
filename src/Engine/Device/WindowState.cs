using System.Globalization;
using System.Text.Json;

namespace SprinkleStreet.Engine;

/// <summary>
/// Where the game's window was and how it was shown: its top-left corner and inner size in screen points and
/// whether it covered the screen. Any part may be unknown (a run without a window knows only full screen).
/// </summary>
public readonly record struct WindowState(int? X, int? Y, int? Width, int? Height, bool FullScreen)
{
    /// <summary>Reads a saved record; false (with the reason) for anything that is not one JSON object of whole numbers and a flag.</summary>
    public static bool TryParse(string text, out WindowState state, out string error)
    {
        state = default;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "not a JSON object";
                return false;
            }

            int? Number(string key)
            {
                if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
                {
                    return null;
                }

                return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)
                    ? n
                    : throw new FormatException($"\"{key}\" is not a whole number");
            }

            var full = false;
            if (root.TryGetProperty("fullScreen", out var f))
            {
                full = f.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw new FormatException("\"fullScreen\" is not true or false"),
                };
            }

            state = new WindowState(Number("x"), Number("y"), Number("width"), Number("height"), full);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or ArgumentException)
        {
            error = ex.Message;
            return false;
        }
    }

    public string ToJson()
    {
        static string N(int? v) => v is int n ? n.ToString(CultureInfo.InvariantCulture) : "null";
        return $"{{ \"x\": {N(X)}, \"y\": {N(Y)}, \"width\": {N(Width)}, \"height\": {N(Height)}, \"fullScreen\": {(FullScreen ? "true" : "false")} }}\n";
    }
}

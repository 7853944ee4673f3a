using System.Text;
using System.Text.Json;

namespace SprinkleStreet.Game;

/// <summary>
/// A promotion descriptor as read: its version and the apps worth promoting, in display order. Reading is strict
/// about what comes from outside: UTF-8 only, at most <see cref="PromoFamily.MaxEntries"/> apps, a 32-bit version,
/// and package identifiers that can only ever become one path segment of a store address.
/// </summary>
public sealed class CrossPromoDescriptor
{
    public const string VersionKey = "Version";
    public const string ListKey = "AppsList-Android";
    public const int MaxIdLength = 150;
    public const int MaxTitleLength = 60;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public CrossPromoDescriptor(int version, IReadOnlyList<AppItem> items)
    {
        Version = version;
        Items = items;
    }

    public int Version { get; }

    public IReadOnlyList<AppItem> Items { get; }

    public int AppsCount => Items.Count;

    /// <summary>
    /// Reads a descriptor. Entries that cannot be used are dropped and each one is described in
    /// <paramref name="dropped"/>; the game's own package is dropped silently (it is never promoted to itself).
    /// </summary>
    public static bool TryParse(byte[] utf8, string? ownPackage, out CrossPromoDescriptor? descriptor, out string error, out List<string> dropped)
    {
        descriptor = null;
        dropped = [];
        string text;
        try
        {
            text = StrictUtf8.GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            error = "not UTF-8 text";
            return false;
        }

        return TryParse(text, ownPackage, out descriptor, out error, out dropped);
    }

    public static bool TryParse(string text, string? ownPackage, out CrossPromoDescriptor? descriptor, out string error, out List<string> dropped)
    {
        descriptor = null;
        dropped = [];
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }

        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the document is not a JSON object";
                return false;
            }

            var version = 0;
            if (root.TryGetProperty(VersionKey, out var v) && !(v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out version)))
            {
                error = "\"Version\" is not a whole number";
                return false;
            }

            var items = new List<AppItem>();
            if (root.TryGetProperty(ListKey, out var list))
            {
                if (list.ValueKind != JsonValueKind.Array)
                {
                    error = $"\"{ListKey}\" is not a list";
                    return false;
                }

                if (list.GetArrayLength() > PromoFamily.MaxEntries)
                {
                    error = $"more than {PromoFamily.MaxEntries} apps listed";
                    return false;
                }

                var position = 0;
                foreach (var entry in list.EnumerateArray())
                {
                    if (ReadEntry(entry, out var item, out var why))
                    {
                        if (!string.Equals(item!.Id, ownPackage, StringComparison.Ordinal))
                        {
                            items.Add(item);
                        }
                    }
                    else
                    {
                        dropped.Add($"entry {position} dropped: {why}");
                    }

                    position++;
                }
            }

            descriptor = new CrossPromoDescriptor(version, items);
            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Letters, digits, underscores and dots, like a package name; nothing that could leave its place in an address.</summary>
    public static bool IsPackageId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength)
        {
            return false;
        }

        foreach (var c in id)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '.'))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ReadEntry(JsonElement entry, out AppItem? item, out string why)
    {
        item = null;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            why = "not an object";
            return false;
        }

        var id = Text(entry, "Id");
        if (!IsPackageId(id))
        {
            why = id is null ? "no \"Id\"" : $"\"Id\" {Engine.LogText.Clip(id, 60)} is not a package identifier";
            return false;
        }

        var title = Text(entry, "AppTitle");
        if (title is { Length: > MaxTitleLength })
        {
            title = title[..MaxTitleLength];
        }

        item = new AppItem(title, Text(entry, "IconUrl"), id!);
        why = string.Empty;
        return true;
    }

    // A value that is not a string reads as no value, as a missing one does.
    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}

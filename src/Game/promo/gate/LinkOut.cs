using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Every way out of the game (store pages, rate, more games, the privacy page, the video channel, the pictures
/// folder) goes through here: the address is checked first, then the grown-ups' gate asks, and only then is it
/// opened. A missing or refused address opens nothing and asks nothing.
/// </summary>
public static class LinkOut
{
    /// <summary>Asks the gate, then opens <paramref name="address"/>; <paramref name="opened"/> runs only once it was handed on.</summary>
    public static void Open(string? address, string what, Action? opened = null)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Warning($"links: no {what} address is set; nothing opened");
            return;
        }

        if (!UrlPolicy.TryValidate(address, out _, out var reason))
        {
            Log.Warning($"links: {what} address refused ({reason}): {LogText.Clip(address)}");
            return;
        }

        GrownUpGate.Ask(what, () =>
        {
            if (Device.OpenUrl(address))
            {
                opened?.Invoke();
            }
            else
            {
                // Nothing visible would happen otherwise: the panel says so and writes the address out.
                LinkFailedPanel.Show(address);
            }
        });
    }

    /// <summary>Asks the gate, then shows a folder of the game's own data directory in the file manager.</summary>
    public static void OpenFolder(string folder, string what)
    {
        var dataDir = EngineRuntime.Require().Services.DataDirectory;
        if (!IsInside(dataDir, folder) || !Directory.Exists(folder))
        {
            Log.Warning($"links: {what} folder is not a folder of the game's data; nothing opened");
            return;
        }

        GrownUpGate.Ask(what, () =>
        {
            // As with an address: a folder the desktop would not show is written out on the panel instead.
            if (!Device.OpenFolder(folder))
            {
                LinkFailedPanel.Show(folder);
            }
        });
    }

    public static bool IsInside(string root, string path)
    {
        var fullRoot = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(fullRoot, StringComparison.Ordinal);
    }
}

namespace SprinkleStreet.Engine;

/// <summary>Opens a web address outside the game (the store page, the privacy page).</summary>
public interface IUrlOpener
{
    /// <summary>True when the address passed <see cref="UrlPolicy"/> and was handed on; false when refused or failed.</summary>
    bool Open(string url);

    /// <summary>Shows an existing folder in the desktop's file manager; true when handed on.</summary>
    bool OpenFolder(string directory);
}

namespace SprinkleStreet.Engine;

/// <summary>Opens a web address in the system's browser (or records it in headless runs).</summary>
public interface IUrlOpener
{
    bool Open(string url);
}

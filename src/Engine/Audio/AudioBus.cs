namespace SprinkleStreet.Engine;

/// <summary>Which volume a sound follows: music and effects are turned up and down apart.</summary>
public enum AudioBus
{
    Effects,
    Music,
}

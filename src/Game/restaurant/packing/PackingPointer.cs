using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the two swipe pieces of the packing screen share: the stars cheer.</summary>
internal static class PackingPointer
{
    /// <summary>The object named so carries the stars that cheer a folded box or a placed flower.</summary>
    public const string StarsName = "Stars From Mid";

    public static void PlayStars() => GameObject.Find(StarsName)?.GetComponent<ParticleSystem>()?.Play();
}

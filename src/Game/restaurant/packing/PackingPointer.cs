using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>What the two swipe pieces of the packing screen share: the finger in the world, and the stars cheer.</summary>
internal static class PackingPointer
{
    /// <summary>The object named so carries the stars that cheer a folded box or a placed flower.</summary>
    public const string StarsName = "Stars From Mid";

    /// <summary>The pointer's world point through the main camera at the given depth; null without a camera.</summary>
    public static Vector3? World(float depth) =>
        Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, depth)) : null;

    public static void PlayStars() => GameObject.Find(StarsName)?.GetComponent<ParticleSystem>()?.Play();
}

using System.Text.Json.Serialization;

namespace SprinkleStreet.Game;

/// <summary>Source-generated JSON reading of the ad settings' unit lists.</summary>
[JsonSerializable(typeof(List<string>))]
internal sealed partial class AdsJsonContext : JsonSerializerContext
{
}

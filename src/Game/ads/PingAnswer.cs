namespace SprinkleStreet.Game;

/// <summary>How good the network is for ads: good prefers the mediation network.</summary>
public enum PingAnswer
{
    Good,
    Poor,
}

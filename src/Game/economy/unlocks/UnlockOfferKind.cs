namespace SprinkleStreet.Game;

/// <summary>Which van offer a scene makes when it starts.</summary>
public enum UnlockOfferKind
{
    None,
    Hub,
    OrderFinish,
}

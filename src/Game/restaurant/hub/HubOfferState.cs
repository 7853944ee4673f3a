namespace SprinkleStreet.Game;

/// <summary>What the hub needs from the unlock offer before it stops its row: whether the check has run, and which van page an open offer shows.</summary>
public readonly record struct HubOfferState(bool CanStart, bool IsShowingDialogue, int ItemUnlocking)
{
    /// <summary>No offer in this scene: the row may stop at the last page played.</summary>
    public static HubOfferState NoOffer { get; } = new(true, false, 0);
}

using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The first timed gift (2000 coins); once claimed it shows <see cref="nextReward"/>, the way to the second.</summary>
public sealed class Claimed_Controller : TimedGiftController
{
    public GameObject? nextReward;

    protected override string Suffix => "";

    protected override int Amount => 2000;

    protected override int StartTwoValue => 1;

    protected override void OnClaimed() => nextReward?.SetActive(true);
}

namespace SprinkleStreet.Game;

/// <summary>The second timed gift (3000 coins), reached after the first was claimed.</summary>
public sealed class Claimed_Controller1 : TimedGiftController
{
    protected override string Suffix => "1";

    protected override int Amount => 3000;

    protected override int StartTwoValue => 2;

    protected override bool LogsTicks => true;
}

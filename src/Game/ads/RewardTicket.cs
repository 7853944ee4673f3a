namespace SprinkleStreet.Game;

/// <summary>
/// The reward of one rewarded-video show. It travels with the ad that was shown, so a late or repeated reward
/// report pays the show that earned it, never a newer button, and never twice.
/// </summary>
public sealed class RewardTicket
{
    private Action? _reward;

    public RewardTicket(Action? reward) => _reward = reward;

    public bool IsPaid { get; private set; }

    /// <summary>Runs the reward the first time (main thread); false when it was paid before.</summary>
    public bool Pay()
    {
        if (IsPaid)
        {
            return false;
        }

        IsPaid = true;
        var reward = _reward;
        _reward = null;
        reward?.Invoke();
        return true;
    }
}

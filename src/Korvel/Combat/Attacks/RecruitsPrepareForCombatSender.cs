/*
 * Gives the current center's recruits one shared task source before a fight, and gives the same
 * source to recruits who settle while the preparation lasts. Deactivate and OnCombatFinished both
 * end the subscription, but only the latter tells the source that the fight is over.
 */
using Korvel.Agents.Schedules;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Attacks;

/// <summary>Sends the base's recruits to arm themselves before an attack.</summary>
public sealed class RecruitsPrepareForCombatSender
{
    private readonly ReactiveProperty<bool> _isPreparingRecruits = new(false);
    private readonly PrepareForCombatTaskSource _source = new();
    private IDisposable? _settledSubscription;

    public ReadOnlyReactiveProperty<bool> IsPreparingRecruits => _isPreparingRecruits;

    /// <summary>Leaves the recruits' task sources where they are; only the fight's end takes them away.</summary>
    public void Deactivate()
    {
        _isPreparingRecruits.Value = false;
        _settledSubscription?.Dispose();
        _settledSubscription = null;
    }

    public void PrepareForCombat()
    {
        // A repeated call stops here, so a recruit's brain is not handed the same source again
        // during one preparation.
        if (_isPreparingRecruits.Value)
            return;
        _isPreparingRecruits.Value = true;
        if (Game.CurrentCenter is { } center)
            foreach (var recruit in center.RecruitFellowship.Recruits)
                recruit.Brain?.AddTaskSource(_source);
        _settledSubscription?.Dispose();
        // The loop above reaches only those already in the fellowship; this catches later
        // arrivals. Without a message broker the field stays null.
        _settledSubscription = Game
            .MessageBroker?.Receive<RecruitSettledMessage>()
            .Subscribe(this, static (m, sender) => m.Recruit.Brain?.AddTaskSource(sender._source));
    }

    public void OnCombatFinished()
    {
        _isPreparingRecruits.Value = false;
        _settledSubscription?.Dispose();
        _settledSubscription = null;
        _source.OnCombatFinished();
    }
}

namespace Korvel.Combat.Attacks;

/// <summary>Sends the base's recruits to arm themselves before an attack.</summary>
public sealed class RecruitsPrepareForCombatSender
{
    private readonly ReactiveProperty<bool> _isPreparingRecruits = new(false);

    public ReadOnlyReactiveProperty<bool> IsPreparingRecruits => _isPreparingRecruits;

    /// <summary>Leaves the recruits' task sources where they are; only the fight's end takes them away.</summary>
    public void Deactivate() => _isPreparingRecruits.Value = false;

    public void PrepareForCombat()
    {
        if (_isPreparingRecruits.Value)
            return;
        _isPreparingRecruits.Value = true;
        // TODO(recruits): add the PrepareForCombatTaskSource to the brain of every recruit of the current center,
        // and to each one that settles (RecruitSettledMessage) while the preparation lasts.
    }

    public void OnCombatFinished()
    {
        _isPreparingRecruits.Value = false;
        // TODO(recruits): the PrepareForCombatTaskSource removes itself from every brain it was added to.
    }
}

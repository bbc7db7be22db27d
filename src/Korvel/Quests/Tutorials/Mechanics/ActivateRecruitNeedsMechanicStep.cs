using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Lets the recruits grow hungry, tired and bored.</summary>
public sealed class ActivateRecruitNeedsMechanicStep : InstantGameStep
{
    protected override void Act(CenterController center)
    {
        if (center.RecruitNeedsMechanic is { IsActive: false } mechanic)
            mechanic.Activate();
    }
}

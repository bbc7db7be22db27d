using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Starts the rewards for signing up, ranking up and killing enemies.</summary>
public sealed class ActivateRewardedActionsMechanicStep : InstantGameStep
{
    protected override void Act(CenterController center)
    {
        if (!center.RewardedActionsController.IsActive)
            center.RewardedActionsController.Activate();
    }
}

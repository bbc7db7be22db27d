using Korvel.Bases.Centers;

namespace Korvel.Quests.Tutorials;

/// <summary>Stops the rewarded actions until a later step starts them again.</summary>
public sealed class PauseRewardedActionsMechanicStep : InstantGameStep
{
    protected override void Act(CenterController center)
    {
        if (center.RewardedActionsController.IsActive)
            center.RewardedActionsController.Deactivate();
    }
}

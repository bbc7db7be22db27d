namespace Korvel.Bases.Centers;

/// <summary>The base's action rewards, unless its settings hold them back for a tutorial.</summary>
public sealed class ConditionallyActivateRewardedActionsController(bool isFirstLoad)
    : ActivateMechanicState(isFirstLoad)
{
    protected override void OnEntered(CenterController center)
    {
        if (center.Settings.ActivateRewardedActionsControllerOnStart)
            center.RewardedActionsController.Activate();
    }
}

using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Rewards;

/// <summary>
/// Decides the cash rewards of signed-up and promoted recruits and of killed enemies, and queues them on the agents,
/// where the player collects them with a tap. Nothing of it is saved: the agents keep their pending rewards.
/// </summary>
[TypeAlias(TypeAlias.RewardedActionsController)]
public sealed class RewardedActionsController : EntityController, IActivatable
{
    private RewardedActionsActiveEffectsAdder? _rewardedActionsConfig;

    public override TypeAlias TypeAlias => TypeAlias.RewardedActionsController;

    public bool IsActive { get; private set; }

    /// <summary>The current center's rewards raised by the bonuses; none until the first activation.</summary>
    public IRewardedActionsConfig? RewardedActionsConfig => _rewardedActionsConfig;

    public void Activate()
    {
        if (IsActive)
            return;
        var center = Game.CurrentCenter
            ?? throw new InvalidOperationException("No center is loaded, so no reward can be set.");
        var authored = center.Settings.RewardedActionsConfig
            ?? throw new InvalidOperationException($"{center.CenterType} has no rewarded actions config.");
        var effects = ServicesRegistry.Get<IActiveEffectsController>()
            ?? throw new InvalidOperationException("No game is running, so there are no effects.");
        _rewardedActionsConfig = new RewardedActionsActiveEffectsAdder(authored, effects);
        IsActive = true;
        // TODO(recruits): queue the rank-up reward on each RecruitRankedUpMessage of the game broker.
        // TODO(combat): queue the kill reward on each EnemyDiedMessage of the game broker.
    }

    // TODO(agents): end the message subscriptions here and cancel the waits of recruits generated while inactive.
    public void Deactivate() => IsActive = false;

    public override void Disable() => Deactivate();

    // TODO(agents): OnRecruitSignedUp and OnRecruitOfflineGenerated queue the sign-up reward on the recruit's reward
    // status once agents carry one.
}

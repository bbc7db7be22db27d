using Korvel.Agents.Model;
using Korvel.Combat.Effects;
using Korvel.Combat.Messages;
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
    private IDisposable? _disposable;
    private RewardedActionsActiveEffectsAdder? _rewardedActionsConfig;
    private CancellationTokenSource? _cancellationToken;

    public override TypeAlias TypeAlias => TypeAlias.RewardedActionsController;

    public bool IsActive { get; private set; }

    /// <summary>The current center's rewards raised by the bonuses; none until the first activation.</summary>
    public IRewardedActionsConfig? RewardedActionsConfig => _rewardedActionsConfig;

    public override Task<bool> Initialize()
    {
        _cancellationToken = new CancellationTokenSource();
        return base.Initialize();
    }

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
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        _rewardedActionsConfig = new RewardedActionsActiveEffectsAdder(authored, effects);
        IsActive = true;
        _disposable = Disposable.Combine(
            broker
                .Receive<RecruitRankedUpMessage>()
                .Subscribe(this, static (message, rewards) => rewards.OnRecruitRankUp(message)),
            broker
                .Receive<EnemyDiedMessage>()
                .Subscribe(this, static (message, rewards) => rewards.OnEnemyKilled(message))
        );
    }

    /// <summary>Ends the subscriptions; recruits still waiting for an activation get no sign-up reward.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _disposable?.Dispose();
        _disposable = null;
        _cancellationToken?.Cancel();
        _cancellationToken?.Dispose();
        _cancellationToken = null;
    }

    public override void Disable() => Deactivate();

    /// <summary>A new recruit entered the barracks from the checkpoint.</summary>
    public void OnRecruitSignedUp(BaseAgentController recruit)
    {
        if (IsActive)
            QueueSignUp(recruit);
    }

    /// <summary>
    /// A recruit the generator spawned straight into its bed. While the rewards are not active it waits for them, and
    /// gets nothing when they are switched off first.
    /// </summary>
    public async Task OnRecruitOfflineGenerated(BaseAgentController recruit)
    {
        if (IsActive)
        {
            QueueSignUp(recruit);
            return;
        }
        _cancellationToken ??= new CancellationTokenSource();
        if (await Wait.Until(() => IsActive, _cancellationToken.Token).WasCancelled())
            return;
        if (recruit.HasSceneObject())
            QueueSignUp(recruit);
    }

    public void OnRecruitRankUp(RecruitRankedUpMessage message)
    {
        if (IsActive)
            Queue(
                message.recruit,
                new RewardedActionData(Config.RecruitUpgradedReward, RewardActionType.RecruitRankUp, message.Rank)
            );
    }

    public void OnEnemyKilled(EnemyDiedMessage message)
    {
        if (IsActive)
            Queue(message.Agent, new RewardedActionData(Config.EnemyKilledReward, RewardActionType.EnemyKill, -1));
    }

    private IRewardedActionsConfig Config =>
        _rewardedActionsConfig ?? throw new InvalidOperationException("The rewards have never been activated.");

    private void QueueSignUp(BaseAgentController recruit) =>
        Queue(recruit, new RewardedActionData(Config.RecruitSignedReward, RewardActionType.RecruitSignedUp, 0));

    private static void Queue(BaseAgentController agent, RewardedActionData reward) =>
        agent.AgentActionRewardStatus.AddRewardAction(reward);
}

using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Quests.Scenarios;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Fires for a recruit of at least the rank who is not deserting: one already in the base, unless only a rank-up
/// seen in play counts, or the next to rank up that far. The recruit stops deserting and needing things, so that the
/// tutorial can show him, and is left on the scenario entity for the steps after.
/// </summary>
public sealed class RecruitReachedRankTrigger : ScenarioTrigger
{
    public int _rank;
    public AgentContextGetter? agentGetter;
    public bool onlyOnlineRankUpCounts;

    private IDisposable? _sub;
    private Entity? activator;

    public override void Enable(Entity activator)
    {
        this.activator = activator;
        if (agentGetter is not null)
            agentGetter.Context = activator;
        if (!onlyOnlineRankUpCounts && FirstRanked() is { } ranked)
        {
            Fire(ranked);
            return;
        }
        _sub = Game
            .MessageBroker?.Receive<RecruitRankedUpMessage>()
            .Where(this, static (message, self) => message.Rank >= self._rank && !IsDeserting(message.recruit))
            .Take(1)
            .Subscribe(this, static (message, self) => self.Fire(message.recruit));
    }

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }

    private RecruitController? FirstRanked()
    {
        if (Game.CurrentCenter is not { } center)
            return null;
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
            if (recruit.CurrentRank.Value >= _rank && !IsDeserting(recruit))
                return recruit;
        return null;
    }

    private static bool IsDeserting(RecruitController recruit) => recruit.Brain?.CurrentTask is DesertionTask;

    private void Fire(RecruitController recruit)
    {
        _sub?.Dispose();
        _sub = null;
        recruit.DeserterController?.Deactivate();
        recruit.RecruitNeedsController.Deactivate();
        if (activator is { } entity)
            EntityReferenceUtility.ReplaceObjectRef(entity, recruit, RefContext.Agent);
        InvokeOnTrigger();
    }
}

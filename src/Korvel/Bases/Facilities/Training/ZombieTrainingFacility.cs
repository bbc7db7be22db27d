using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;

namespace Korvel.Bases.Facilities;

/// <summary>A zombie-training station: its points unlock one by one as its tier grows.</summary>
public class ZombieTrainingFacility : TrainingFacility
{
    public int startAvailableInteractionsCount = 1;
    public int deltaInteractionsCount;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        CurrentTierIndex
            .Subscribe(this, static (tier, station) => station.DoUnlockInteractions(tier))
            .RegisterTo(SceneObject.DestroyToken);
    }

    /// <summary>Unlocks the first tier + delta points, at least the starting count; points never lock again.</summary>
    public void DoUnlockInteractions(int tier)
    {
        if (tier <= 0)
            return;
        var count = tier + deltaInteractionsCount;
        // Capped both ways, so a station authored with fewer points than its starting count unlocks them all.
        count =
            count < startAvailableInteractionsCount
                ? Math.Min(startAvailableInteractionsCount, interactionInfos.Count)
                : Math.Min(count, interactionInfos.Count);
        for (var i = 0; i < count; i++)
            interactionInfos[i].IsLocked = false;
        if (RecruitsInQueue > 0)
            TryStartNextTraining();
    }

    public override bool IsInteractionAvailable(IAgent agent, int index) => FindAvailableInteractionIndex(index) >= 0;

    /// <summary>The asked point when it is free and unlocked, else the lowest such point; -1 when there is none.</summary>
    public int FindAvailableInteractionIndex(int index)
    {
        if (index >= 0 && index < interactionInfos.Count && IsFree(index))
            return index;
        for (var i = 0; i < interactionInfos.Count; i++)
            if (IsFree(i))
                return i;
        return -1;
    }

    public override IStackState Interact(IAgent agent, float time, int index)
    {
        if (State.Value != TrainingFacilityState.AvailableForTraining)
            return base.Interact(agent, time, index);
        agent.CurrentModule = Module as ModuleController;
        var found = FindAvailableInteractionIndex(index);
        return found >= 0 ? InnerInteract(agent, time, found) : queue.AccommodateAgent(agent);
    }

    private bool IsFree(int index) => interactionInfos[index] is { IsOccupied: false, IsLocked: false };
}

using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Cooks;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// The serving counter. Each cook has his own place behind it and serves the recruit standing at the matching place in
/// front; a recruit is served only by a cook who has arrived.
/// </summary>
public sealed class DiningDesk : BaseMultiInteractionFacility
{
    public const int InteractionPointsCount = 5;

    public InteractionInfo[] _cooksInteractionPoints = [];

    public bool IsDeskAvailable(IAgent? agent, CookController?[] cooks) => Array.Exists(cooks, IsCookAvailable);

    public bool IsCookAvailable(CookController? cook) =>
        cook is { ArrivedAtDiningHall: true, CookIndex: >= 0 } && IsInteractionAvailable(cook, cook.CookIndex);

    /// <summary>Takes the place of the first available cook and gives his slot, or −1 when nobody can serve.</summary>
    public int ReserveCook(IAgent agent, CookController?[] cooks)
    {
        foreach (var cook in cooks)
        {
            if (!IsCookAvailable(cook))
                continue;
            interactionInfos[cook!.CookIndex].IsOccupied = true;
            return cook.CookIndex;
        }
        return -1;
    }

    public void FreeCook(int cookId)
    {
        if (cookId >= 0 && cookId < interactionInfos.Count)
            interactionInfos[cookId].IsOccupied = false;
    }

    public InteractionInfo CookInfo(int cookIndex) =>
        _cooksInteractionPoints[Math.Clamp(cookIndex, 0, _cooksInteractionPoints.Length - 1)];

    public override IStackState Interact(IAgent agent, float time, int index)
    {
        var serving = base.Interact(agent, time, index);
        agent.CurrentModule = Module as ModuleController;
        return new CompositeState(serving, new ActionState(OnServed));
    }

    public override void OnStarted(IAgent agent, InteractionInfo info) =>
        ShowProgress(agent, CurrentTierInfo.time, Effects.Of(agent));

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        if (agent.Brain?.CurrentTask is RecruitDinnerTask dinner && Game.CurrentCenter?.Kitchen is { } kitchen)
            dinner.Dinner = kitchen.CraftedFoodEffect;
    }

    public override IEnumerable<NavigationDestination> Destination() =>
        base.Destination().Concat(_cooksInteractionPoints.SelectMany(point => point.Destination()));

    private void OnServed()
    {
        Game.MessageBroker?.Publish(new FoodServedMessage());
        (Module as DiningController)?.TryHandleNextRecruit();
    }
}

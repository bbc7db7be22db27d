/*
 * Books seats at one table and builds the steps that take a served recruit from the desk to its
 * meal. DiningController reserves a seat first, then asks for the meal steps and places them after
 * the serving. The seat stays occupied from the reservation until the last steps, or a cancelled
 * dinner, free it. The table adds itself as the seat's handler, and its completion handler turns
 * the dinner's and the table's needs into stat changes for the recruit.
 */
using Korvel.Agents.Equipment;
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Schedules;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>A table of the dining hall. Its seats are booked when a recruit is let in, and eaten at after the serving.</summary>
public sealed class DiningTable : BaseMultiInteractionFacility
{
    /// <summary>Carried from the desk to the seat: the tray.</summary>
    public SceneObjectSource[] deskWalkingItems = [];

    /// <summary>Held while eating.</summary>
    public SceneObjectSource[] deskTableItems = [];

    public bool TryReserveSeat(IAgent? agent, out int seatId)
    {
        // FindIndex gives −1 when no seat is free, so a failed call leaves seatId at −1; with
        // seats 0 and 1 taken and 2 free it gives 2.
        seatId = interactionInfos.FindIndex(static seat => !seat.IsOccupied);
        if (seatId < 0)
            return false;
        interactionInfos[seatId].IsOccupied = true;
        return true;
    }

    public void FreeSeat(int seatId)
    {
        if (seatId >= 0 && seatId < interactionInfos.Count)
            interactionInfos[seatId].IsOccupied = false;
    }

    /// <summary>The walk with the tray to the booked seat and the meal there; none unless the recruit is at dinner.</summary>
    public IStackState? TakeFoodAndGoEat(IAgent agent, int seatId)
    {
        // No range check here: seatId must come from a successful TryReserveSeat on this same
        // table.
        var seat = interactionInfos[seatId];
        seat.AddHandler(this);
        agent.LastInteraction = this;
        // The seat is still occupied when this gives null; AccomodateRecruit frees it together
        // with the cook.
        if (agent.Brain?.CurrentTask is not RecruitDinnerTask dinner)
            return null;

        var dining = Module as DiningController;
        var approach = seat.ApproachPoint ?? Transform;
        var walk = new MoveState.MoveStateBuilder(agent, approach)
            .CustomMode(dining?.WalkWithTray ?? 0, agent.MovementStats?.WalkSpeed ?? 0f)
            .SetFadeTime(-1f)
            .Build();
        // The walk is a step of its own and the reservation has already marked the seat occupied,
        // so the interaction handles neither.
        var eat = InteractionBuilder
            .FromInfo(seat)
            .SetIsHandleMove(false)
            .NoOccupation()
            .NoEquip()
            .Build(agent, CurrentTierInfo.time);
        // The order of the last steps matters: the seat must be free before the next recruit is
        // considered, and BookedSeat goes to −1 so that a later cancel cannot free a seat someone
        // else has since booked.
        return new CompositeState(
            new EquipState(deskWalkingItems, agent.EquipmentController),
            walk,
            new DisarmAllState(agent.EquipmentController),
            eat,
            new ActionState(() => FreeSeat(seatId)),
            new ActionState(() => dinner.BookedSeat = -1),
            new ActionState(() => dining?.TryHandleNextRecruit())
        );
    }

    public void EquipTableItems(IAgent agent)
    {
        if (agent.EquipmentController is not { } equipment)
            return;
        foreach (var item in deskTableItems)
            equipment.Equip(item);
    }

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        EquipTableItems(agent);
        ShowProgress(agent, CurrentTierInfo.time, Effects.Of(agent));
    }

    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        agent.EquipmentController?.DisarmAndReleaseAll();
        base.OnInterrupted(agent, info);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        Effects.Forget(agent);
        agent.EquipmentController?.DisarmAndReleaseAll();
        if (agent.Brain?.CurrentTask is not RecruitDinnerTask dinner || agent is not RecruitController recruit)
            return;

        var tier = CurrentTierInfo;
        // The dish's effect was put in dinner.Dinner when the desk finished serving; 20 food from
        // it and 10 from this tier become a single Food change of 30.
        var needs = dinner.Dinner.GetNeeds() + tier.GetNeeds();
        var values = new List<StatValue>();
        foreach (var stat in tier.AgentMeaningfulStatInfos())
            values.Add(new StatValue(stat.stat, stat.current));
        if (FacilityTier.IsNonZero(needs.comfort))
            values.Add(new StatValue(Stat.Comfort, needs.comfort));
        if (FacilityTier.IsNonZero(needs.joy))
            values.Add(new StatValue(Stat.Joy, needs.joy));
        if (FacilityTier.IsNonZero(needs.food))
            values.Add(new StatValue(Stat.Food, needs.food));

        // Bonuses work on the finished list, so they must come after the last Add and before the
        // changes are applied.
        ApplyBonusEffects(values, recruit);
        recruit.ApplyStatsChanges(values);
        Game.MessageBroker?.Publish(new RecruitInteractedWithFacilityMessage(recruit, this));
    }
}

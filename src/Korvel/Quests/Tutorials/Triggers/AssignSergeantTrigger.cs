/*
 * Listens for two messages, a facility upgrade and a staff hire, and turns whichever first meets
 * its conditions into one firing. Each handler checks the current center when its message arrives,
 * so nothing is decided in Enable. Both end in Fire, which writes references to the scenario
 * entity, drops both subscriptions and then triggers.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Fires when a sergeant can be put on a drill: a first drill station was just built while a sergeant is free, or a
/// sergeant was hired while a built station has nobody. Leaves the reason, and for a hire the station, on the
/// scenario entity.
/// </summary>
public sealed class AssignSergeantTrigger : ScenarioTrigger
{
    /// <summary>
    /// The scenario entity, kept from Enable because the handlers run later and Fire writes the
    /// references to it.
    /// </summary>
    private Entity? activator;
    private IDisposable? facilitySub;
    private IDisposable? sergeantSub;

    public override void Enable(Entity activator)
    {
        this.activator = activator;
        if (Game.MessageBroker is not { } broker)
            return;
        facilitySub = broker
            .Receive<FacilityUpgradeMessage>()
            .Subscribe(this, static (message, self) => self.OnFacilityUpgraded(message));
        sergeantSub = broker
            .Receive<StaffHiredMessage>()
            .Subscribe(this, static (message, self) => self.OnStaffHired(message));
    }

    public override void Cancel()
    {
        facilitySub?.Dispose();
        sergeantSub?.Dispose();
        facilitySub = sergeantSub = null;
    }

    private void OnFacilityUpgraded(FacilityUpgradeMessage message)
    {
        var facility = message.Facility;
        // Tier 1 is the first build, so an upgrade to tier 2 is passed over, as is a facility type
        // that is not managed.
        if (facility.CurrentTier != 1 || !facility.FacilityType.IsManaged())
            return;
        if (
            Game.CurrentCenter?.StaffController.SergeantsGuild is not { } guild
            || guild.TrainingFreeSergeants.Count == 0
        )
            return;
        Fire(AssignSergeantMode.WorkoutBuilt, null, null);
    }

    private void OnStaffHired(StaffHiredMessage message)
    {
        if (message.Agent.AgentType != AgentType.Sergeant || Game.CurrentCenter is not { } center)
            return;
        foreach (var module in center.TrainingModules(builtOnly: true))
        {
            if (module is not ITrainingModule training)
                continue;
            foreach (var facility in training.TrainingFacilities)
            {
                // The first match in module order, then station order, is taken, and the return
                // keeps one hire from firing twice.
                if (facility.IsBuilt && facility.Sergeant is null)
                {
                    Fire(AssignSergeantMode.SergeantHired, module, facility);
                    return;
                }
            }
        }
    }

    private void Fire(AssignSergeantMode mode, ModuleController? module, IFacility? facility)
    {
        if (activator is { } entity)
        {
            // A null argument leaves the entity's existing reference alone; a built station passes
            // null for both, so only the mode is written then.
            if (module is not null)
                EntityReferenceUtility.ReplaceRef(entity, module.Entity, RefContext.Module);
            if (facility is not null)
                EntityReferenceUtility.ReplaceObjectRef(entity, facility, RefContext.Facility);
            EntityReferenceUtility.ReplaceObjectRef(entity, mode, RefContext.Mode);
        }
        // The references are in place before the trigger goes off, and the subscriptions are gone,
        // so a message sent in response cannot fire it again.
        Cancel();
        InvokeOnTrigger();
    }
}

using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when a transport starts its repair while the base has no mechanic to do it.</summary>
public sealed class RepairTrigger : ScenarioTrigger
{
    private IDisposable? repairSub;

    public override void Enable(Entity activator) =>
        repairSub = App
            .MessageBroker.Receive<RepairStartMessage>()
            .Where(static _ => Game.CurrentCenter?.StaffController.MechanicGuild is not { TotalStaffCount: > 0 })
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        repairSub?.Dispose();
        repairSub = null;
    }
}

using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Medics;

/// <summary>The infirmary's medics. They share one pool of treatment requests, which the beds fill.</summary>
[TypeAlias(TypeAlias.MedicGuild)]
public sealed class MedicGuild : GuildController<MedicController, MedicSettings>
{
    public override TypeAlias TypeAlias => TypeAlias.MedicGuild;

    public override AgentType AgentType => AgentType.Medic;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => Game.CurrentCenter?.Infirmary is { IsBuilt: true };

    protected override TypeAlias AgentAlias => TypeAlias.MedicController;

    public MedicsTaskPool? TaskPool { get; private set; }

    protected override bool RequiresSettings => true;

    public void RequestTreatment(TakeInfirmaryTreatmentTask takeTreatmentTask, InfirmaryBed bed) =>
        (TaskPool ?? throw new InvalidOperationException($"{this} is not active.")).RequestTreatment(
            takeTreatmentTask,
            bed
        );

    protected override void InnerActivate()
    {
        base.InnerActivate();
        TaskPool = new MedicsTaskPool(staff);
    }

    /// <summary>Medics get no infirmary visits of their own: they are the ones who treat.</summary>
    protected override void OnWorkerCreated(MedicController medic)
    {
        medic.Brain?.AddTaskSource(TaskPool);
        base.OnWorkerCreated(medic);
    }
}

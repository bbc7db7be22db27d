using Korvel.Agents.Model;
using Korvel.Agents.Schedules;
using Korvel.Bases.Modules;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Medics;

/// <summary>The infirmary's medics. They share one pool of treatment requests, which the beds fill.</summary>
[TypeAlias(TypeAlias.MedicGuild)]
public sealed class MedicGuild : GuildController<MedicController>
{
    private MedicSettings settings = null!;
    private HangAroundTaskSource? _hangAround;

    public override TypeAlias TypeAlias => TypeAlias.MedicGuild;

    public override AgentType AgentType => AgentType.Medic;

    public override bool IsAvailable => true;

    public override bool IsModuleBuild => Game.CurrentCenter?.Infirmary is { IsBuilt: true };

    public override StaffInfo StaffInfo => settings.staffInfo;

    protected override TypeAlias AgentAlias => TypeAlias.MedicController;

    public MedicsTaskPool? TaskPool { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetRequiredStaticComponent<MedicSettings>();
    }

    public void RequestTreatment(TakeInfirmaryTreatmentTask takeTreatmentTask, InfirmaryBed bed) =>
        (TaskPool ?? throw new InvalidOperationException($"{this} is not active.")).RequestTreatment(
            takeTreatmentTask,
            bed
        );

    protected override void InnerActivate()
    {
        _hangAround = HangAroundSource(2, 10);
        TaskPool = new MedicsTaskPool(staff);
    }

    /// <summary>Medics get no infirmary visits of their own: they are the ones who treat.</summary>
    protected override void OnWorkerCreated(MedicController medic)
    {
        medic.Brain?.AddTaskSource(TaskPool);
        medic.Brain?.AddTaskSource(_hangAround);
    }

    protected override void OnWorkerHired(MedicController medic) => medic.Brain?.StartBrain();
}

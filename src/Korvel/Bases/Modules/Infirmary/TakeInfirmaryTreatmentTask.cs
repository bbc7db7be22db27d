using Korvel.Agents.Brains;
using Korvel.Bases.Facilities;
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// A wounded agent's stay in the infirmary: the way to a bed (or, carried in from a fight, straight onto it), the wait
/// for a medic, and lying there under treatment until the bed finds the agent whole.
/// </summary>
public sealed class TakeInfirmaryTreatmentTask(bool immediately) : AgentTask
{
    public const int priority = Priorities.InfirmaryTreatment;

    private readonly bool _immediately = immediately;
    private InfirmaryBed? _bed;
    private SequenceSSM? _ssm;
    private AgentTaskTag _taskTag = AgentTaskTag.TakeInfirmaryTreatment;

    public bool IsTreatmentStarted { get; private set; }

    public InfirmaryBed? Bed => _bed;

    public override IAgentStatusProvider StatusProvider => (IAgentStatusProvider?)_ssm ?? EmptyStatusProvider.Instance;

    public override int Priority => priority;

    public override AgentTaskTag TaskTag
    {
        get => _taskTag;
        set => _taskTag = value;
    }

    protected override void OnStart()
    {
        var agent = Agent ?? throw new InvalidOperationException("A treatment was started without a patient.");
        var infirmary = Game.CurrentCenter?.Infirmary
            ?? throw new InvalidOperationException("The base has no infirmary.");
        var first = _immediately ? infirmary.AccomodatePatientImmediately(agent) : infirmary.AccomodatePatient(agent);
        // Stored before it starts: a placement that completes at once calls back inside Start.
        _ssm = SequenceSSM.Create(OnAccomodated, Entity, [first]);
        _ssm.Start();
    }

    private void OnAccomodated(IStackStateMachine machine)
    {
        if (machine.IsCompleted && IsRunning)
            OnArrivedAtBed();
    }

    public void OnArrivedAtBed()
    {
        if (Agent is RecruitController recruit)
            recruit.RecruitNeedsController.Block();
        _bed = Entity.Facility<InfirmaryBed>();
        if (_bed is null || Game.CurrentCenter?.Infirmary is not { } infirmary)
            return;
        infirmary.RequestTreatment(this, _bed);
        Game.MessageBroker?.Publish(new InfirmaryBedOccupyMessage(Agent!));
    }

    /// <summary>The medic has sat down; the patient lies under treatment until the bed lets it go.</summary>
    public void OnTreatmentStarted()
    {
        if (TaskStatus != Agents.Brains.TaskStatus.Performing || _bed is null || Agent is not { } agent)
            return;
        IsTreatmentStarted = true;
        _ssm = SequenceSSM.Create(OnTreated, Entity, [_bed.PatientTreatmentState(agent)]);
        _ssm.Start();
    }

    private void OnTreated(IStackStateMachine machine)
    {
        if (machine.IsCompleted && IsRunning)
            Finish();
    }

    protected override void OnCancel()
    {
        FreeBed();
        if (_ssm is { IsFinished: false } machine)
            machine.Cancel();
    }

    public override void Finish()
    {
        FreeBed();
        base.Finish();
    }

    public void FreeBed()
    {
        if (Agent is RecruitController recruit)
            recruit.RecruitNeedsController.Unblock();
        if (_bed is null)
        {
            _bed = Entity.Facility<InfirmaryBed>();
            EntityReferenceUtility.RemoveObjectRef(Entity, RefContext.Facility);
        }
        var bed = _bed;
        _bed = null;
        bed?.FreeBed();
    }
}

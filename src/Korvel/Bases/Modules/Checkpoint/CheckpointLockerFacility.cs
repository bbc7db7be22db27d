/*
 * Brings a recruit and a sergeant together at one locker. Each is sent to its own point and
 * reports through OnArrived, and the second report hands the sergeant's task its work. FreeLocker
 * then clears both tasks and offers the locker to the checkpoint's waiting line.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>
/// A locker where a sergeant hands a new recruit its kit: point 0 is the recruit's, point 1 the sergeant's. The
/// sergeant starts only once both have come.
/// </summary>
public sealed class CheckpointLockerFacility : BaseMultiInteractionFacility
{
    public const int RecruitPoint = 0;
    public const int SergeantPoint = 1;

    public WorldEffectInfo dressingEffect = new();

    private SergeantOnboardingTask? _sergeantTask;
    private RecruitOnboardingTask? _recruitTask;

    /// <summary>
    /// Set as soon as either party is sent here, not on arrival, so nobody else is given the locker
    /// meanwhile.
    /// </summary>
    public bool IsOccupied { get; private set; }

    public IStackState MoveToLocker(IAgent agent) => ToLocker(agent, run: false);

    public IStackState RunToLocker(IAgent agent) => ToLocker(agent, run: true);

    /// <summary>Each party reports here on arrival; the second one to come starts the sergeant's work.</summary>
    public void OnArrived(object task)
    {
        if (task is RecruitOnboardingTask recruitTask)
            _recruitTask = recruitTask;
        else if (task is SergeantOnboardingTask sergeantTask)
            _sergeantTask = sergeantTask;
        // If the recruit reports first, the sergeant is still missing and nothing starts; the
        // sergeant's own report then passes this check.
        if (_recruitTask is null || _sergeantTask?.Agent is not { } sergeant)
            return;
        var point = interactionInfos[SergeantPoint];
        point.AddHandler(this);
        sergeant.LastInteraction = this;
        _sergeantTask.OnLockerInteractionStarted(
            InteractionBuilder.FromInfo(point).NoOccupation().Build(sergeant, InteractionTime(sergeant))
        );
    }

    /// <summary>
    /// The recruit's arrival is kept, so a sergeant who takes over only has to report himself.
    /// </summary>
    public void OnSergeantCanceled() => _sergeantTask = null;

    public void FreeLocker()
    {
        if (IsOccupied && interactionInfos[RecruitPoint].ApproachPoint is { } place)
            dressingEffect.Show(place, out _);
        // Must be cleared before OnLockerFree, which may send the next sergeant here at once and
        // set it to true again.
        IsOccupied = false;
        (_sergeantTask, _recruitTask) = (null, null);
        (Module as CheckpointModuleController)?.OnLockerFree(this);
    }

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        if (agent is not RecruitController)
            ShowProgress(agent, InteractionTime(agent), Effects.Of(agent));
    }

    private IStackState ToLocker(IAgent agent, bool run)
    {
        IsOccupied = true;
        // Anyone who is not a recruit gets the sergeant's point.
        var point = interactionInfos[agent is RecruitController ? RecruitPoint : SergeantPoint];
        var builder = InteractionBuilder.FromInfo(point).MoveAndWarpOnly().NoOccupation();
        return (run ? builder.Run() : builder.Walk()).Build(agent);
    }
}

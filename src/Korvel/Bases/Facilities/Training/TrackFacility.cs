/*
 * Sends a recruit running round a path for the length of a drill. InnerInteract settles the time,
 * stores it through RememberDrill and builds the interaction; OnStarted reads that time back as
 * InteractionTimeSetUp and sets a path runner going on the agent's body. Completion and
 * interruption both remove the runner before the base class ends the drill.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Combat.Paths;
using Korvel.Core.StateMachines;
using Korvel.Shell.Animations;

namespace Korvel.Bases.Facilities;

/// <summary>A running track: the recruit runs laps along an authored loop for the length of its drill.</summary>
public class TrackFacility : TrainingFacility
{
    public const float MinimalLapTime = 0.2f;
    public const float ShortLapTime = 1f;

    public SceneTransform? _focusTarget;

    /// <summary>The closed loop the recruits run.</summary>
    public PathComponent? path;

    public override string InfosTitle => "Взаимодействие рекрута. Ничего не настраивать, кроме Approach-точки";

    public override Vector3 CameraFocusTarget => _focusTarget?.Position ?? Transform.Position;

    /// <summary>A lap takes the tier's own time: a sergeant's Work does not shorten a run.</summary>
    public override IStackState InnerInteract(IAgent agent, float time, int index)
    {
        // Callers pass -1 for the tier's own time. A result still under 0.2, say 0.1, becomes 1
        // and not 0.2.
        if (time <= 0f)
            time = CurrentTierInfo.time;
        if (time < MinimalLapTime)
            time = ShortLapTime;
        RememberDrill(agent, time);
        var point = interactionInfos[index >= 0 ? index : RandomFreePoint(Rng.Range(0, interactionInfos.Count))];
        point.AddHandler(this);
        agent.LastInteraction = this;
        return InteractionBuilder.FromInfo(point).NoWarp().SetAgentAnimation(AnimHashes.RunState).Build(agent, time);
    }

    public override void OnStarted(IAgent agent, InteractionInfo info)
    {
        if (path is not null && agent.SceneObject is { } body)
        {
            // A runner still on the body is reused, so the agent does not end up with two.
            var runner = body.Get<BezierPathAgent>() ?? body.Add(new BezierPathAgent());
            var speed = agent.MovementStats?.RunSpeed ?? runner.speed;
            runner.speed = speed;
            if (agent.AnimationDriver is { } animator && animator.HasParameter(AnimHashes.RunSpeed))
                animator.SetFloat(AnimHashes.RunSpeed, speed);
            runner.MoveLoop(path, InteractionTimeSetUp, null, freezeZAxis: true);
        }
        base.OnStarted(agent, info);
    }

    public override void OnCompleted(IAgent agent, InteractionInfo info)
    {
        // The base call trains the recruit and lets the next one in, so the runner is taken off
        // first.
        StopRunning(agent);
        base.OnCompleted(agent, info);
    }

    public override void OnInterrupted(IAgent agent, InteractionInfo info)
    {
        StopRunning(agent);
        base.OnInterrupted(agent, info);
    }

    private static void StopRunning(IAgent agent)
    {
        // A drill interrupted before OnStarted has added no runner, so there is nothing to stop.
        if (agent.SceneObject?.Get<BezierPathAgent>() is not { } runner)
            return;
        runner.Stop();
        runner.DestroyComponent();
    }
}

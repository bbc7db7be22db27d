using Korvel.Bases.Centers;
using Korvel.Core.Controllers;
using Korvel.Core.StateMachines;
using Korvel.Engine.Maths;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Brings a recruit into the base through its recruit generator; there must be a free bed. A new one walks in from
/// the vehicle to be signed in; a settled one is already at home, at the given point or at his bed.
/// </summary>
public sealed class CreateRecruitStep : AwaitedStep
{
    /// <summary>The recruit's blueprint id; a settled recruit without a point of his own is drawn at random instead.</summary>
    public int _config;
    public bool isSettledDown;
    public bool isCustomPoint;
    public Vector3 customInstantiationPoint;

    /// <summary>Degrees about the vertical axis.</summary>
    public float yAngle;

    protected override async Task Perform(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter?.RecruitGenerator is not { } generator)
            return;
        if (!isSettledDown)
            await generator.SpawnRecruit(_config, withHighStats: false, null);
        else if (isCustomPoint)
            await generator.SpawnSettledRecruit(_config, Place());
        else
            await generator.SpawnSettledRecruit(-1, null);
    }

    private InstantiationInfo Place() =>
        new(
            customInstantiationPoint,
            Rotations.AngleAxis(yAngle, Vectors.Up),
            RootBehaviour.Instance?.Recruits ?? Game.CurrentCenter?.SceneObject?.Transform
        );
}

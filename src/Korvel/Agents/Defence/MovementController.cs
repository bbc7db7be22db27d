/*
 * Answers an agent's walking and running speed by passing one base speed through a calculation
 * picked at construction, and holds the walk and run animations, which can be swapped. Speeds are
 * worked out at each read, so a change in the stat shows the next time one is asked for. Swapping
 * animations leaves the speeds alone.
 */
using Korvel.Agents.Model;

namespace Korvel.Agents.Defence;

/// <summary>An agent's speeds from its speed stat (with every bonus), or from a speed fixed at creation.</summary>
public sealed class MovementController : IMovementStatsController
{
    private readonly IAgent agent;
    private readonly MovementAnimations animations = new();
    private readonly ISpeedCalculable speedCalculation;
    private readonly float customSpeed;
    private readonly bool useCustomSpeed;

    public MovementController(IAgent agent, bool isSlowedMovement)
    {
        this.agent = agent;
        speedCalculation = isSlowedMovement ? new BaseSpeedCalculation() : new ModifySpeedCalculation();
    }

    public MovementController(IAgent agent, float speed, bool isSlowedMovement)
        : this(agent, isSlowedMovement)
    {
        customSpeed = speed;
        useCustomSpeed = true;
    }

    /// <summary>
    /// A custom speed wins even when the agent has stats. Without either, customSpeed is still its
    /// default, so the base speed is 0.
    /// </summary>
    public float SpeedStatValue =>
        useCustomSpeed || agent.Stats is not { } stats ? customSpeed : stats.Speed.Value.Total;

    public float WalkSpeed => speedCalculation.WalkSpeed(SpeedStatValue);
    public float RunSpeed => speedCalculation.RunSpeed(SpeedStatValue);
    public int WalkAnimation => animations.WalkAnimation;
    public int RunAnimation => animations.RunAnimation;

    public void SetAnimations(int walkAnimation, int runAnimation)
    {
        animations.WalkAnimation = walkAnimation;
        animations.RunAnimation = runAnimation;
    }

    public void ResetAnimations() => animations.Reset();
}

namespace Korvel.Agents.Defence;

/// <summary>The fixed speeds and animations of a background character.</summary>
public sealed class GenericMovementController(float walkSpeed, float runSpeed, int walkAnimation, int runAnimation)
    : IMovementStatsController
{
    public float SpeedStatValue => 0;
    public float WalkSpeed => walkSpeed;
    public float RunSpeed => runSpeed;
    public int WalkAnimation => walkAnimation;
    public int RunAnimation => runAnimation;

    /// <summary>A background character keeps the animations it was authored with.</summary>
    public void SetAnimations(int walkAnimation, int runAnimation) { }

    public void ResetAnimations() { }
}

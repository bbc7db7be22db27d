namespace Korvel.Agents.Defence;

/// <summary>How fast an agent walks and runs, and which animations it walks and runs with.</summary>
public interface IMovementStatsController
{
    float SpeedStatValue { get; }
    float WalkSpeed { get; }
    float RunSpeed { get; }
    int WalkAnimation { get; }
    int RunAnimation { get; }

    void SetAnimations(int walkAnimation, int runAnimation);

    void ResetAnimations();
}

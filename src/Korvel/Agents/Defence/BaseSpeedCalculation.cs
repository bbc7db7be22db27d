namespace Korvel.Agents.Defence;

/// <summary>Slowed movers: the stat is the speed, walking or running.</summary>
public sealed class BaseSpeedCalculation : ISpeedCalculable
{
    public float WalkSpeed(float baseSpeed) => baseSpeed;

    public float RunSpeed(float baseSpeed) => baseSpeed;
}

using Korvel.Agents.Stats;

namespace Korvel.Agents.Defence;

/// <summary>The usual movers: the speed grows slower than the stat, over a floor.</summary>
public sealed class ModifySpeedCalculation : ISpeedCalculable
{
    public float WalkSpeed(float baseSpeed) => StatUtility.WalkSpeed(baseSpeed);

    public float RunSpeed(float baseSpeed) => 1.5f * StatUtility.WalkSpeed(baseSpeed);
}

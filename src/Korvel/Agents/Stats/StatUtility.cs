using Korvel.Agents.Movement;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Stats;

/// <summary>What the speed and perception stats mean in metres per second and hit chance.</summary>
public static class StatUtility
{
    public static float WalkSpeed(float currentSpeedStat)
    {
        var settings = Settings;
        return settings.minSpeed + MathF.Pow(currentSpeedStat, settings.speedPow);
    }

    public static float RunSpeed(float currentSpeedStat) => 1.5f * WalkSpeed(currentSpeedStat);

    /// <summary>A hit chance as a fraction.</summary>
    public static float Accuracy(float perception)
    {
        var settings = Settings;
        return (settings.accMin + MathF.Pow(perception, settings.accPow)) * 0.01f;
    }

    private static GlobalSettings Settings =>
        App.GlobalSettings ?? throw new InvalidOperationException("The movement settings are not loaded.");
}

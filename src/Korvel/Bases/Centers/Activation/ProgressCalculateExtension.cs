namespace Korvel.Bases.Centers;

public static class ProgressCalculateExtension
{
    /// <summary>In single precision; a maximum of 0 gives a non-finite value.</summary>
    public static float CalculateProgressPercent(this IProgressable progressable) =>
        (float)progressable.Points.CurrentValue / progressable.MaxPoints * 100f;
}

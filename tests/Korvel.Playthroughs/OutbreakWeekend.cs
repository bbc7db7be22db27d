namespace Korvel.Playthroughs;

/// <summary>The dates that playthroughs of the outbreak's base start on.</summary>
internal static class OutbreakWeekend
{
    /// <summary>A Saturday noon, inside the weekend window.</summary>
    public static readonly DateTime Saturday = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);
}

namespace Korvel.Recruits.Arrival;

/// <summary>
/// A vehicle sent by an offer: at most <see cref="MaxRecruits"/> aboard (below 1, no cap), and whether it brings the
/// base's pending bonus recruits.
/// </summary>
public sealed record RecruitVehicleContext(int MaxRecruits, bool UseBuff);

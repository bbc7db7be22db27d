namespace Korvel.Agents.Navigation;

/// <summary>Which destinations have too few points on the ground, by source name and point name.</summary>
public sealed record NavMeshValidationReport(bool IsEverythingFine, IEnumerable<string> ErrorEntries);

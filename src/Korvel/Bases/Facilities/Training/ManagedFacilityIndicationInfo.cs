namespace Korvel.Bases.Facilities;

/// <summary>What the switched-off icon over a facility is told.</summary>
public readonly record struct ManagedFacilityIndicationInfo(bool ShowDeactivatedIcon);

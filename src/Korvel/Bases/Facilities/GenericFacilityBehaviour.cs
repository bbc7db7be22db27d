namespace Korvel.Bases.Facilities;

/// <summary>A facility that only gives its tier values: a generator, a tank, a safe.</summary>
public sealed class GenericFacilityBehaviour : FacilityBehaviour;

namespace Korvel.Bases.Facilities;

/// <summary>Several points that need nothing more than the points themselves.</summary>
public sealed class GenericMultiInteractionFacility : BaseMultiInteractionFacility;

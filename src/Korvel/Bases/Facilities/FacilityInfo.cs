namespace Korvel.Bases.Facilities;

/// <summary>One facility slot of a module, as authored: its kind, how it boosts others, and its tiers.</summary>
public sealed class FacilityInfo
{
    public FacilityType facilityType;

    /// <summary>The facility's needs count among its module's area effects.</summary>
    public bool isAreaEffect;

    /// <summary>The facility boosts the facilities of <see cref="boundTarget"/> type in its module.</summary>
    public bool isBoundSource;

    public FacilityType boundTarget;

    /// <summary>Tier t, counted from 1, is entry t - 1.</summary>
    public FacilityTier[] tiers = [];
}

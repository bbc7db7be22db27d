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

    /// <summary>Where the facility's card stands among its module's: lower first, equal ones in slot order.</summary>
    public int displayOrder;

    /// <summary>Tier t, counted from 1, is entry t - 1.</summary>
    public FacilityTier[] tiers = [];

    /// <summary>Authoring: a new tier copies the last one, or holds only the kind when there is none yet.</summary>
    public void CustomAdd() =>
        tiers = [.. tiers, tiers.Length > 0 ? tiers[^1] : new FacilityTier { facilityType = facilityType }];

    /// <summary>Authoring: a new kind is written into every tier, whose values start over.</summary>
    public void OnFacilityTypeChanged()
    {
        for (var i = 0; i < tiers.Length; i++)
        {
            tiers[i].facilityType = facilityType;
            tiers[i].Reset();
        }
    }
}

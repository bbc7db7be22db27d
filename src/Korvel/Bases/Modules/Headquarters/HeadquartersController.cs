/*
 * Works out how much cash the player may hold and republishes it as TotalSafeCapacity.
 * PrimeInitialization finds the scene part, the safe's settings and the status component on the
 * game entity; FinishInitialization then picks the safe and does the first calculation, and each
 * upgrade of that safe repeats it. Every headquarters writes to that one status component under
 * its own center's key, so the sum covers centers other than the one this module belongs to.
 */
using Korvel.Bases.Facilities;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>
/// The command post of a center. Its safe sets how much cash the player may hold: the game's default plus what every
/// center's safe adds, which this module records for its own center at each load and each safe upgrade.
/// </summary>
[TypeAlias(TypeAlias.HeadquartersController)]
public sealed class HeadquartersController : FacilitiesModuleController
{
    private readonly ReactiveProperty<int> _totalSafeCapacity = new(0);
    /// <summary>
    /// Filled in PrimeInitialization, like the status below; neither may be read before that.
    /// </summary>
    private SafeSettingsComponent _settings = null!;
    private SafeStatusComponent _status = null!;
    private HeadquartersBehaviour? _headquartersBehaviour;

    public override TypeAlias TypeAlias => TypeAlias.HeadquartersController;

    public override ModuleType ModuleType => ModuleType.Headquarters;

    public override IReadOnlyList<IFacility> Facilities => _headquartersBehaviour?.Facilities ?? [];

    public ReadOnlyReactiveProperty<int> TotalSafeCapacity => _totalSafeCapacity;

    public IFacility SafeFacility { get; private set; } = null!;

    public int SafeTierIndex => SafeFacility.CurrentTier;

    public bool IsSafeFinalTier => SafeFacility.IsFinalTier;

    public SafeSettingsComponent SafeSettings => _settings;

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        _headquartersBehaviour = EntityBindingsUtility.GetExistingController<HeadquartersBehaviour>(e);
        _settings = e.GetRequiredStaticComponent<SafeSettingsComponent>();
        // Created on first use. It belongs to the game entity, not to this module's, which is how
        // the values of other centers are still there to be summed.
        _status = GameEntity().GetOrAddComponent<SafeStatusComponent>();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        // Must be set before UpdateSafeCapacity, which reads the safe's current tier. A
        // headquarters without a safe stops the load here.
        SafeFacility = FirstSafe()
            ?? throw new InvalidOperationException($"The headquarters of {e.DimensionName} has no safe.");
        UpdateSafeCapacity();
    }

    protected override void InnerOnFacilityUpgrade(
        IFacility facility,
        int index,
        FacilityTier previousTier,
        FacilityTier currentTier
    )
    {
        base.InnerOnFacilityUpgrade(facility, index, previousTier, currentTier);
        // Upgrades of other facilities don't touch the cap.
        if (facility == SafeFacility)
            UpdateSafeCapacity();
    }

    /// <summary>
    /// Overwrites this center's entry instead of adding to it, so repeated calls don't count a safe
    /// twice. With a default of 1000 and centers adding 500 and 300, the total becomes 1800.
    /// </summary>
    public void UpdateSafeCapacity()
    {
        _status.UpdateSafeCapacity((int)e.DimensionName, SafeFacility.CurrentTierInfo.addedSafeCapacityProfit);
        // Without default settings the sum starts from 0.
        var total = GameEntity().GetStaticComponent<DefaultSafeSettings>()?.DefaultSafeCapacity ?? 0;
        foreach (var added in _status.SafeCapacityByCenter.Values)
            total += added;
        _totalSafeCapacity.Value = total;
    }

    /// <summary>The total follows at the next update.</summary>
    public void RemoveSafeCapacityForCenter(int centerType) => _status.RemoveSafeCapacityForCenter(centerType);

    private IFacility? FirstSafe()
    {
        foreach (var facility in Facilities)
            if (facility.FacilityType == FacilityType.Headquarters_Safe)
                return facility;
        return null;
    }

    /// <summary>The game instance's entity, found in the game's dimensions before its controller has started.</summary>
    private static Entity GameEntity() =>
        Game.GameInstanceController?.Entity
        ?? Game.GameState.General.GetFirstEntityByType(TypeAlias.GameInstance)
        ?? throw new InvalidOperationException("No game instance holds the safes of the centers.");
}

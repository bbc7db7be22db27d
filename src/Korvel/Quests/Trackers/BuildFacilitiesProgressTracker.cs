/*
 * Measures how many facilities of a type stand at a required tier by recounting the base rather
 * than adding up events. OnActivated builds a query over the built modules, subscribes to upgrade
 * messages and counts at once; each matching upgrade leads through OnUpgrade to Count, which sets
 * the progress. OnDeactivated drops the query. Separately, FocusFocusPoint uses ChooseFacility to
 * open the module where an upgrade helps, or else a module that can still be built.
 */
using System.Globalization;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>
/// A number of facilities of one type at a tier or above, in the base's built modules. The count is taken anew from
/// the base at every start and at every upgrade of that type, so modules finished later take part.
/// </summary>
public sealed class BuildFacilitiesProgressTracker : QuestProgressTracker
{
    public FacilityType _facilityType;
    public int _requiredTier = 1;
    public int _amount = 1;
    /// <summary>
    /// Set only while the tracker is active; null makes Count do nothing.
    /// </summary>
    private Func<IEnumerable<IFacility>>? _facilities;

    public override float RequiredAmount => _amount;

    public override string NameInInspector() => "Построить X единиц оборудования типа Y";

    public override IEnumerable<object> GetParsableData() =>
        [
            _facilityType.ToString(),
            _requiredTier.ToString(CultureInfo.InvariantCulture),
            _amount.ToString(CultureInfo.InvariantCulture),
        ];

    /// <summary>
    /// Positions must match the order written by GetParsableData: type, tier, amount.
    /// </summary>
    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadEnum(data, 0, ref _facilityType);
        TrackerData.ReadInt(data, 1, ref _requiredTier);
        TrackerData.ReadInt(data, 2, ref _amount);
    }

    /// <summary>The tokens that an objective text of this kind may hold, for those who write the texts.</summary>
    public static IReadOnlyList<TokenHelper> TokenHelpers { get; } =
    [
        Blank(TokenHelper.ModuleName(default(FacilityType))),
        Blank(TokenHelper.FacilityType(default)),
        Blank(TokenHelper.Amount(0)),
        Blank(TokenHelper.Tier(0)),
    ];

    public override IEnumerable<TokenHelper> GetTokenHelpers() =>
        [
            TokenHelper.ModuleName(_facilityType),
            TokenHelper.FacilityType(_facilityType),
            TokenHelper.Amount(RequiredAmount),
            TokenHelper.Tier(_requiredTier),
        ];

    /// <summary>
    /// The base call comes first because it disposes the old subscriptions and starts a new set.
    /// The query must exist before Count, which returns early without it.
    /// </summary>
    public override void OnActivated()
    {
        base.OnActivated();
        // Each call starts again from the current base, so modules built since the last count are
        // included.
        _facilities = () => BuiltModules().SelectMany(m => m.Facilities).Where(f => f.FacilityType == _facilityType);
        AddSubscription(
            Game.MessageBroker!.Receive<FacilityUpgradeMessage>().Subscribe(this, static (m, t) => t.OnUpgrade(m))
        );
        Count();
    }

    public override void OnDeactivated()
    {
        base.OnDeactivated();
        _facilities = null;
    }

    public override void FocusFocusPoint()
    {
        var center = Game.CurrentCenter;
        if (center is null)
            return;
        // The index means something only when a module comes back; with no candidate it is -1.
        var (module, index) = ChooseFacility();
        if (module is not null)
        {
            module.FocusOnModule();
            module.OpenModuleScreen(screen =>
            {
                // A screen that cannot select a facility still gets the upgrade pointer.
                if (screen is IFacilitySelectable selectable)
                    selectable.Select(index, scrollToIndex: true);
                QuestPointer.ShowUpgrade(screen, module.Facilities[index]);
            });
            return;
        }
        // Reached when no built module holds a facility of this type below the tier. A module
        // available for building is preferred to one under construction, and nothing opens unless
        // the pick is a facilities module.
        var modules = center.InnerModules(includeChildren: true).ToList();
        var other = modules.FirstOrDefault(m => m.CurrentState == ModuleState.Available)
            ?? modules.FirstOrDefault(m => m.CurrentState == ModuleState.Constructing);
        if (other is not FacilitiesModuleController facilities)
            return;
        facilities.FocusOnModule();
        facilities.OpenModuleScreen(QuestPointer.ShowBuild);
    }

    private static IEnumerable<FacilitiesModuleController> BuiltModules() =>
        Game.CurrentCenter?.InnerModules(includeChildren: true)
            .Where(m => m.CurrentState == ModuleState.Built)
            .OfType<FacilitiesModuleController>()
        ?? [];

    /// <summary>The facility a step from the tier if there is one, else the nearest; the first unbuilt for tier 1.</summary>
    private (FacilitiesModuleController? Module, int Index) ChooseFacility()
    {
        (FacilitiesModuleController? Module, int Index, int Gap) best = (null, -1, int.MaxValue);
        foreach (var module in BuiltModules())
        {
            var facilities = module.Facilities;
            for (var i = 0; i < facilities.Count; i++)
            {
                var facility = facilities[i];
                if (facility.FacilityType != _facilityType || facility.CurrentTier >= _requiredTier)
                    continue;
                var gap = _requiredTier - facility.CurrentTier;
                // For tier 3 with facilities at tiers 0, 1 and 2 in that order, the gaps are 3, 2
                // and 1: the first two each become the best so far, and the third returns at once.
                if (_requiredTier == 1 || gap == 1)
                    return (module, i);
                // The strict comparison keeps the earlier facility when gaps are equal.
                if (gap < best.Gap)
                    best = (module, i, gap);
            }
        }
        return (best.Module, best.Index);
    }

    private static TokenHelper Blank(TokenHelper token) => new(token.Key, token.InspectorDescription, () => "");

    private void OnUpgrade(FacilityUpgradeMessage message)
    {
        if (message.Facility.FacilityType == _facilityType)
            Count();
    }

    /// <summary>
    /// Counting from zero keeps a facility from being counted twice: with tier 2 required, going
    /// from 2 to 3 leaves the total as it was.
    /// </summary>
    private void Count()
    {
        if (_facilities is null)
            return;
        var count = 0;
        foreach (var facility in _facilities())
        {
            if (facility.CurrentTier >= _requiredTier)
                count++;
        }
        SetCurrent(count);
    }
}

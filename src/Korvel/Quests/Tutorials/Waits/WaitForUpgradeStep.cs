using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits for a facility of the given kinds to go up a tier. Meanwhile, whenever a room's screen opens on a room that
/// holds one, the station is chosen and the quest arrow goes onto its upgrade, so the player is led to it each time.
/// </summary>
public sealed class WaitForUpgradeStep : WaitStep
{
    public FacilityType[] _facilityTypes = [];

    /// <summary>Over at once when a facility of the kinds already stands above this tier; 0 waits for a new upgrade.</summary>
    public int _doneAboveTier;

    protected override bool IsMet() =>
        _doneAboveTier > 0 && Facilities().Any(facility => facility.CurrentTier > _doneAboveTier);

    protected override Observable<Unit>? Watch()
    {
        if (Game.MessageBroker is not { } broker)
            return null;
        var upgrades = broker
            .Receive<FacilityUpgradeMessage>()
            .Where(this, static (message, self) =>
                self.IsOfKind(message.Facility)
                && (self._doneAboveTier == 0 || message.Facility.CurrentTier > self._doneAboveTier)
            )
            .AsUnitObservable();
        if (UiManager.Instance is not { } screens)
            return upgrades;
        // A screen that opens only moves the arrow: it never ends the wait.
        var pointing = screens
            .OnAfterShow.Where(this, static (screen, self) => self.PointAtUpgrade(screen))
            .AsUnitObservable();
        return Observable.Merge(upgrades, pointing);
    }

    /// <summary>
    /// Whether its next tier ends the wait: a station still to be built is not what a wait above a tier asks for.
    /// </summary>
    private bool RaisesPastTheTier(IFacility facility) => facility.CurrentTier + 1 > _doneAboveTier;

    private bool IsOfKind(IFacility facility) => Array.IndexOf(_facilityTypes, facility.FacilityType) >= 0;

    private IEnumerable<IFacility> Facilities() =>
        Game.CurrentCenter?.GetAllBuiltModules()
            .OfType<Bases.Modules.FacilitiesModuleController>()
            .SelectMany(static module => module.Facilities)
            .Where(IsOfKind)
        ?? [];

    /// <summary>
    /// On the screen of a room that holds one, picks the cheapest whose next tier ends the wait and points at its upgrade.
    /// </summary>
    private bool PointAtUpgrade(UIElement screen)
    {
        if (screen is not FacilitiesModuleScreen { Module: { } module } shown)
            return false;
        var facilities = module.Facilities;
        var index = -1;
        for (var i = 0; i < facilities.Count; i++)
            if (
                IsOfKind(facilities[i])
                && !facilities[i].IsFinalTier
                && RaisesPastTheTier(facilities[i])
                && (index < 0 || facilities[i].NextTierCost < facilities[index].NextTierCost)
            )
                index = i;
        if (index < 0)
            return false;
        shown.Select(index, scrollToIndex: true);
        QuestPointer.ShowUpgrade(shown, facilities[index]);
        return false;
    }
}

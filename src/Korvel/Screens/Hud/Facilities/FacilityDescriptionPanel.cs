/*
 * Fills the text for one facility and decides which controls go with it. Every showing sets each
 * optional part on or off again, so nothing of the previously chosen facility remains. It also
 * publishes the facility's bound target, which the facility cards receive to mark themselves.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

public readonly record struct FacilityDescriptionData(IFacility Facility);

/// <summary>The chosen facility's name and description, with its upgrade or build button, or the next button.</summary>
public sealed class FacilityDescriptionPanel : UIElement<FacilityDescriptionData>
{
    public Label? facilityName;
    public Label? facilityDescription;
    public FacilityUpgradeButton? upgradeButton;
    public FacilityNextButton? nextButton;
    public TransportSpeedUpPanel? transportButton;
    public DefenseTowerRepairPanel? defenseTowerPanel;
    public SceneObject? boundPanel;

    private IFacility? _selectedFacility;

    public IFacility? SelectedFacility => _selectedFacility;

    protected override void OnShow(FacilityDescriptionData obj)
    {
        var facility = obj.Facility;
        _selectedFacility = facility;
        var entry = UiHelper.FacilityViewEntry(facility.FacilityType);
        if (facilityName is not null)
            facilityName.Text = UiHelper.FacilityTitle(facility);
        if (facilityDescription is not null)
            facilityDescription.Text = entry.description.Localize();
        boundPanel?.SetActive(facility.IsBoundSource);
        // Published even when the facility boosts nothing: the None value makes cards marked for
        // the previous choice drop their marks.
        Game.MessageBroker?.Publish(
            new BoundFacilitySelectMessage(facility.IsBoundSource ? facility.BoundTarget : FacilityType.None)
        );
        // Both buttons are switched off first, so the branch below has to switch on just the one
        // that applies.
        nextButton?.SceneObject.SetActive(false);
        upgradeButton?.SceneObject.SetActive(false);
        if (facility is TransportFacility transport)
            transportButton?.Show(transport);
        else
            transportButton?.Hide();
        if (facility is IDefenseTowerFacility towerFacility)
            defenseTowerPanel?.Show(towerFacility);
        else
            defenseTowerPanel?.Hide();
        // A facility at its last tier, or one whose upgrade is forbidden right now, leaves nothing
        // to buy, so the player is offered the next one instead.
        if (facility.IsFinalTier || facility.IsUpgradeForbidden.CurrentValue)
        {
            nextButton?.SceneObject.SetActive(true);
            nextButton?.Show(null);
        }
        else if (upgradeButton is not null)
        {
            upgradeButton.SceneObject.SetActive(true);
            upgradeButton.Show(facility, this);
        }
    }

    /// <summary>
    /// The restriction is held by the upgrade button, not here; null lifts it.
    /// </summary>
    public void Restrict(ModuleScreenRestrictionMode? mode) => upgradeButton?.Restrict(mode);

    protected override void OnHide(TransitionMode mode)
    {
        nextButton?.Hide();
        upgradeButton?.Hide();
        transportButton?.Hide();
        defenseTowerPanel?.Hide();
        _selectedFacility = null;
    }
}

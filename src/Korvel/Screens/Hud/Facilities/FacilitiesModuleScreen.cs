using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offers.Interstitials;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// A built module's screen: its facilities as cards, the chosen one's description and its upgrade or build button.
/// Every showing starts with the first facility chosen.
/// </summary>
public sealed class FacilitiesModuleScreen
    : UiElementsRoot,
        IFacilitySelectable,
        IRectrictableModule,
        IChildClickHandler<FacilityPanelElement>,
        IChildClickHandler<FacilityUpgradeButton>,
        IChildClickHandler<FacilityNextButton>,
        IChildClickHandler<ResourceLinkButton>,
        IChildClickHandler<ManagedFacilityButton>
{
    public ModuleDescriptionPanel? descriptionPanel;
    public ModuleResourcesPanel? resourcesPanel;
    public FacilityDescriptionPanel? facilityDescriptionPanel;
    public FacilityStatsPanel? facilityStatsPanel;
    public FacilitiesContainerPanel? facilitiesContainerPanel;
    public ManagedTrainingFacilityPanel? trainingManagedPanel;

    /// <summary>The panel that covers part of the view; the chosen facility is brought into what it leaves free.</summary>
    public RectTransform? dockedPanel;

    private FacilitiesModuleController? _facilitiesController;

    public override UiElementType UiElementType => UiElementType.ModuleScreen_Built;

    public FacilitiesModuleController? Module => _facilitiesController;

    /// <summary>Only a module with facilities has anything to show here.</summary>
    public override bool CanShow(object? obj) => obj is FacilitiesModuleController;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        if (obj is FacilitiesModuleController controller)
            _facilitiesController = controller;
        if (_facilitiesController is null)
            return;
        facilitiesContainerPanel?.Show(_facilitiesController);
        Select(0, true);
        if (_facilitiesController.BasicSettings is { playSoundWhenScreenOpened: true } settings)
            settings.moduleSound.Play();
    }

    // The children are shown with the module by the screen itself, not with the raw argument.
    protected override void ShowChildren(object? obj, TransitionMode mode) { }

    protected override void HideChildren(TransitionMode mode) { }

    public void Select(int facilityIndex, bool scrollToIndex)
    {
        if (facilitiesContainerPanel?.Item(facilityIndex) is not { } card)
            return;
        OnChildClick(card);
        if (scrollToIndex)
            facilitiesContainerPanel.ScrollToIndex(facilityIndex);
    }

    public void Restrict(ModuleScreenRestrictionMode? mode) => facilityDescriptionPanel?.Restrict(mode);

    public void OnChildClick(FacilityPanelElement child)
    {
        if (child.Facility is not { } facility)
            return;
        facilitiesContainerPanel?.OnSelectFacilityPanel(child);
        UpdateMainModuleData(facility);
    }

    public void OnChildClick(FacilityUpgradeButton child)
    {
        if (facilitiesContainerPanel?.UpdateSelectedFacility() is { } facility)
            UpdateMainModuleData(facility);
    }

    public void OnChildClick(ManagedFacilityButton child)
    {
        if (facilitiesContainerPanel?.UpdateSelectedFacility() is { } facility)
            UpdateMainModuleData(facility);
    }

    /// <summary>The link takes the player elsewhere, so this screen steps aside first.</summary>
    public void OnChildClick(ResourceLinkButton child) => Hide();

    public void OnChildClick(FacilityNextButton child)
    {
        if (facilitiesContainerPanel?.GetNextFacility() is not { } facility)
            return;
        UpdateMainModuleData(facility);
        facilitiesContainerPanel.ScrollToFacility(facility);
    }

    public void UpdateMainModuleData(IFacility facility)
    {
        if (_facilitiesController is not { } module)
            return;
        resourcesPanel?.Show(new ResourcePanelData(module, facility));
        descriptionPanel?.Show(new ModuleDescriptionData(module.ModuleName, module.FacilitiesRate));
        facilityDescriptionPanel?.Show(new FacilityDescriptionData(facility));
        facilityStatsPanel?.Show(facility);
        trainingManagedPanel?.Show(facility);
    }

    /// <summary>Asks for an interstitial when the cash covers none of the module's remaining upgrades.</summary>
    public void CheckFacilitiesCost()
    {
        if (_facilitiesController is not { } module || Game.CurrentCenter?.MoneyController is not { } money)
            return;
        var remaining = 0;
        foreach (var facility in module.Facilities)
        {
            if (facility.IsFinalTier)
                continue;
            remaining++;
            if (money.CanSpend(facility.NextTierCost))
                return;
        }
        if (remaining > 0)
            Game.MessageBroker?.Publish(
                new InterstitialTriggeredMessage(EInterstitialSource.CashNotEnoughOnFacility, force: false)
            );
    }

    protected override void HideSelf(TransitionMode mode)
    {
        CheckFacilitiesCost();
        // A scenario's restriction belongs to the showing it was made for; the next module starts unrestricted.
        facilityDescriptionPanel?.Restrict(null);
        descriptionPanel?.Hide();
        resourcesPanel?.Hide();
        facilityDescriptionPanel?.Hide();
        facilityStatsPanel?.Hide();
        facilitiesContainerPanel?.Hide();
        trainingManagedPanel?.Hide();
        _facilitiesController = null;
    }
}

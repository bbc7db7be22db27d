/*
 * Drives a built room's screen from one selection: the module, the chosen facility and its index.
 * OnShow starts at the first facility and fills the child panels. Tile taps, the next button and
 * outside calls to Select all run through Choose, which moves the highlight and then has
 * ShowSelected redraw the header, details, resources and toggle. A click from the facility's own
 * panel redraws the same choice without moving it. OnHide takes the highlight off before it drops
 * the references, and Choose and ShowSelected do nothing until the next showing.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Progress;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>
/// The working part of a built room's screen: it keeps the chosen facility, brings the camera to it and feeds the
/// header, the facility's details, the row of tiles and the resources needed by its next tier.
/// </summary>
public sealed class ModuleInfoPanel
    : UIElement<FacilitiesModuleController>,
        IChildClickHandler<FacilityPanel>,
        IChildClickHandler<FacilityMiniPanel>,
        IChildClickHandler<RadioButton>,
        IChildClickHandler<ChildButton>
{
    public ModulesUiConfig? config;
    public ModuleHeaderPanel? moduleHeaderPanel;
    public FacilityPanel? facilityPanel;
    public FacilityCollectionPanel? facilityCollectionPanel;
    public ResourcesPanel? resourcesPanel;
    public ProgressBar? facilitiesProgress;
    public Material? buildMaterial;
    public Material? selectedMaterial;
    public RadioButton? mainFacilityToggle;
    public float focusSpeed = 120;
    public Button? allToNextLevel;
    public Button? allToLimit;
    public Label? _moduleNameText;

    private FacilitiesModuleController? _module;
    private IFacility? _selected;
    private int _selectedIndex;

    public FacilitiesModuleController? Module => _module;
    public IFacility? Selected => _selected;
    public int SelectedIndex => _selectedIndex;

    protected override void OnShow(FacilitiesModuleController module)
    {
        // A showing over an open one starts afresh: the facility chosen before loses its highlight first.
        Unhighlight(_selected);
        _module = module;
        _selectedIndex = 0;
        // A module without facilities leaves the selection null, so ShowSelected is skipped; the
        // row of tiles and the overall rate are still shown.
        _selected = module.Facilities.Count > 0 ? module.Facilities[0] : null;
        if (_selected is not null)
            ShowSelected();
        facilityCollectionPanel?.Show(new FacilityCollectionData(module, 0));
        facilitiesProgress?.SetValue(module.FacilitiesRate);
        // Zoom depends on the module's type alone, so it is set once per showing, while the
        // camera's position is set for each facility in ShowSelected.
        if (config is not null && App.HasCameraController)
            App.CameraController.SetZoomSpeedBased(config.GetZoom(module.ModuleType), config.zoomSpeed);
        SceneObject.SetActive(true);
        if (_moduleNameText is not null)
            _moduleNameText.Text = module.ModuleName;
    }

    /// <summary>
    /// Chooses a facility and scrolls to it. Choosing the one already chosen does nothing here: only the player's tap
    /// on its tile or on the toggle switches it, so that a scenario or quest pointing at it never turns it off.
    /// </summary>
    public void Select(int index, bool scrollToIndex) => Choose(index, scrollToIndex, tapped: false);

    public void Restrict(ModuleScreenRestrictionMode? mode) => facilityPanel?.Restrict(mode);

    public void OnChildClick(FacilityPanel child)
    {
        if (_module is not { } module)
            return;
        // The choice stays the same, but the facility may have changed with the press, so
        // everything drawn from it is read again, the overall rate included.
        ShowSelected();
        facilitiesProgress?.SetValue(module.FacilitiesRate);
        facilityCollectionPanel?.SetSelected(_selectedIndex, true);
    }

    public void OnChildClick(FacilityMiniPanel child)
    {
        // The pattern lets through only an index that exists and is not negative; without a
        // collection panel the result is null and nothing is chosen.
        if (facilityCollectionPanel?.Index(child) is { } index and >= 0)
            Choose(index, false, tapped: true);
    }

    public void OnChildClick(ChildButton child)
    {
        if (_module is not { } module)
            return;
        // Steps forward and wraps round: with three facilities 1 goes to 2, and 2 goes to 0. With
        // a single facility the step leads back to 0, which Choose treats as the present choice
        // and only scrolls to.
        Select(_selectedIndex + 1 < module.FacilitiesAmount ? _selectedIndex + 1 : 0, true);
    }

    public void OnChildClick(RadioButton child)
    {
        // ShowSelected hides the toggle for a facility that is not managed, so a press with such a
        // selection means the two disagree; it is logged and nothing is switched.
        if (_selected is IManagedFacility)
            SwitchActivation();
        else
            Log.Error(
                string.Format("Selected facility ({0}) is not {1}, ", _selectedIndex, nameof(IManagedFacility))
                    + "but mainFacilityToggle still got pressed"
            );
    }

    protected override void OnHide(TransitionMode mode)
    {
        Unhighlight(_selected);
        moduleHeaderPanel?.Hide();
        facilityPanel?.Hide();
        resourcesPanel?.Hide();
        facilityCollectionPanel?.Hide();
        _module = null;
        _selected = null;
        SceneObject.SetActive(false);
    }

    private void Choose(int index, bool scroll, bool tapped)
    {
        // An index outside 0 to FacilitiesAmount - 1, or a call with no module shown, is ignored
        // without an error.
        if (_module is not { } module || index < 0 || index >= module.FacilitiesAmount)
            return;
        if (index == _selectedIndex)
        {
            if (tapped && _selected is IManagedFacility)
                SwitchActivation();
            if (scroll)
                facilityCollectionPanel?.ScrollToIndex(index);
            return;
        }
        var old = _selected;
        var oldIndex = _selectedIndex;
        // The old facility has to lose its highlight while it is still at hand; ShowSelected, at
        // the end, highlights only the new one.
        Unhighlight(old);
        _selected = module.Facilities[index];
        _selectedIndex = index;
        // A bound source on either side of the move has the whole row built anew. Otherwise two
        // tiles are enough: going from 0 to 2 unmarks 0 and marks 2.
        if ((old?.IsBoundSource ?? false) || _selected.IsBoundSource)
            facilityCollectionPanel?.Show(new FacilityCollectionData(module, index));
        else
        {
            facilityCollectionPanel?.SetSelected(oldIndex, false);
            facilityCollectionPanel?.SetSelected(index, true);
        }
        if (scroll)
            facilityCollectionPanel?.ScrollToIndex(index);
        ShowSelected();
    }

    private void ShowSelected()
    {
        if (_module is not { } module || _selected is not { } facility)
            return;
        if (facility is FacilityBehaviour behaviour)
        {
            // The highlight needs both materials; if one is missing it is left out, and the camera
            // still moves.
            if (buildMaterial is not null && selectedMaterial is not null)
                behaviour.OnSelected(buildMaterial, selectedMaterial);
            if (App.HasCameraController)
            {
                var target = behaviour.CameraFocusTarget;
                var offset = config?.GetOffset(module.ModuleType) ?? Vector3.Zero;
                // Only X and Z of the target and the offset count, and the height is fixed at 0:
                // target (10, 3, 4) with offset (1, 5, -2) gives (11, 0, 2). Without a config the
                // offset is zero.
                App.CameraController.SetPositionSpeedBased(
                    new Vector3(target.X + offset.X, 0, target.Z + offset.Z),
                    focusSpeed
                );
            }
        }
        moduleHeaderPanel?.Show(new ModuleHeaderData(module, facility));
        facilityPanel?.Show(facility);
        resourcesPanel?.Show(ResourcesPanelData.FromFacility(module, _selectedIndex));
        if (mainFacilityToggle is null)
            return;
        if (facility is IManagedFacility managed)
        {
            mainFacilityToggle.SceneObject.SetActive(true);
            // A managed facility that is not built yet keeps the toggle in sight but closed to
            // presses; its activation is read only once it is built.
            if (managed.IsBuilt)
            {
                mainFacilityToggle.EnableInteractions();
                mainFacilityToggle.Selected = managed.IsActivated;
            }
            else
                mainFacilityToggle.DisableInteractions();
        }
        else
            mainFacilityToggle.SceneObject.SetActive(false);
    }

    private void SwitchActivation()
    {
        if (_module is not { } module || _selected is not IManagedFacility managed)
            return;
        // This is the state after the attempt, not the one asked for. A deactivation that returns
        // true gives false; one that returns false leaves the toggle on. An activation's result is
        // used as it is.
        var selected = managed.IsActivated ? !module.DeactivateFacility(managed) : module.ActivateFacility(managed);
        if (mainFacilityToggle is not null)
            mainFacilityToggle.Selected = selected;
        facilityCollectionPanel?.UpdateActivatedState(_selectedIndex);
    }

    private static void Unhighlight(IFacility? facility)
    {
        if (facility is FacilityBehaviour behaviour)
            behaviour.OnDeselected();
    }
}

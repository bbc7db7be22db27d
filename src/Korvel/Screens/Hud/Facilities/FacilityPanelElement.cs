/*
 * Draws one facility in the look of its status and drives the highlight and camera when it is
 * chosen. Show binds the card to a facility, zooms the camera and subscribes to taps and
 * bound-facility messages. After that the container panel calls SelectState on the chosen card and
 * UpdateState on the others, while UpdateData redraws the chosen one after an upgrade. Looks are
 * found through a dictionary keyed by status, so Show must come before any of these can draw.
 */
using Korvel.Bases.Facilities;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>One facility card of a facilities screen: a look per status, and a tap that chooses the facility.</summary>
public sealed class FacilityPanelElement : UIElement<FacilityPanelData>
{
    /// <summary>How fast the camera pans to a chosen facility, in world units per second.</summary>
    public const float FacilityFocusSpeed = 120;

    public FacilityPanelState[] states = [];
    public Button? panelBtn;
    public Material? buildMaterial;
    public Material? selectedMaterial;

    private FacilityPanelData _facilityData;
    private Dictionary<FacilityStatusType, FacilityPanelState>? _statesDic;
    private FacilityStatusType _currentStatus;
    private FacilityBehaviour? _behaviour;
    private IDisposable? _boundedDisposable;

    public IFacility? Facility { get; private set; }

    public FacilityStatusType CurrentStatus => _currentStatus;

    protected override void OnShow(FacilityPanelData obj)
    {
        _facilityData = obj;
        Facility = obj.Facility;
        // The highlight and the camera need the concrete behaviour, so any other kind of facility
        // is refused here.
        _behaviour =
            obj.Facility as FacilityBehaviour
            ?? throw new InvalidCastException("Не удается привести к FacilityBehaviour");
        // Built on the first showing and kept for later ones, so changes to states after that are
        // not seen. Two states with the same status make ToDictionary throw.
        _statesDic ??= states.ToDictionary(state => state.FacilityStatus);
        UpdateState();
        SetZoom();
        if (panelBtn is not null)
        {
            // The card is shown again for other facilities; without clearing, one tap would be
            // reported several times.
            panelBtn.OnClick.RemoveAllListeners();
            panelBtn.OnClick.AddListener(this.ChildClick);
        }
        _boundedDisposable?.Dispose();
        _boundedDisposable = Game
            .MessageBroker?.Receive<BoundFacilitySelectMessage>()
            .Subscribe(this, static (message, card) => card.OnBoundFacilitySelected(message));
    }

    public void UpdateState()
    {
        if (Facility is not { } facility)
            return;
        HideAllStates();
        // The final tier is tested before IsBuilt, since a finished facility is also built and
        // would otherwise get the Default look.
        _currentStatus =
            facility.IsFinalTier ? FacilityStatusType.Max
            : facility.IsBuilt ? FacilityStatusType.Default
            : FacilityStatusType.Locked;
        StateOf(_currentStatus).SelectStatus(facility);
    }

    public void SelectState()
    {
        if (Facility is not { } facility)
            return;
        HideAllStates();
        _currentStatus = FacilityStatusType.Selected;
        StateOf(_currentStatus).SelectStatus(facility);
        Highlight();
        FocusCameraOnFacility();
    }

    /// <summary>
    /// Redraws in the current status without hiding looks or moving the camera. A chosen card that
    /// has just reached its final tier therefore stays Selected until UpdateState runs on it.
    /// </summary>
    public void UpdateData()
    {
        if (Facility is not { } facility)
            return;
        if (_statesDic is null || !_statesDic.TryGetValue(_currentStatus, out var state))
            throw new NullReferenceException(string.Format("не хватает {0} ключа в словаре", _currentStatus));
        state.SelectStatus(facility);
        Highlight();
    }

    public void FocusCameraOnFacility()
    {
        if (Facility is not FacilityBehaviour behaviour || !App.HasCameraController)
            return;
        var config = UiHelper.ModulesConfig;
        var type = behaviour.Module?.ModuleType ?? default;
        var target = behaviour.CameraFocusTarget + config.GetOffset(type);
        var panel = SceneObject.GetInParent<FacilitiesModuleScreen>()?.dockedPanel;
        // The target is dropped to ground height, and the docked panel and zoom are passed along
        // so that the point falls in the part of the view left free.
        var point = DockedFocus.Point(target with { Y = 0 }, panel, config.GetZoom(type));
        App.CameraController.SetPositionSpeedBased(point, FacilityFocusSpeed);
    }

    public void SetZoom()
    {
        if (_behaviour?.Module is not { } module || !App.HasCameraController)
            return;
        var config = UiHelper.ModulesConfig;
        App.CameraController.SetZoomSpeedBased(config.GetZoom(module.ModuleType), config.zoomSpeed);
    }

    /// <summary>
    /// Also takes the highlight off the facility in the world, so a card that stops being chosen
    /// needs no separate call.
    /// </summary>
    public void HideAllStates()
    {
        if (Facility is null)
            return;
        _behaviour?.OnDeselected();
        foreach (var state in states)
            state.UnselectStatus();
    }

    protected override void OnHide(TransitionMode mode)
    {
        // Runs while Facility and _behaviour are still set; with Facility already null it would
        // return early and leave the look on.
        HideAllStates();
        _behaviour?.OnDeselected();
        panelBtn?.OnClick.RemoveAllListeners();
        _boundedDisposable?.Dispose();
        _boundedDisposable = null;
        _behaviour = null;
        Facility = null;
    }

    private void Highlight()
    {
        if (_behaviour is not null && buildMaterial is not null && selectedMaterial is not null)
            _behaviour.OnSelected(buildMaterial, selectedMaterial);
    }

    private void OnBoundFacilitySelected(BoundFacilitySelectMessage message)
    {
        // Each card compares its own kind with the message, so several cards of one kind can be
        // marked together.
        if (Facility is { } facility && _statesDic?.GetValueOrDefault(_currentStatus) is { } state)
            state.ShowBoundedStatus(facility.FacilityType == message.BoundTargetType);
    }

    /// <summary>
    /// Fails loudly both before the first showing and when the card has no look for the status.
    /// </summary>
    private FacilityPanelState StateOf(FacilityStatusType status) =>
        (_statesDic ?? throw new InvalidOperationException("The card has not been shown.")).GetValueOrDefault(status)
        ?? throw new NullReferenceException(string.Format("не хватает {0} ключа в словаре", status));
}

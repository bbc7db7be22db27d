/*
 * Draws one facility's tile from state stored by Show: the facility, whether it is chosen or
 * boosted, and the skin. UpdateIndicators repaints from that state, so FacilityCollectionPanel can
 * refresh the other tiles without showing them again, and it ends in SetActivatedState, which can
 * also be called alone when just the on/off mark changes. UpdateIndicators does nothing before the
 * first Show or after a hide.
 */
using Korvel.Bases.Facilities;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

public readonly record struct FacilityMiniPanelData(IFacility Facility, bool Selected);

/// <summary>
/// A facility's tile: its picture, a tier badge that says whether it can be upgraded now, whether it is chosen or
/// boosted by another, and for a facility the player switches, whether it is on. A tap chooses it.
/// </summary>
public sealed class FacilityMiniPanel : UIElement<FacilityMiniPanelData>
{
    public FacilityMiniPanelConfig? _config;
    public Image? _bg;
    public Image? _icon;
    public Button? _button;
    public Image? _boundTargetPicture;
    public Image? _activatedPicture;
    public FacilityTierPanel? _facilityTierPanel;
    public RectTransform? _iconNormalPos;
    public RectTransform? _iconSelectedPos;

    private FacilityMiniPanelSkin? _skin;
    private bool _isBounded;
    private bool _isSelected;
    private bool _listening;

    public IFacility? Facility { get; private set; }

    public bool IsSelected => _isSelected;

    protected override void OnShow(FacilityMiniPanelData data)
    {
        Facility = data.Facility;
        _isSelected = data.Selected;
        // Read at Show and kept, so a later UpdateIndicators repeats this value even if the
        // facility's has changed.
        _isBounded = data.Facility.IsBoundTarget;
        if (_icon is not null)
            _icon.Sprite = UiHelper.FacilityViewEntry(data.Facility.FacilityType).picture;
        // The skin is taken here, so one activated in the config afterwards reaches the tile at
        // its next Show.
        _skin = _config?.GetSkin();
        UpdateIndicators();
        SceneObject.SetActive(true);
        // Show runs again whenever the selection is redrawn; without the flag each run would add
        // another listener and one tap would count several times.
        if (!_listening && _button is not null)
        {
            _listening = true;
            _button.OnClick.AddListener(this.ChildClick);
        }
    }

    public void UpdateIndicators()
    {
        if (Facility is not { } facility || _skin is not { } skin)
            return;
        // Checked first, so IsUpgradePossible is asked just of facilities that still have a tier
        // to reach.
        if (facility.IsFinalTier)
        {
            Paint(skin.finalTierBg, skin.finalTierIconColor);
            _facilityTierPanel?.SetFinalTier(skin, facility.CurrentTier);
        }
        else
        {
            var possible = facility.IsUpgradePossible();
            if (facility.IsBuilt)
            {
                Paint(skin.builtBg, skin.builtIconColor);
                _facilityTierPanel?.SetBuilt(skin, facility.CurrentTier, possible);
            }
            else
            {
                Paint(skin.notBuiltBg, skin.notBuiltIconColor);
                if (_activatedPicture is not null)
                    _activatedPicture.Sprite = skin.selectionToggleNotBuiltIcon;
                _facilityTierPanel?.SetNotBuilt(skin, possible);
            }
        }
        // Comes after the state's own paint so that the chosen look wins; the tier badge keeps the
        // look of the facility's state.
        if (_isSelected)
            Paint(skin.selectedBg, skin.selectedIconColor);
        if (_icon is not null && (_isSelected ? _iconSelectedPos : _iconNormalPos) is { } point)
            _icon.RectTransform.AnchoredPosition = point.AnchoredPosition;
        _boundTargetPicture?.SceneObject.SetActive(_isBounded);
        SetActivatedState();
    }

    public void SetActivatedState()
    {
        if (_activatedPicture is null || _skin is not { } skin)
            return;
        if (Facility is not IManagedFacility managed)
        {
            _activatedPicture.SceneObject.SetActive(false);
            return;
        }
        _activatedPicture.SceneObject.SetActive(true);
        // Built is tested before activated, so an unbuilt facility gets the not-built mark
        // whatever IsActivated says.
        _activatedPicture.Sprite =
            !managed.IsBuilt ? skin.selectionToggleNotBuiltIcon
            : managed.IsActivated ? skin.selectionToggleActive
            : skin.selectionToggleInactive;
    }

    protected override void OnHide(TransitionMode mode)
    {
        Facility = null;
        // The collection panel forces the hide for tiles beyond the module's facilities, and those
        // are switched off here; its own closing uses OpenOrClose, for which this step just
        // forgets the facility.
        if (mode == TransitionMode.Force)
            SceneObject.SetActive(false);
    }

    private void Paint(Sprite? background, Color iconColor)
    {
        if (_bg is not null)
            _bg.Sprite = background;
        if (_icon is not null)
            _icon.Color = iconColor;
    }
}

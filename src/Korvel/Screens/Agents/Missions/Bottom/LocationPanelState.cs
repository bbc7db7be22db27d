/*
 * Describes a selected location and, unless it is the current base, offers a button towards
 * relocating there. OnShow picks the icon, the button's state and one of four texts from the hex,
 * and remembers the hex's base type. A press on the button reads that type back in OpenRelocation,
 * which swaps the mission map for the relocation screen.
 */
using Korvel.Bases.Centers;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>A location: this base, or the way on to the next one, which opens once the missions before it are done.</summary>
public sealed class LocationPanelState : UIElement<LocationHex>
{
    public const int BlockedButtonSkin = 0;
    public const int UnlockedButtonSkin = 1;

    public SceneObject? _centerImage;
    public Button? _relocationButton;
    public SpriteLoader[] _centerIcons = [];
    public SkinSwitcher? _buttonSkinSwitcher;
    public Label? _description;
    public LocalizableText _currentCenterText = new();
    public LocalizableText _toUnlockText = new();
    public LocalizableText _nextCenterText = new();
    public LocalizableText _fakeCenterText = new();

    private CenterType _activeCenterType;

    /// <summary>The base the shown location stands for.</summary>
    public CenterType ActiveCenterType => _activeCenterType;

    protected override void OnShow(LocationHex hex)
    {
        SceneObject.SetActive(true);
        if (hex.CenterIcon is { } icon)
        {
            foreach (var loader in _centerIcons)
                loader.LoadImmediate(icon, false);
        }
        // Set before the early return below, so ActiveCenterType also holds for the current base.
        _activeCenterType = hex.OpennedCenterType;
        if (hex.IsCurrentCenter)
        {
            _centerImage?.SetActive(true);
            // The button is gone for the current base, so its skin and interactable state need no
            // update before returning.
            _relocationButton?.SceneObject.SetActive(false);
            SetDescription(_currentCenterText);
            return;
        }
        _centerImage?.SetActive(false);
        var locked = hex.IsLocked;
        if (_relocationButton is { } button)
        {
            button.SceneObject.SetActive(true);
            button.Interactable = !locked;
        }
        _buttonSkinSwitcher?.ActivateSkin(locked ? BlockedButtonSkin : UnlockedButtonSkin);
        // Being unlocked decides first, whatever IsRealCenter says; only a locked location is
        // split into a real base still to unlock and one that is not real.
        SetDescription(
            !locked ? _nextCenterText
            : hex.IsRealCenter ? _toUnlockText
            : _fakeCenterText
        );
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    /// <summary>
    /// The handler reads _activeCenterType at the press, so one registration serves whichever
    /// location is shown later.
    /// </summary>
    protected override void OnStarted() => _relocationButton?.OnClick.AddListener(OpenRelocation);

    /// <summary>Leaves the map for the bases' map, on the base this location stands for.</summary>
    private void OpenRelocation()
    {
        UiManager.Instance?.HideUiElement(UiElementType.MissionMap);
        UiManager.Instance?.ShowUiElement(UiElementType.RelocationScreen, _activeCenterType);
    }

    private void SetDescription(LocalizableText text)
    {
        if (_description is not null)
            _description.Text = text.Localize();
    }
}

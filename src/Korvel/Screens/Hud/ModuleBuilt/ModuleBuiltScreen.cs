/*
 * Passes showing, hiding, selection and restriction on to the info panel, and accepts nothing but
 * a FacilitiesModuleController as its subject.
 */
using Korvel.Bases.Modules;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Hud;

/// <summary>A built room's screen, as a frame round its info panel: facility tiles, details and upgrades.</summary>
public sealed class ModuleBuiltScreen : UiElementsRoot, IFacilitySelectable, IRectrictableModule
{
    public UiElementType elementType = UiElementType.ModuleScreen_Built;
    public SkinSwitcher? skins;
    public ModuleInfoPanel? _moduleInfoPanel;

    public override UiElementType UiElementType => elementType;

    public override bool CanShow(object? obj) => obj is FacilitiesModuleController;

    protected override void ShowSelf(object? module, TransitionMode mode)
    {
        // The skin goes first because facility tiles read theirs from the config as they are
        // shown.
        skins?.ActivateSkin(0);
        _moduleInfoPanel?.Show(module, TransitionMode.OpenOrClose);
    }

    protected override void HideSelf(TransitionMode mode) => _moduleInfoPanel?.Hide(TransitionMode.OpenOrClose);

    public void Select(int facilityIndex, bool scrollToIndex)
    {
        // A selection made while the screen is not showing is dropped, not kept for the next show;
        // Restrict has no such check.
        if (IsShowing)
            _moduleInfoPanel?.Select(facilityIndex, scrollToIndex);
    }

    public void Restrict(ModuleScreenRestrictionMode? mode) => _moduleInfoPanel?.Restrict(mode);
}

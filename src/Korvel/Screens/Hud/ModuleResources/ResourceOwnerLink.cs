/*
 * Turns a press on a resource row into a move to another screen. Link first hides everything but
 * the game view, then opens the first module of the set type or the set screen. The module flag is
 * tested first and returns, so it wins when both are set.
 */
using Korvel.Bases.Modules;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Where a resource row's button takes the player to fix a shortage: the module that makes it, or a screen.</summary>
public sealed class ResourceOwnerLink
{
    public bool isModuleResource;
    public bool isScreenResource;
    public ModuleType resourceModuleType;
    public UiElementType resourceScreenType;

    public void Link()
    {
        UiManager.Instance?.HideAllElementsExcept(UiElementType.GameView);
        if (isModuleResource)
        {
            // No module of this type gives null, which fails the pattern just as a module of
            // another class does.
            if (FindModule() is not FacilitiesModuleController module)
                throw new InvalidCastException($"{resourceModuleType} не содержит фасилитей, его нельзя привести");
            module.FocusOnModule();
            module.OpenModuleScreen(null);
            return;
        }
        if (isScreenResource)
            UiManager.Instance?.ShowUiElement(resourceScreenType, null, TransitionMode.OpenOrClose, force: true);
    }

    private ModuleController? FindModule() =>
        Game.CurrentCenter?.InnerModules(includeChildren: true).FirstOrDefault(m => m.ModuleType == resourceModuleType);
}

using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player press the upgrade button of the open room screen.</summary>
public sealed class ClickOnFacilityUpgradeButton : InteractWithGenericUiElement<FacilityUpgradeButton>
{
    protected override UiElementType Screen => UiElementType.ModuleScreen_Built;
}

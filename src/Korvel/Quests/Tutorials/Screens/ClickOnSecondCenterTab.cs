using Korvel.Bases.Centers;
using Korvel.Screens.Agents.Relocation;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player pick the second base's tab on the bases' map.</summary>
public sealed class ClickOnSecondCenterTab : InteractWithGenericUiElement<CenterTab>
{
    protected override UiElementType Screen => UiElementType.RelocationScreen;

    protected override SceneObject? GetElement(SceneObject root)
    {
        foreach (var tab in root.GetAllInChildren<CenterTab>())
            if (tab.CenterType == CenterType.Center2)
                return tab.button.SceneObject;
        return null;
    }
}

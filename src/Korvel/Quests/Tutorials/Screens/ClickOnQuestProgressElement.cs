using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player press the quest on the HUD, which leads to what it asks for.</summary>
public sealed class ClickOnQuestProgressElement : InteractWithGenericUiElement<QuestProgressElement>
{
    protected override UiElementType Screen => UiElementType.GameView;

    protected override SceneObject? GetElement(SceneObject root) =>
        root.GetInChildren<QuestProgressElement>()?.button.SceneObject;
}

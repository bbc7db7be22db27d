using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player take the reward of a finished quest on the HUD.</summary>
public sealed class ClickOnQuestRewardElement : InteractWithGenericUiElement<QuestRewardElement>
{
    protected override UiElementType Screen => UiElementType.GameView;

    protected override SceneObject? GetElement(SceneObject root) =>
        root.GetInChildren<QuestRewardElement>()?.button.SceneObject;
}

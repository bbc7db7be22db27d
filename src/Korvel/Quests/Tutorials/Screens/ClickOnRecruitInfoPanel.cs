using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player pick, for a party, the first recruit who has earned a rank.</summary>
public sealed class ClickOnRecruitInfoPanel : InteractWithGenericUiElement<RecruitInfoPanel>
{
    protected override UiElementType Screen => UiElementType.MissionMap;

    protected override SceneObject? GetElement(SceneObject root)
    {
        foreach (var panel in root.GetAllInChildren<RecruitInfoPanel>())
            if (panel.RecruitController is { } recruit && recruit.CurrentRank.Value > 0)
                return panel._button?.SceneObject ?? panel.SceneObject;
        return null;
    }
}

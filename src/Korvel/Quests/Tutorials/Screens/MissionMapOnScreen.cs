using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>The map of the mission-map screen while it is open.</summary>
public static class MissionMapOnScreen
{
    public static MissionMap? Current =>
        UiManager.Instance?.GetActiveUiElement(UiElementType.MissionMap)?.SceneObject.GetInChildren<MissionMap>();
}

using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Has the player pick the first transport for a party.</summary>
public sealed class ClickOnTransportPanel : InteractWithGenericUiElement<TransportPanel>
{
    protected override UiElementType Screen => UiElementType.MissionMap;

    protected override SceneObject? GetElement(SceneObject root) =>
        root.GetInChildren<TransportPanel>() is { } panel ? panel._button?.SceneObject ?? panel.SceneObject : null;
}

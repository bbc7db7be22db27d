using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>The mission map screen: the map and its bottom panel, with the party selection over them.</summary>
public sealed class MissionMapScreen : UiElementsRoot
{
    public required UIElement _partySelectionScreen;

    public override UiElementType UiElementType => UiElementType.MissionMap;

    protected override void ShowSelf(object? obj, TransitionMode mode) =>
        _partySelectionScreen.Hide(TransitionMode.OpenOrClose);

    protected override void HideSelf(TransitionMode mode) => _partySelectionScreen.Hide(TransitionMode.OpenOrClose);
}

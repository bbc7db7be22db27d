/*
 * Stands in for the other bottom panels while there is no built hangar, and its button leads from
 * the mission map to the hangar's module screen.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>Parties travel by the hangar's transports: until it stands, the map sends the player to build it.</summary>
public sealed class NoHangarPanelState : UIElement
{
    public Button? _toHangarButton;

    protected override void OnCreated()
    {
        base.OnCreated();
        _toHangarButton?.OnClick.Add(this, static panel => panel.ToHangar());
    }

    protected override void OnShow(object? obj, TransitionMode mode) => SceneObject.SetActive(true);

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    private void ToHangar()
    {
        // Both are checked before anything is hidden, so a press without a hangar controller
        // leaves the map open instead of closing it onto nothing.
        if (UiManager.Instance is not { } screens || Game.CurrentCenter?.HangarController is not { } hangar)
            return;
        screens.HideUiElement(UiElementType.MissionMap);
        screens.ShowUiElement(UiElementType.ModuleScreen_Available, hangar);
    }
}

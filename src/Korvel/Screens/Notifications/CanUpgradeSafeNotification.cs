using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>The safe is full and can grow; a tap opens the headquarters.</summary>
public sealed class CanUpgradeSafeNotification : NotificationElement
{
    public override bool IsStackable => false;

    protected override void OnClicked()
    {
        if (Game.CurrentCenter?.Headquarters is { } headquarters)
            UiManager.Instance?.ShowUiElement(UiElementType.ModuleScreen_Built, headquarters);
    }
}

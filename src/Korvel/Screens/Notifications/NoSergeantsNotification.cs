using Korvel.Recruits.Sergeants;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>The base has no sergeant; it stays until one is hired.</summary>
public sealed class NoSergeantsNotification : NotificationElement
{
    public LocalizableText description = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        SetDescription(description.Localize());
        // Each game has a broker of its own, and the notice outlives games.
        EveryGameBroker
            .Follow(this, static (broker, self) =>
                broker.Receive<OnePerCenterSergeantHiredMessage>().Subscribe(self, static (_, s) => s.HideInstance())
            )
            .AddTo(this);
    }

    protected override void OnShow(object? obj, TransitionMode mode) => base.OnShow(obj, mode);

    protected override void OnClicked()
    {
        UiManager.Instance?.ShowUiElement(UiElementType.StaffScreen, this);
        Game.MessageBroker?.Publish(new OnePerCenterSergeantHiredMessage());
        Game.MessageBroker?.Publish(new OnNoSergeantsNotificationClickedMessage());
    }
}

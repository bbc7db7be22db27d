using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>Recruits from another base wait at the gate; a tap takes the camera to their transport.</summary>
public sealed class RelocatedRecruitsWaitingNotification : NotificationElement
{
    public LocalizableText _description = new();

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        SetDescription(_description.Localize());
    }

    protected override void OnClicked()
    {
        if (Game.GameInstanceController?.RecruitRelocationController is { } relocation)
            relocation.FocusCameraOnTransport();
    }
}

using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>
/// Recruits from another base wait where the base's docks are, in the base's own words; a tap takes the camera to their
/// transport.
/// </summary>
public sealed class RelocatedRecruitsWaitingNotification : NotificationElement
{
    public LocalizableText _description = new();

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        var words = Game.CurrentCenter?.RecruitRelocationBehaviour?._waitingText ?? _description;
        SetDescription(words.Localize());
    }

    protected override void OnClicked()
    {
        if (Game.GameInstanceController?.RecruitRelocationController is { } relocation)
            relocation.FocusCameraOnTransport();
    }
}

using Korvel.Core.Messaging;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>New recruits are at the gate; a tap takes the camera to the checkpoint.</summary>
public sealed class NewRecruitsArrivedNotification : NotificationElement
{
    public LocalizableText _description = new();
    public float _shownDuration = 5;

    /// <summary>Takes the arrival off after its time; a new arrival starts it again.</summary>
    private IDisposable? _hideTimer;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        base.OnShow(obj, mode);
        SetDescription(_description.Localize());
        _hideTimer?.Dispose();
        _hideTimer = FrameStreams
            .Interval(_shownDuration)
            .Take(1)
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.HideInstance());
    }

    protected override void OnClicked()
    {
        Game.CurrentCenter?.CheckpointModule?.FocusOnModule();
        Hide();
    }
}

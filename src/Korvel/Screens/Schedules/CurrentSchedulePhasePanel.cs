/*
 * Draws the clock, phase icon and progress bar for the schedule handed to OnShow. Two streams
 * drive it: a phase change stores the phase and redraws icon and colour, while a frame tick
 * redraws time and bar from the base's clock. They meet in _currentPhaseInfo, so the bar is left
 * alone until a phase is known. Without a schedule neither stream starts, and the time label
 * carries a fixed message instead.
 */
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Core.Messaging;
using Korvel.Services.Sprites;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Schedules;

/// <summary>The base's clock and the part of the day now running: its icon, its colour and how far it has gone.</summary>
public sealed class CurrentSchedulePhasePanel : UIElement
{
    public const string NoScheduleController = "Schedule is missing!";

    /// <summary>The clock and the bar move every so many frames; a minute of the base's day is several frames long.</summary>
    public const int RedrawFrames = 10;

    public bool _showPhaseTime = true;
    public bool _showPhaseIcon = true;
    public bool _showPhaseProgress = true;
    public bool _showInfoButton = true;
    public Label? _timeText;
    public SpriteLoader? _phaseIconLoader;
    public ProgressBar? _phaseProgressBar;

    /// <summary>The bar's picture, which takes the phase's colour.</summary>
    public Image? _phaseProgressImage;
    public Button? _scheduleScreenButton;

    private CenterTimeController? _timeController;
    private ScheduleController? _scheduleController;
    private SchedulePhaseInfo? _currentPhaseInfo;
    private int _shownMinutes = -1;

    public SchedulePhaseInfo? CurrentPhaseInfo => _currentPhaseInfo;

    protected override void OnStarted()
    {
        // The flag is read only here, so changing it after the start neither adds nor removes the
        // listener.
        if (_showInfoButton)
            _scheduleScreenButton?.OnClick.AddListener(() =>
                UiManager.Instance?.ShowUiElement(UiElementType.ScheduleScreen)
            );
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _timeController = Game.CurrentCenter?.CenterTimeController;
        // No time of day gives -1, so the first tick of a showing writes the label even when the
        // minute equals the one drawn last time. Without this reset, the missing-schedule message
        // could stay up until the minute changed.
        _shownMinutes = -1;
        if (obj is ScheduleController schedule)
        {
            _scheduleController = schedule;
            schedule
                .ActiveInfo.UntilPurge(this)
                .Subscribe(this, static (info, self) =>
                {
                    // A null phase keeps the last one, with its icon, colour and bar interval, and
                    // also keeps RedrawIcon from meeting a null.
                    if (info is null)
                        return;
                    self._currentPhaseInfo = info;
                    self.RedrawIcon();
                });
            FrameStreams
                .EveryFrames(RedrawFrames, tickAtOnce: true)
                .UntilPurge(this)
                .Subscribe(this, static (_, self) => self.RedrawTimeAndProgress());
            return;
        }
        _scheduleController = null;
        if (_showPhaseTime && _timeText is not null)
            _timeText.Text = NoScheduleController;
    }

    /// <summary>
    /// With the clock gone, a tick that still arrives returns before drawing.
    /// </summary>
    protected override void OnHide(TransitionMode mode) => _timeController = null;

    /// <summary>Replaces the phase shown without drawing it.</summary>
    public void SetNewPhaseInfo(SchedulePhaseInfo info) => _currentPhaseInfo = info;

    private void RedrawTimeAndProgress()
    {
        if (_timeController is not { } clock)
            return;
        if (_showPhaseTime && _timeText is not null)
        {
            var time = clock.CenterTimeOfDay;
            // Seconds are dropped, so 06:05:10 and 06:05:50 both give 6 * 60 + 5 = 365 and the
            // label is written once.
            var minutes = time.Hours * 60 + time.Minutes;
            // The text only changes with the minute; making it every tick would only make garbage.
            if (minutes != _shownMinutes)
            {
                _shownMinutes = minutes;
                _timeText.Text = TimeSpan.FromMinutes(minutes).LocalizedAsHoursMinutes();
            }
        }
        if (_showPhaseProgress && _phaseProgressBar is not null && _currentPhaseInfo is { } phase)
            _phaseProgressBar.SetValue(clock.IntradayTime.IntervalProgress(phase.startTime, phase.finishTime));
    }

    private void RedrawIcon()
    {
        // Needs a phase already stored; the subscription in OnShow stores a non-null one just
        // before calling.
        var kind = _currentPhaseInfo!.schedulePhaseCreator;
        if (_showPhaseIcon)
            _phaseIconLoader?.LoadImmediate(kind.picture, setNativeSize: false);
        if (_showPhaseProgress && _phaseProgressImage is not null)
            _phaseProgressImage.Color = kind.color;
    }
}

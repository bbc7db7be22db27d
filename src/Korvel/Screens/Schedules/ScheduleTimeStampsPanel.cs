/*
 * Labels the hours beside the timeline and keeps a pointer at the base's time, both reckoned from
 * the start of the schedule's first phase. OnShow writes the labels once, then a frame tick moves
 * the pointer, reading the clock anew each time. Without a schedule, labels and pointer stay as
 * they were.
 */
using System.Globalization;
using Korvel.Agents.Schedules;
using Korvel.Core.Messaging;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Schedules;

/// <summary>The hours beside the timeline, from the day's first phase on, and the pointer at the base's time.</summary>
public sealed class ScheduleTimeStampsPanel : UIElement
{
    public const int PointerFrames = 30;

    public Label[] timeStampTexts = [];
    public required RectTransform currentTimePointer;
    public required RectTransform timePointerArea;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not ScheduleController schedule)
            return;
        var dayStart = schedule.FirstPhaseStartTime;
        for (var i = 0; i < timeStampTexts.Length; i++)
            timeStampTexts[i].Text = FormatTime(i + dayStart.hours);
        FrameStreams
            .EveryFrames(PointerFrames, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe((this, dayStart), static (_, s) => s.Item1.UpdateTimePointerPosition(s.dayStart));
    }

    /// <summary>
    /// The remainder carries labels past midnight: with a first phase at 6, label 20 is hour 26 and
    /// reads "02:00".
    /// </summary>
    public static string FormatTime(int hour) => string.Format(CultureInfo.InvariantCulture, "{0:00}:00", hour % 24);

    public void UpdateTimePointerPosition(IntradayTime dayStart)
    {
        if (Game.CurrentCenter?.CenterTimeController is not { } clock)
            return;
        // The offset is negative because the pointer moves down as time passes: progress 0.25 in
        // an area 800 high gives Y = -200.
        var progress = clock.IntradayTime.IntervalProgress(dayStart);
        currentTimePointer.AnchoredPosition = currentTimePointer.AnchoredPosition with
        {
            Y = -progress * timePointerArea.Rect.Height,
        };
    }
}

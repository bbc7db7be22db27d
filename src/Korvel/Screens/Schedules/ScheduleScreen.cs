using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Schedules;

/// <summary>The recruits' day as a timeline of its phases, with the hours beside it and a pointer at the base's time.</summary>
public sealed class ScheduleScreen : UIElement
{
    public required SchedulePhasesPanel _phasesPanel;
    public required ScheduleTimeStampsPanel _scheduleTimeStamps;

    public override UiElementType UiElementType => UiElementType.ScheduleScreen;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var schedule = Game.CurrentCenter?.RecruitFellowship?.Schedule;
        _phasesPanel.Show(schedule, TransitionMode.OpenOrClose);
        _scheduleTimeStamps.Show(schedule, TransitionMode.OpenOrClose);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _phasesPanel.Hide(TransitionMode.OpenOrClose);
        _scheduleTimeStamps.Hide(TransitionMode.OpenOrClose);
    }
}

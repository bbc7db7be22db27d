/*
 * Lays a schedule's phases over a fixed set of blocks and moves the highlight as the active phase
 * changes. OnShow sorts the phases, sizes and shows a block for each as far as the blocks go, and
 * hides the spare ones. A phase's index in the sorted array is also its block's index, which
 * ChangeCurrentPhase relies on. The subscription comes last because showing a block clears its
 * selection.
 */
using Korvel.Agents.Schedules;
using Korvel.Core.Messaging;
using Korvel.Services.Intraday;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Schedules;

/// <summary>One block per phase, from midnight down, each as tall as the phase lasts; the running one stands out.</summary>
public sealed class SchedulePhasesPanel : UIElement
{
    public required RectTransform _availableSpaceForPhases;
    public required VerticalLayout _vertialLayout;
    public SchedulePhasePanel[] _allPanels = [];

    private SchedulePhaseInfo[] _phaseInfos = [];

    public IReadOnlyList<SchedulePhaseInfo> PhaseInfos => _phaseInfos;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (obj is not ScheduleController schedule)
        {
            _phaseInfos = [];
            foreach (var panel in _allPanels)
                panel.Hide(TransitionMode.OpenOrClose);
            return;
        }
        // A phase that runs past midnight sorts by its late start, so it lies at the bottom and is
        // not split.
        _phaseInfos = [.. schedule.Phases().OrderBy(phase => phase.startTime.TotalSeconds())];
        var count = _phaseInfos.Length;
        // Height per minute once the gaps are taken out: 5 phases with spacing 10 in a height of
        // 1000 leave 960 to share over the schedule's minutes.
        var unit =
            (_availableSpaceForPhases.Rect.Height - _vertialLayout.Spacing * (count - 1))
            / ScheduleController.MINUTES_IN_SCHEDULE;
        for (var i = 0; i < _allPanels.Length; i++)
        {
            var panel = _allPanels[i];
            if (i >= count)
            {
                panel.Hide(TransitionMode.OpenOrClose);
                continue;
            }
            var phase = _phaseInfos[i];
            var minutes = (float)IntradayTime.DurationTimeSpan(phase.startTime, phase.finishTime).TotalMinutes;
            var rect = panel.SceneObject.RectTransform;
            rect.SizeDelta = rect.SizeDelta with { Y = unit * minutes };
            if (panel.SceneObject.Get<LayoutElement>() is { } element)
                element.PreferredHeight = unit * minutes;
            panel.Show(phase.schedulePhaseCreator, TransitionMode.OpenOrClose);
        }
        schedule.ActiveInfo.UntilPurge(this).Subscribe(this, static (info, self) => self.ChangeCurrentPhase(info));
    }

    protected override void OnHide(TransitionMode mode) { }

    public void ChangeCurrentPhase(SchedulePhaseInfo? phase)
    {
        // A null phase, one not in the array and one beyond the last block all leave the highlight
        // where it is.
        var i = phase is null ? -1 : Array.IndexOf(_phaseInfos, phase);
        if (i < 0 || i >= _allPanels.Length)
            return;
        _allPanels[i].ToggleSelection(true);
        // Only the preceding block is cleared, which relies on phases becoming active in order.
        // With 4 phases, index 2 clears 1 and index 0 wraps to clear 3; a lone phase is its own
        // predecessor and keeps its highlight.
        var before = i == 0 ? _phaseInfos.Length - 1 : i - 1;
        if (before != i && before < _allPanels.Length)
            _allPanels[before].ToggleSelection(false);
    }
}

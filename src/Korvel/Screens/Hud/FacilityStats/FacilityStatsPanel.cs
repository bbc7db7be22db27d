/*
 * Turns a facility into rows of stat views, each filled from a StatInfo. OnShow clears the old
 * rows, asks StatsOf which tier's numbers apply, then splits that one list between the time views
 * and the ordinary ones. The sergeant hint is decided separately, from the facility's type and
 * whether it is built. Each creator is optional, and a missing one just leaves its rows out.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The chosen facility's numbers: its current tier with the change the next brings, tier 1 for one still to build,
/// or its final values. Times get their own views, and an office room still to build says a sergeant is needed.
/// </summary>
public sealed class FacilityStatsPanel : UIElement<IFacility>
{
    private const float ScrollBackSeconds = 0.1f;

    public FacilityStatsPanelsCreator? statsPanelsCreator;
    public FacilityTimeStatsPanelsCreator? timeStatsPanelsCreator;
    public FacilityAgentHirePanelsCreator? sergeantPanelsCreator;
    public bool withScroll;
    public ScrollView? scrollRect;

    private Tween? _tween;

    protected override void OnShow(IFacility facility)
    {
        // A scroll tween left from the last showing would keep moving the new content, so it ends
        // before the rows are rebuilt.
        _tween?.Kill();
        _tween = null;
        scrollRect?.StopMovement();
        statsPanelsCreator?.DestroyAllPanels();
        timeStatsPanelsCreator?.DestroyAllPanels();

        var stats = StatsOf(facility);
        SetupAddOfficeRoom(facility);
        SetupDefaultStatPanels(stats);
        SetupTimeStatPanels(stats);
        if (withScroll)
            UpdateScollPosition();
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        statsPanelsCreator?.HideAllPanels();
        timeStatsPanelsCreator?.HideAllPanels();
        sergeantPanelsCreator?.HideAllPanels();
    }

    /// <summary>Final values at the last tier or when upgrades are barred, tier 1 before building, else the change.</summary>
    public static List<StatInfo> StatsOf(IFacility facility)
    {
        // Checked first so that NextTierInfo is not read at the final tier. Barred upgrades also
        // end here, whether or not the facility is built.
        if (facility.IsFinalTier || facility.IsUpgradeForbidden.CurrentValue)
            return facility.CurrentTierInfo.MeaningfulStatInfos(finalTier: true);
        return facility.IsBuilt
            ? facility.CurrentTierInfo.MeaningfulStatInfos(facility.NextTierInfo)
            : facility.NextTierInfo.MeaningfulStatInfos(finalTier: false);
    }

    public void SetupAddOfficeRoom(IFacility facility)
    {
        if (sergeantPanelsCreator is null)
            return;
        // Hidden first, so a hint shown for the previous facility does not stay when this one
        // needs none.
        sergeantPanelsCreator.HideAllPanels();
        if (!facility.IsBuilt && facility.FacilityType == FacilityType.Office_Room)
            sergeantPanelsCreator.GetPanels(1)[0].Show(null);
    }

    public void SetupDefaultStatPanels(List<StatInfo> stats)
    {
        if (statsPanelsCreator is null)
            return;
        // Stat.Time is left out here and picked in SetupTimeStatPanels, so no stat appears twice.
        var shown = stats.Where(static s => s.stat != Stat.Time).ToList();
        ShowStats(shown, statsPanelsCreator.GetPanels(shown.Count));
    }

    public void SetupTimeStatPanels(List<StatInfo> stats)
    {
        if (timeStatsPanelsCreator is null)
            return;
        var shown = stats.Where(static s => s.stat == Stat.Time).ToList();
        ShowStats(shown, timeStatsPanelsCreator.GetPanels(shown.Count));
    }

    public static void ShowStats<T>(List<StatInfo> stats, IReadOnlyList<T> views)
        where T : UIElement
    {
        // Stops at the shorter list, so three stats with two views fill two rows.
        for (var i = 0; i < stats.Count && i < views.Count; i++)
            views[i].Show(stats[i]);
    }

    public void UpdateScollPosition()
    {
        if (scrollRect is not { } scroll)
            return;
        // Only X is driven to 0; Y is read again at each step, so vertical scrolling is kept.
        _tween = Tween
            .To(
                () => scroll.NormalizedPosition.X,
                x => scroll.NormalizedPosition = new(x, scroll.NormalizedPosition.Y),
                0,
                ScrollBackSeconds
            )
            .WithEase(Ease.Linear)
            .WithTarget(scroll);
    }
}

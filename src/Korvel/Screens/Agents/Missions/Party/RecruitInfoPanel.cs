/*
 * Shows one recruit of the party list and reports clicks on it. OnShow fills the views, compares
 * the recruit's rank with the starting rank for missions, and from that sets the button and the
 * not-available state. A click does not select the panel by itself: it goes out through OnClicked,
 * and RecruitsSelectionPanel answers with Select or Unselect, since it knows the seats. Panels are
 * reused, so OnShow starts with Hide to clear the recruit shown before.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A settled recruit in the party list: who it is, what it brings, and whether its rank lets it go.</summary>
public sealed class RecruitInfoPanel : UIElement<RecruitInfoPanelData>
{
    public RecruitPassportView passport = new();
    public RecruitStatsView stats = new();
    public RecruitRankView rank = new();
    public RecruitProgressBar progressBar = new();
    public RecruitUnrestView unrest = new();
    public RecruitHealthBar healthBar = new();
    public Button? _button;
    public NotAvailableRecruitState? _notAvailableRecruitState;
    public RecruitInfoSelectionBorder? _recruitInfoSelectionBorder;

    private readonly ReactiveProperty<bool> _isSelected = new(false);
    private readonly Signal<RecruitInfoPanel> _onClicked = new();
    private Mission? _mission;
    /// <summary>
    /// Set in OnShow and not updated while the panel stays shown; a rank gained meanwhile counts
    /// from the next Show.
    /// </summary>
    private bool _isEligible;

    public ReadOnlyReactiveProperty<bool> IsSelected => _isSelected;

    public Observable<RecruitInfoPanel> OnClicked => _onClicked;

    public RecruitController? RecruitController { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _button?.OnClick.Add(this, static panel => panel.OnButton());
    }

    protected override void OnShow(RecruitInfoPanelData data)
    {
        Hide();
        RecruitController = data.RecruitController;
        _mission = data.Mission;
        SceneObject.SetActive(true);
        var recruit = data.RecruitController;
        if (recruit.Passport is { } identity)
            passport.UpdateRecruitPassport(identity);
        var ranks = recruit.RecruitRankController;
        if (recruit.Stats is { } recruitStats)
        {
            stats.ObserveRecruitStats(recruitStats, this);
            stats.ObserveMaxRank(ranks, this);
        }
        rank.ObserveRank(ranks, this);
        unrest.ObserveUnrest(recruit, this);
        progressBar.ObserveProgress(ranks, this);
        if (recruit.Stats is { } health)
            healthBar.ObserveHealth(health, this);
        // Without a current center the threshold is 0. With a threshold of 3, a recruit of rank 2
        // is refused and one of rank 3 may go.
        var startingRank = Game.CurrentCenter?.RankSettings.StartingRankForMissions ?? 0;
        _isEligible = recruit.CurrentRank.Value >= startingRank;
        if (_isEligible)
            _notAvailableRecruitState?.Hide();
        else
            _notAvailableRecruitState?.Show(recruit);
        if (_button is not null)
            _button.Interactable = _isEligible;
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        progressBar.StopObserve();
        RecruitController = null;
        _mission = null;
        Unselect();
    }

    public void Select()
    {
        _isSelected.Value = true;
        // The border needs both the recruit and the mission, so Select has to come after Show. The
        // cast drops any fraction: a stat of 12.9 is shown as +12.
        if (RecruitController is { } recruit && _mission is { } mission)
            _recruitInfoSelectionBorder?.Show(
                new SelectionBorderData(mission.Stat, (int)recruit.GetStat(mission.Stat))
            );
    }

    public void Unselect()
    {
        _isSelected.Value = false;
        _recruitInfoSelectionBorder?.Hide();
    }

    private void OnButton()
    {
        // Repeats the button's own check, so a click on a recruit below the starting rank never
        // reaches the list.
        if (_isEligible)
            _onClicked.OnNext(this);
    }
}

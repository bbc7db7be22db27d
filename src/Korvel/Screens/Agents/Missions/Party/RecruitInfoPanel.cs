using System.Globalization;
using Korvel.Combat.MissionMaps;
using Korvel.Core.Bindings;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A settled recruit in the party list: who it is, what it brings, and whether its rank lets it go.</summary>
public sealed class RecruitInfoPanel : UIElement<RecruitInfoPanelData>
{
    public Label? passport;
    public Image? portrait;
    public Image? statIcon;
    public Label? stats;
    public Image? rank;
    public Button? _button;
    public NotAvailableRecruitState? _notAvailableRecruitState;
    public RecruitInfoSelectionBorder? _recruitInfoSelectionBorder;
    public RecruitRankUIConfig? _recruitRankUI;

    private readonly ReactiveProperty<bool> _isSelected = new(false);
    private readonly Signal<RecruitInfoPanel> _onClicked = new();
    private Mission? _mission;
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
        var identity = EntityBindingsUtility.GetExistingController<PassportController>(recruit.Entity);
        if (passport is not null)
            passport.Text = identity?.GetFullName() ?? "";
        if (portrait is not null && identity?.GetFacePortraitSource() is { sprite: { } face })
            portrait.Sprite = face;
        if (statIcon is not null)
            statIcon.Sprite = UiHelper.StatIcon(data.Mission.Stat);
        if (stats is not null)
            stats.Text = ((int)recruit.GetStat(data.Mission.Stat)).ToString(CultureInfo.InvariantCulture);
        if (rank is not null && _recruitRankUI is not null)
            rank.Sprite = _recruitRankUI.GetRankIcon(recruit.CurrentRank.Value);
        // TODO(recruits): the rank, unrest, rank progress and health views of the recruit panel, once they land.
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
        RecruitController = null;
        _mission = null;
        Unselect();
    }

    public void Select()
    {
        _isSelected.Value = true;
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
        if (_isEligible)
            _onClicked.OnNext(this);
    }
}

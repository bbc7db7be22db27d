/*
 * Keeps the list of picked recruits and holds it within the seats of the chosen transport.
 * FillList builds the panels when the panel is shown and again when the number of recruits
 * changes; OnPanelClicked adds or removes a pick, and SetSeatsCount trims the picks when a smaller
 * transport is chosen. These paths refresh the seats counter and raise OnRecruitsUpdated when the
 * picks may have changed. Picks are kept as recruits and not as panels, because a refill can put a
 * recruit on another panel.
 */
using Korvel.Combat.MissionMaps;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>The base's settled recruits, best at the mission's stat first; the player picks as many as there are seats.</summary>
public sealed class RecruitsSelectionPanel : UIElement<Mission>
{
    public required RecruitInfoPanelsCreator _recruitPanelsCreator;
    public SeatsCounter? _seatsCounter;
    public SceneObject? _cover;
    public SceneObject? _noRecruitsMessage;

    private readonly Signal<Unit> _onRecruitsUpdated = new();
    /// <summary>
    /// In the order of picking, with the newest last; SetSeatsCount relies on this. The count stays
    /// at or below _seatsCount.
    /// </summary>
    private readonly List<RecruitController> _selectedRecruits = [];
    private CompositeDisposable? _sub;
    private int _seatsCount;
    private IReadOnlyList<Korvel.Agents.Model.BaseAgentController>? _recruits;
    private Mission? _mission;

    public Observable<Unit> OnRecruitsUpdated => _onRecruitsUpdated;

    public IReadOnlyList<RecruitController> SelectedRecruits => _selectedRecruits;

    protected override void OnShow(Mission mission)
    {
        SceneObject.SetActive(true);
        _mission = mission;
        var recruits = Game.CurrentCenter?.RecruitFellowship.Recruits;
        _recruits = recruits;
        recruits?.CountChanged.TakeUntil(OnPurgeAsObservable()).Subscribe(this, static (_, panel) => panel.FillList());
        // Starts with no seats and the cover on, so nothing can be picked until SetSeatsCount
        // brings a number above zero.
        _seatsCount = 0;
        _seatsCounter?.SetMaxSeats(0);
        _seatsCounter?.SetRecruits(0);
        _cover?.SetActive(true);
        FillList();
    }

    protected override void OnHide(TransitionMode mode)
    {
        _selectedRecruits.Clear();
        _recruits = null;
        _mission = null;
        _recruitPanelsCreator.HideAllPanels();
        _sub?.Dispose();
        _sub = null;
        _seatsCount = 0;
        _seatsCounter?.SetMaxSeats(0);
        _seatsCounter?.SetRecruits(0);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Drops the newest picks first when seats run short: with four picked and two seats, the
    /// fourth goes, then the third, and listeners are told once at the end. Zero seats empties the
    /// list and turns the cover on.
    /// </summary>
    public void SetSeatsCount(int seats)
    {
        _seatsCount = seats;
        _seatsCounter?.SetMaxSeats(seats);
        _cover?.SetActive(seats == 0);
        if (_selectedRecruits.Count > seats)
        {
            while (_selectedRecruits.Count > seats)
            {
                var dropped = _selectedRecruits[^1];
                _selectedRecruits.RemoveAt(_selectedRecruits.Count - 1);
                PanelOf(dropped)?.Unselect();
            }
            _onRecruitsUpdated.OnNext(Unit.Default);
        }
        // Comes after SetMaxSeats, because the counter paints boxes only up to the maximum it was
        // last given.
        _seatsCounter?.SetRecruits(_selectedRecruits.Count);
    }

    private void FillList()
    {
        // The click handlers of the last fill go first. A reused panel with two handlers would
        // pick and unpick its recruit in one click.
        _sub?.Dispose();
        _sub = new CompositeDisposable();
        if (_mission is not { } mission)
            return;
        var stat = mission.Stat;
        var listed = (_recruits ?? [])
            .OfType<RecruitController>()
            .Where(recruit => recruit.IsSettled)
            .OrderByDescending(recruit => recruit.GetStat(stat))
            .ToList();
        var panels = _recruitPanelsCreator.GetPanels(listed.Count);
        for (var i = 0; i < listed.Count; i++)
        {
            panels[i].Show(new RecruitInfoPanelData(listed[i], mission));
            _sub.Add(panels[i].OnClicked.Subscribe(this, static (panel, selection) => selection.OnPanelClicked(panel)));
        }
        // Recruits that have left the list lose their pick, so they are neither counted nor sent.
        _selectedRecruits.RemoveAll(recruit => !listed.Contains(recruit));
        // A refilled panel starts unselected; a recruit still picked must look picked, or it would be sent unseen.
        foreach (var recruit in _selectedRecruits)
            PanelOf(recruit)?.Select();
        _seatsCounter?.SetRecruits(_selectedRecruits.Count);
        _onRecruitsUpdated.OnNext(Unit.Default);
        _noRecruitsMessage?.SetActive(listed.Count == 0);
    }

    private void OnPanelClicked(RecruitInfoPanel panel)
    {
        if (panel.RecruitController is not { } recruit)
            return;
        // Remove returns true for a recruit already picked, so a second click undoes the first.
        // With all seats taken, a new recruit is ignored and no update is raised.
        if (_selectedRecruits.Remove(recruit))
            panel.Unselect();
        else if (_selectedRecruits.Count < _seatsCount)
        {
            _selectedRecruits.Add(recruit);
            panel.Select();
        }
        else
            return;
        _seatsCounter?.SetRecruits(_selectedRecruits.Count);
        _onRecruitsUpdated.OnNext(Unit.Default);
    }

    /// <summary>
    /// Hidden panels have no recruit and so never match; null means the recruit is not on show.
    /// </summary>
    private RecruitInfoPanel? PanelOf(RecruitController recruit)
    {
        foreach (var panel in _recruitPanelsCreator.Panels)
        {
            if (panel.RecruitController == recruit)
                return panel;
        }
        return null;
    }
}

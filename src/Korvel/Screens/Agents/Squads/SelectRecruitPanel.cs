/*
 * Runs a recruit's panel in the selection: its taps, its rank limit and its look when the squad is
 * full. Show hands the panel a recruit and a squad, and may be called again with another recruit.
 * A tap changes the squad first and then the Selected property, which FullSquadHandler combines
 * with the squad's full state. Rank changes reach the button through
 * RecruitRankSelectabilityHandler, apart from taps. ConfirmSelectedRecruitsButton watches only the
 * squad's picks.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// One recruit of the selection: a tap puts him in the squad or takes him out. One below the rank missions need
/// cannot be picked; he becomes pickable the moment he ranks up.
/// </summary>
public sealed class SelectRecruitPanel : SceneComponent, IChildClickHandler<Requester<MissionSquad>>
{
    public DisplayableElementsCollectionReference? _recruitInfoCollection;
    public EventExecutionerComponent? _onSelected;
    public EventExecutionerComponent? _onUnselected;
    public EventExecutionerComponent? _onSelectable;
    public EventExecutionerComponent? _onUnselectable;
    public Button? _button;

    private readonly ReactiveProperty<MissionSquad?> _squad = new(null);
    private readonly ReactiveProperty<bool> _selected = new(false);
    private RecruitRankSelectabilityHandler? _selectabilityHandler;

    public ReadOnlyReactiveProperty<bool> Selected => _selected;

    public RecruitInfo? RecruitInfo { get; private set; }

    protected override void OnCreated() => _button?.OnClick.AddListener(OnClicked);

    public void Show(RecruitInfo info, MissionSquad squad)
    {
        RecruitInfo = info;
        _recruitInfoCollection?.Set(info);
        _squad.Value = squad;
        // One handler serves the panel throughout; Follow works again after Hide has disposed it,
        // since Dispose only drops the subscription.
        _selectabilityHandler ??= new RecruitRankSelectabilityHandler(OnSelectable, OnUnselectable);
        _selectabilityHandler.Follow(info.GetElement<RecruitRank>());
        // Read from the squad, as a reused panel may still carry the picked look of the recruit it
        // showed before.
        SetSelected(squad.SelectedRecruits.CurrentValue.Contains(info));
    }

    public void Hide() => _selectabilityHandler?.Dispose();

    public void OnChildClick(Requester<MissionSquad> child) => child.EstablishBinding(_squad);

    protected override void OnDestroyed()
    {
        _button?.OnClick.RemoveListener(OnClicked);
        _selectabilityHandler?.Dispose();
        _squad.Dispose();
        _selected.Dispose();
    }

    private void OnClicked()
    {
        if (RecruitInfo is not { } info || _squad.Value is not { } squad)
            return;
        // A tap works as a toggle as long as TryAdd refuses a recruit already in the squad. If
        // both calls refuse, the look and Selected stay as they are.
        if (squad.TryAdd(info))
            SetSelected(true);
        else if (squad.TryRemove(info))
            SetSelected(false);
    }

    /// <summary>
    /// The look's event runs on each call, even if the value is unchanged, and before Selected is
    /// set.
    /// </summary>
    private void SetSelected(bool selected)
    {
        (selected ? _onSelected : _onUnselected)?.Execute();
        _selected.Value = selected;
    }

    private void OnSelectable()
    {
        _onSelectable?.Execute();
        if (_button is not null)
            _button.Interactable = true;
    }

    private void OnUnselectable()
    {
        _onUnselectable?.Execute();
        if (_button is not null)
            _button.Interactable = false;
    }
}

/// <summary>Follows a recruit's rank and tells whether it reaches the rank the base's missions start at.</summary>
public sealed class RecruitRankSelectabilityHandler(Action onSelectable, Action onUnselectable) : IDisposable
{
    private RecruitRank? _rank;
    private IDisposable? _sub;

    public void Follow(RecruitRank? rank)
    {
        // The old rank is dropped first, so one recruit's rank-up cannot change a panel that now
        // shows another. With a null rank nothing is followed and neither callback runs.
        _sub?.Dispose();
        _rank = rank;
        _sub = rank?.Content.CurrentRank.Subscribe(this, static (value, self) => self.Judge(value));
    }

    public void Dispose()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Judge(int rank)
    {
        // The needed rank is read at each judgement. If it is 3, rank 2 is refused and rank 3
        // passes; without a current center it is 0.
        var needed = Game.CurrentCenter?.RankSettings.StartingRankForMissions ?? 0;
        (rank < needed ? onUnselectable : onSelectable)();
    }
}

/// <summary>Greys out a panel that cannot join a full squad; its own picked panel stays lit.</summary>
public sealed class FullSquadHandler : MissionSquadHandler
{
    public SelectRecruitPanel? _panel;
    public EventExecutionerComponent? _onNotFull;
    public EventExecutionerComponent? _onFull;

    protected override IDisposable Follow(MissionSquad squad)
    {
        // Without a panel the recruit counts as not picked, so a full squad greys it.
        var selected = _panel?.Selected ?? Observable.Return(false).ToReadOnlyReactiveProperty();
        return squad
            .Full.CombineLatest(selected, static (full, picked) => full && !picked)
            .Subscribe(this, static (greyed, self) => (greyed ? self._onFull : self._onNotFull)?.Execute());
    }
}

/// <summary>The confirm button's look: lit once someone is picked.</summary>
public sealed class ConfirmSelectedRecruitsButton : MissionSquadHandler
{
    public EventExecutionerComponent? _enabledStateExecutioner;
    public EventExecutionerComponent? _disabledStateExecutioner;

    protected override IDisposable Follow(MissionSquad squad) =>
        squad.SelectedRecruits.Subscribe(this, static (set, self) =>
            (set.Count > 0 ? self._enabledStateExecutioner : self._disabledStateExecutioner)?.Execute()
        );
}

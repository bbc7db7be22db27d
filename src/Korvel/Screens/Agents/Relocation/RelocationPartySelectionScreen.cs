/*
 * Lets the player pair one transport with a set of recruits and hands both to the hangar. The
 * screen listens to its two panels: a transport choice sets the seat limit of the recruit panel,
 * and each change of the picked recruits refreshes the send button and the count. The recruit
 * panel owns the selection and keeps it in step with the seats and with the fellowship's recruits,
 * while its pooled tiles only show it and report clicks. Seats start at zero on each show, so a
 * transport has to be chosen before a recruit can be picked.
 */
using System.Globalization;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents.Relocation;

/// <summary>The base a party is sent to.</summary>
public sealed record RelocationPartyData(CenterType CenterId);

/// <summary>
/// Over the bases' map: pick a transport of the current base's hangar and the recruits who board it, and send them
/// to the selected base. The transport leaves at once; the recruits arrive when its trip ends.
/// </summary>
public sealed class RelocationPartySelectionScreen : UIElement<RelocationPartyData>
{
    public required TransportSelectionPanel transportSelectionPanel;
    public required RelocateRecruitSelectionPanel relocateRecruitSelectionPanel;
    public required Button sendToCenterButton;
    public ColoredStatePanel? sendToCenterButtonStates;
    public required SceneObject sendRecruitsCountPanel;
    public required Label sendRecruitsCount;

    /// <summary>
    /// Null while the screen is hidden, which makes SendRecruitsToCenter do nothing then.
    /// </summary>
    private RelocationPartyData? _data;

    protected override void OnCreated()
    {
        base.OnCreated();
        sendToCenterButton.OnClick.Add(this, static screen => screen.SendRecruitsToCenter());
    }

    protected override void OnShow(RelocationPartyData data)
    {
        SceneObject.SetActive(true);
        _data = data;
        if (Game.CurrentCenter?.HangarController is { } hangar)
            transportSelectionPanel.Show(hangar);
        // Showing this panel resets its seats to zero, so it comes before the subscription to
        // SelectedTransport; the other way round it would wipe the seats a chosen transport had
        // just given.
        relocateRecruitSelectionPanel.Show(data);
        var until = OnPurgeAsObservable();
        transportSelectionPanel
            .SelectedTransport.TakeUntil(until)
            .Subscribe(this, static (panel, screen) => screen.OnTransportSelected(panel));
        relocateRecruitSelectionPanel
            .OnRecruitsUpdated.TakeUntil(until)
            .Subscribe(this, static (_, screen) => screen.OnSelectedRecruitsUpdated());
        UpdateSendingButtonState();
        UpdateSendingRecruitsCount();
    }

    protected override void OnHide(TransitionMode mode)
    {
        transportSelectionPanel.Hide(TransitionMode.OpenOrClose);
        relocateRecruitSelectionPanel.Hide(TransitionMode.OpenOrClose);
        _data = null;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Read afresh from the panel each time, so there is no second copy of the choice to keep in
    /// step.
    /// </summary>
    private TransportFacility? SelectedTransport =>
        transportSelectionPanel.SelectedTransport.CurrentValue?.TransportFacility;

    /// <summary>
    /// A null panel means no transport, hence zero seats. SetSeatsCount comes last and may drop
    /// recruits; it then raises OnRecruitsUpdated, which refreshes the button and count again. With
    /// five picked and a change to three seats, the text goes from 5/3 to 3/3 within this call.
    /// </summary>
    public void OnTransportSelected(TransportPanel? panel)
    {
        UpdateSendingButtonState();
        UpdateSendingRecruitsCount();
        relocateRecruitSelectionPanel.SetSeatsCount(panel?.TransportFacility?.GetSeatsNumber() ?? 0);
    }

    public void OnSelectedRecruitsUpdated()
    {
        UpdateSendingButtonState();
        UpdateSendingRecruitsCount();
    }

    public void UpdateSendingButtonState()
    {
        // Both halves are needed to send; SendRecruitsToCenter checks them again before it acts.
        var enabled = SelectedTransport is not null && relocateRecruitSelectionPanel.SelectedRecruits.Count > 0;
        sendToCenterButton.Interactable = enabled;
        sendToCenterButtonStates?.OnUpdate(enabled);
    }

    /// <summary>
    /// Shows picked recruits over seats, such as 2/6, and hides the whole panel while no transport
    /// is chosen.
    /// </summary>
    public void UpdateSendingRecruitsCount()
    {
        if (SelectedTransport is not { } transport)
        {
            sendRecruitsCountPanel.SetActive(false);
            return;
        }
        sendRecruitsCount.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            relocateRecruitSelectionPanel.SelectedRecruits.Count,
            transport.GetSeatsNumber()
        );
        sendRecruitsCountPanel.SetActive(true);
    }

    /// <summary>Puts the picked recruits aboard the picked transport and sends it to the base shown.</summary>
    public void SendRecruitsToCenter()
    {
        if (
            _data is not { } data
            || SelectedTransport is not { } transport
            || Game.CurrentCenter?.HangarController is not { } hangar
            || relocateRecruitSelectionPanel.SelectedRecruits.Count == 0
        )
            return;
        // A copy, because the panel's list is live: it shrinks when recruits leave the fellowship
        // and is cleared by the Hide below, while the hangar and the message need the full party.
        var recruits = relocateRecruitSelectionPanel.SelectedRecruits.ToList();
        hangar.SendToCenter(transport, recruits, data.CenterId);
        Game.MessageBroker?.Publish(new SendRecruitsToAnotherCenterMessage(transport, recruits, data.CenterId));
        Hide(TransitionMode.OpenOrClose);
    }
}

/// <summary>The current base's settled recruits, highest rank first; the player picks as many as there are seats.</summary>
public sealed class RelocateRecruitSelectionPanel : UIElement
{
    public required RelocateRecruitPanelsCreator recruitPanelsCreator;
    public required SeatsCounter seatsCounter;
    public required SceneObject cover;
    public required SceneObject noRecruitsMessage;

    /// <summary>
    /// Kept in the order of picking, latest last; SetSeatsCount relies on this to drop the latest
    /// picks first. SelectedRecruits exposes this same list, not a copy.
    /// </summary>
    private readonly List<RecruitController> _selectedRecruits = [];
    private readonly Signal<Unit> _onRecruitsUpdated = new();
    private IReadOnlyList<Korvel.Agents.Model.BaseAgentController>? _recruits;
    /// <summary>
    /// Click subscriptions of the tiles now listed, replaced on each redraw.
    /// </summary>
    private CompositeDisposable? _sub;
    private int _seatsCount;

    public Observable<Unit> OnRecruitsUpdated => _onRecruitsUpdated;

    public IReadOnlyList<RecruitController> SelectedRecruits => _selectedRecruits;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        var recruits = Game.CurrentCenter?.RecruitFellowship.Recruits;
        _recruits = recruits;
        recruits
            ?.CountChanged.TakeUntil(OnPurgeAsObservable())
            .Subscribe(this, static (_, panel) => panel.OnRecruitsCountChanged());
        // No transport is known yet, so the cover goes up and OnPanelClicked accepts no one until
        // SetSeatsCount gives a number above zero.
        _seatsCount = 0;
        seatsCounter.SetMaxSeats(0);
        seatsCounter.SetRecruits(0);
        cover.SetActive(true);
        OnRecruitsCountChanged();
    }

    protected override void OnHide(TransitionMode mode)
    {
        // Cleared without raising OnRecruitsUpdated; the screen redraws its button and count
        // itself when it is next shown.
        _selectedRecruits.Clear();
        _recruits = null;
        recruitPanelsCreator.HideAllPanels();
        _sub?.Dispose();
        _sub = null;
        _seatsCount = 0;
        seatsCounter.SetMaxSeats(0);
        seatsCounter.SetRecruits(0);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Rebuilds the list and carries the selection over. The old click subscriptions go first,
    /// since tiles are pooled and a reused one would otherwise report each click twice, picking a
    /// recruit and dropping it again.
    /// </summary>
    public void OnRecruitsCountChanged()
    {
        _sub?.Dispose();
        _sub = new CompositeDisposable();
        var listed = (_recruits ?? [])
            .OfType<RecruitController>()
            .Where(recruit => recruit.IsSettled)
            .OrderByDescending(recruit => recruit.CurrentRank.Value)
            .ToList();
        var panels = recruitPanelsCreator.GetPanels(listed.Count);
        for (var i = 0; i < listed.Count; i++)
        {
            panels[i].Show(listed[i]);
            _sub.Add(panels[i].OnClicked.Subscribe(this, static (panel, selection) => selection.OnPanelClicked(panel)));
        }
        // A recruit who has left or is no longer settled loses the seat before the tiles are
        // marked and the count is shown.
        _selectedRecruits.RemoveAll(recruit => !listed.Contains(recruit));
        // A redrawn tile starts unselected; a recruit still picked must look picked, or it would be sent unseen.
        foreach (var recruit in _selectedRecruits)
            PanelOf(recruit)?.Select();
        seatsCounter.SetRecruits(_selectedRecruits.Count);
        _onRecruitsUpdated.OnNext(Unit.Default);
        noRecruitsMessage.SetActive(listed.Count == 0);
    }

    /// <summary>
    /// Applies a new limit and trims the selection to it. With picks A, B, C and two seats, C is
    /// dropped; with zero seats the selection empties and the cover returns. The event is raised
    /// once after the loop, not for each recruit dropped.
    /// </summary>
    public void SetSeatsCount(int seatsCount)
    {
        _seatsCount = seatsCount;
        seatsCounter.SetMaxSeats(seatsCount);
        cover.SetActive(seatsCount == 0);
        if (_selectedRecruits.Count > seatsCount)
        {
            while (_selectedRecruits.Count > seatsCount)
            {
                var dropped = _selectedRecruits[^1];
                _selectedRecruits.RemoveAt(_selectedRecruits.Count - 1);
                PanelOf(dropped)?.Unselect();
            }
            _onRecruitsUpdated.OnNext(Unit.Default);
        }
        seatsCounter.SetRecruits(_selectedRecruits.Count);
    }

    /// <summary>
    /// Toggles a recruit. With two seats and two picked, a click on a third changes nothing and
    /// raises no event, while a click on a picked one frees a seat.
    /// </summary>
    public void OnPanelClicked(RelocateRecruitInfoPanel tile)
    {
        if (tile.RecruitController is not { } recruit)
            return;
        if (_selectedRecruits.Remove(recruit))
            tile.Unselect();
        else if (_selectedRecruits.Count < _seatsCount)
        {
            _selectedRecruits.Add(recruit);
            tile.Select();
        }
        else
            return;
        seatsCounter.SetRecruits(_selectedRecruits.Count);
        _onRecruitsUpdated.OnNext(Unit.Default);
    }

    /// <summary>
    /// Null when no tile shows the recruit. A hidden tile has no RecruitController, so it cannot
    /// match.
    /// </summary>
    private RelocateRecruitInfoPanel? PanelOf(RecruitController recruit) =>
        recruitPanelsCreator.Panels.FirstOrDefault(panel => panel.RecruitController == recruit);
}

/// <summary>A settled recruit who may board: who it is, its rank and stats; one without a rank cannot go.</summary>
public sealed class RelocateRecruitInfoPanel : UIElement<RecruitController>
{
    public RecruitPassportView passport = new();
    public RecruitStatsView stats = new();
    public RecruitRankView rank = new();
    public RecruitProgressBar progressBar = new();
    public RecruitUnrestView unrest = new();
    public RecruitHealthBar healthBar = new();
    public Button? _button;
    public NotAvailableRecruitState? notAvailableRecruitState;
    public SceneObject? recruitInfoSelectionBorder;

    private readonly ReactiveProperty<bool> _isSelected = new(false);
    private readonly Signal<RelocateRecruitInfoPanel> _onClicked = new();

    public ReadOnlyReactiveProperty<bool> IsSelected => _isSelected;

    public Observable<RelocateRecruitInfoPanel> OnClicked => _onClicked;

    public RecruitController? RecruitController { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        _button?.OnClick.Add(this, static panel => panel.OnButtonClicked());
    }

    protected override void OnShow(RecruitController recruit)
    {
        // Clears what a reused tile kept from its last recruit: selection, progress observation
        // and the unavailable mark. It must precede the assignment below, because OnHide sets
        // RecruitController to null.
        Hide(TransitionMode.OpenOrClose);
        RecruitController = recruit;
        SceneObject.SetActive(true);
        if (recruit.Passport is { } identity)
            passport.UpdateRecruitPassport(identity);
        var ranks = recruit.RecruitRankController;
        if (recruit.Stats is { } recruitStats)
        {
            stats.ObserveRecruitStats(recruitStats, this);
            stats.ObserveMaxRank(ranks, this);
            healthBar.ObserveHealth(recruitStats, this);
        }
        rank.ObserveRank(ranks, this);
        unrest.ObserveUnrest(recruit, this);
        progressBar.ObserveProgress(ranks, this);
        // Rank zero keeps the tile in the list but disables its button and shows why through the
        // unavailable state.
        var ranked = recruit.CurrentRank.Value > 0;
        if (ranked)
            notAvailableRecruitState?.Hide();
        else
            notAvailableRecruitState?.Show(recruit);
        if (_button is not null)
            _button.Interactable = ranked;
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        progressBar.StopObserve();
        RecruitController = null;
        notAvailableRecruitState?.Hide();
        Unselect();
    }

    /// <summary>
    /// Changes only the look and IsSelected; the selection itself lives in
    /// RelocateRecruitSelectionPanel, which calls this after updating its list.
    /// </summary>
    public void Select()
    {
        _isSelected.Value = true;
        recruitInfoSelectionBorder?.SetActive(true);
    }

    public void Unselect()
    {
        _isSelected.Value = false;
        recruitInfoSelectionBorder?.SetActive(false);
    }

    public void OnButtonClicked()
    {
        // The rank is read again at the click, as the button's state was set when the tile was
        // shown.
        if (RecruitController is { CurrentRank.Value: > 0 })
            _onClicked.OnNext(this);
    }
}

/// <summary>The pool of recruit tiles of the relocation party list.</summary>
public sealed class RelocateRecruitPanelsCreator : PanelsGenericCreator<RelocateRecruitInfoPanel>;

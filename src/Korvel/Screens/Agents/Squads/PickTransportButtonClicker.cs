/*
 * Lets the player choose the squad's transport from a drop-down list. The clicker follows the
 * requester's current squad and, through it, the transports on offer, and fills one panel for
 * each. Both a press of its button and a choice in the list rise as a child click to the handler,
 * which opens the list if it is closed and closes it if it is open. The open state lives in the
 * clicker's Selected, but only the handler changes it here.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Lists;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// The transport picker's button and its drop-down list. Its presses and its choices go up to the handler that
/// opens and closes the list.
/// </summary>
public sealed class PickTransportButtonClicker : ButtonClickHandler, IChildClickHandler<IndexedButton>
{
    public Canvas? _ownCanvasForShenanigans;
    public SceneObject? _content;
    public TransportMiniPanelsListCreator? _buttonsCreator;
    public MissionSquadRequester? _missionSquadRequester;

    private IReadOnlyList<TransportInfo> _transportInfos = [];
    private IDisposable? _sub;
    private IDisposable? _squadSub;

    public Canvas? Canvas => _ownCanvasForShenanigans;

    /// <summary>The list is open.</summary>
    public bool Selected { get; set; }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Two subscriptions are nested: this one lasts as long as the widget and brings each new
        // squad, while the one made in Follow is replaced with every squad.
        if (_missionSquadRequester?.Requested is { } squad)
            _squadSub = squad.Subscribe(this, static (value, self) => self.Follow(value));
    }

    protected override void OnClicked() => this.ChildClick();

    public void OnChildClick(IndexedButton child)
    {
        // The choice reaches the squad before the click rises, so it is already made when the
        // handler closes the list. Choosing the same transport again still empties its seats.
        if (_missionSquadRequester?.Requested?.CurrentValue is { } squad)
            squad.SetSelectedTransport(child.Index);
        this.ChildClick();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _sub?.Dispose();
        _squadSub?.Dispose();
    }

    private void Follow(MissionSquad? squad)
    {
        _sub?.Dispose();
        _sub = squad?.AvailableTransports.Subscribe(this, static (list, self) => self.Fill(list));
    }

    private void Fill(IReadOnlyList<TransportInfo> transports)
    {
        _transportInfos = [.. transports];
        if (_buttonsCreator is null)
            return;
        // The count is set before the panels are read, because the loop below needs a panel at
        // each index up to that count.
        _buttonsCreator.SetListCount(_transportInfos.Count);
        var panels = _buttonsCreator.ElementsList.CurrentValue;
        for (var i = 0; i < _transportInfos.Count; i++)
        {
            panels[i].SceneObject.SetActive(true);
            panels[i].Show(_transportInfos[i]);
            // The position in the offered list, which is the numbering SetSelectedTransport takes:
            // the third transport gets 2.
            panels[i].Index = i;
        }
    }
}

/// <summary>Opens and closes the transport picker's list, over a shadow that closes it too.</summary>
public sealed class PickTransportButtonHandler : SceneComponent, IChildClickHandler<PickTransportButtonClicker>
{
    public Canvas? _canvasToDrawOnTopOf;
    public SceneObject? _shadow;
    public Button? _shadowButton;

    private PickTransportButtonClicker? _transportSelector;

    protected override void OnStarted() => _shadowButton?.OnClick.AddListener(Close);

    protected override void OnDestroyed() => _shadowButton?.OnClick.RemoveListener(Close);

    public void OnChildClick(PickTransportButtonClicker child)
    {
        // Kept because the shadow's button calls Close with no argument, and Close has to know
        // whose list to shut.
        _transportSelector = child;
        if (child.Selected)
            Close();
        else
            Open(child);
    }

    private void Open(PickTransportButtonClicker clicker)
    {
        _shadow?.SetActive(true);
        clicker.Selected = true;
        clicker._content?.SetActive(true);
        if (clicker.Canvas is { } canvas)
        {
            canvas.OverrideSorting = true;
            // One above the given canvas, so 10 there gives 11 here; with no canvas given the
            // result is 1.
            canvas.SortingOrder = (_canvasToDrawOnTopOf?.SortingOrder ?? 0) + 1;
        }
    }

    private void Close()
    {
        _shadow?.SetActive(false);
        if (_transportSelector is { } clicker)
        {
            clicker.Selected = false;
            clicker._content?.SetActive(false);
            if (clicker.Canvas is { } canvas)
                canvas.OverrideSorting = false;
        }
        // Passed further up on every close, whether by the button, a choice or the shadow; opening
        // sends nothing up.
        this.ChildClick();
    }
}

/*
 * Shows one transport and follows its status while shown. OnShow subscribes to the status, and
 * OnStatus turns each value into an enabled button or into the not-available state with its
 * countdown. Clicks and the loss of availability go out as signals, while selection is set from
 * outside through Select and Unselect. OnHide drops the subscription, the transport and the
 * selection, so the panel can be shown again for another transport.
 */
using System.Globalization;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>One of the hangar's transports: its picture, its seats, and whether it is free to go.</summary>
public sealed class TransportPanel : UIElement<TransportFacility>
{
    public SceneObject? _selectionBorder;
    public Image? _transportImage;
    public NotAvailableTransportState? _notAvailableTransportState;
    public Button? _button;
    public Label? _seatsCount;

    /// <summary>
    /// Raised only when a status leaves the transport unavailable; becoming free again raises
    /// nothing.
    /// </summary>
    private readonly Signal<TransportPanel> _onStatusChanged = new();
    private readonly Signal<TransportPanel> _onClicked = new();
    private readonly ReactiveProperty<bool> _isSelected = new(false);
    private IDisposable? _sub;
    private SpriteLoader? _renderLoader;

    public Observable<TransportPanel> OnStatusChanged => _onStatusChanged;

    public Observable<TransportPanel> OnClicked => _onClicked;

    public ReadOnlyReactiveProperty<bool> IsSelected => _isSelected;

    public TransportFacility? TransportFacility { get; private set; }

    public bool CanBeSelected => IsAvailable();

    protected override void OnCreated()
    {
        base.OnCreated();
        // Passes the click on without a check of its own; OnStatus keeps the button disabled while
        // the transport is unavailable.
        _button?.OnClick.Add(this, static panel => panel._onClicked.OnNext(panel));
    }

    /// <summary>
    /// Without a transport the status is null, which matches neither value, so a hidden panel is
    /// not available.
    /// </summary>
    public bool IsAvailable() =>
        TransportFacility?.TransportStatus.Value is TransportStatus.Empty or TransportStatus.ReadyForMission;

    protected override void OnShow(TransportFacility transport)
    {
        Hide();
        TransportFacility = transport;
        SceneObject.SetActive(true);
        // The picture of the vehicle's tier; without one the layout's truck stays.
        if (_transportImage is not null && transport.GetRenderForTier(transport.CurrentTier) is { } render)
            (_renderLoader ??= new SpriteLoader { image = _transportImage }).LoadImmediate(render, false);
        // Subscribing delivers the current status at once, so OnStatus runs within this call and
        // needs TransportFacility set beforehand.
        _sub = transport.TransportStatus.Subscribe(this, static (_, panel) => panel.OnStatus());
        if (_seatsCount is not null)
            _seatsCount.Text = transport.GetSeatsNumber().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        TransportFacility = null;
        Unselect();
        _notAvailableTransportState?.Hide();
        _sub?.Dispose();
        _sub = null;
    }

    public void Select()
    {
        _selectionBorder?.SetActive(true);
        _isSelected.Value = true;
    }

    public void Unselect()
    {
        _selectionBorder?.SetActive(false);
        _isSelected.Value = false;
    }

    private void OnStatus()
    {
        var available = IsAvailable();
        if (_button is not null)
            _button.Interactable = available;
        if (available)
        {
            _notAvailableTransportState?.Hide();
            return;
        }
        // Shown again for every unavailable status, so a move from away to repairing switches the
        // panel and restarts the countdown.
        if (TransportFacility is { } transport)
            _notAvailableTransportState?.Show(transport);
        _onStatusChanged.OnNext(this);
    }
}

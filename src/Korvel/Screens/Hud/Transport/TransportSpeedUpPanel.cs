/*
 * Follows one transport while shown. Its status decides whether the button is there and starts the
 * price refresh; changes in gold decide between the affordable and not-affordable look. A press
 * checks everything again, spends the gold, ends the job and reports the purchase. The facility is
 * set in OnShow before any handler runs and cleared in OnHide, and the handlers do nothing without
 * it.
 */
using Korvel.Analytics.Events;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Ends a transport's mission or repair at once for gold. The price falls as the time runs down and is refreshed once
/// a second; the button is there only while the transport is away or under repair.
/// </summary>
public sealed class TransportSpeedUpPanel : UIElement
{
    private static readonly TimeSpan _updatePeriod = TimeSpan.FromSeconds(1);

    public RegularGoldButton? _speedUpButton;
    public ButtonEnabledTransitionHandler? _buttonTransitionHandler;
    public LocalizableText _repairSpeedUpText = new();
    public LocalizableText _returnSpeedUpText = new();

    private TransportFacility? _transportFacility;
    /// <summary>
    /// Not bound to the panel by UntilPurge, so EndRefresh has to dispose it.
    /// </summary>
    private IDisposable? _transportSpeedUpCostSub;

    protected override void OnShow(object? facility, TransitionMode mode)
    {
        if (facility is not TransportFacility transport)
            throw new ArgumentException("obj should be of type TransportFacility");
        SceneObject.SetActive(true);
        _transportFacility = transport;
        transport
            .TransportStatus.UntilPurge(this)
            .Subscribe(this, static (status, panel) => panel.TransportStatusHandler(status));
        _speedUpButton
            ?.OnClick()
            .UntilPurge(this)
            .Subscribe(this, static (_, panel) => panel.TransportSpeedUpButtonHandler());
        Game.GoldController?.Gold.UntilPurge(this).Subscribe(this, static (_, panel) => panel.UpdateGoldValue());
        UpdateGoldValue();
        // Sets up button, title and timer for the present status, without waiting for a change.
        // Running the handler again is harmless, as it first drops the old timer.
        TransportStatusHandler(transport.TransportStatus.Value);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        EndRefresh();
        _transportFacility = null;
        _speedUpButton?.Hide();
    }

    private void TransportStatusHandler(TransportStatus status)
    {
        // Each status starts from no timer, so two never run together and none is left when the
        // button goes away.
        EndRefresh();
        if (_transportFacility is not { } transport || _speedUpButton is not { } button)
            return;
        if (!transport.CanBeSpeedUp())
        {
            button.SceneObject.SetActive(false);
            return;
        }
        button.SceneObject.SetActive(true);
        // The interval first fires after a full second, so the price is shown once right now.
        UpdateTransportSpeedUpCost();
        button.SetTitle((status == TransportStatus.Repairing ? _repairSpeedUpText : _returnSpeedUpText).Localize());
        _transportSpeedUpCostSub = Observable
            .Interval(_updatePeriod)
            .Subscribe(this, static (_, panel) => panel.UpdateTransportSpeedUpCost());
    }

    private void UpdateGoldValue()
    {
        if (_buttonTransitionHandler is null)
            return;
        if (IsCanSpendByCost())
            _buttonTransitionHandler.ShowAffordableState();
        else
            _buttonTransitionHandler.ShowNotAffordableState();
    }

    private void UpdateTransportSpeedUpCost()
    {
        if (_transportFacility is { } transport)
            _speedUpButton?.Show(transport.CalculateSpeedUpCost());
    }

    /// <summary>
    /// False when there is no transport or no gold controller. The cost is worked out anew at each
    /// call, because it falls with time.
    /// </summary>
    private bool IsCanSpendByCost() =>
        _transportFacility is { } transport
        && (Game.GoldController?.CanSpend(transport.CalculateSpeedUpCost()) ?? false);

    private void TransportSpeedUpButtonHandler()
    {
        // Checked again at the press, since the job may have ended or the gold been spent since
        // the button was drawn.
        if (_transportFacility is not { } transport || !transport.CanBeSpeedUp() || !IsCanSpendByCost())
            return;
        if (Game.GoldController is not { } gold)
            return;
        // Taken once, so the sum spent and the sum reported are the same.
        var price = transport.CalculateSpeedUpCost();
        // Read before SpeedUp, which can change it; the report needs the status that was paid to
        // end.
        var status = transport.TransportStatus.Value;
        gold.SpendGold(price, GoldSink.SpeedUpTransport);
        transport.SpeedUp();
        EndRefresh();
        ProductAnalyticsHelper.OnGoldSpent(
            status == TransportStatus.AwayInMission
                ? GoldSpendingReasonType.ReturnTransport
                : GoldSpendingReasonType.RepairTransport,
            price
        );
    }

    private void EndRefresh()
    {
        _transportSpeedUpCostSub?.Dispose();
        _transportSpeedUpCostSub = null;
    }
}

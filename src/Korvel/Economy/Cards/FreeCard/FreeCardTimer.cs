/*
 * Shows the time left until the next free card by following the card's state. Enabling subscribes
 * to CardState; OnState starts a repeating refresh on Cooldown and ends it on any other state.
 * Disabling drops both subscriptions.
 */
using Korvel.Services.Texts;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>The countdown to the next free card, refreshed while the card cools down and the view is shown.</summary>
public sealed class FreeCardTimer : SceneComponent
{
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(0.3);

    public Label? _timerText;

    private IDisposable? _stateSub;
    private IDisposable? _sub;

    protected override void OnEnabled()
    {
        _stateSub?.Dispose();
        _stateSub = Game.FreeStoreCardOrNone?.CardState.Subscribe(this, static (state, timer) => timer.OnState(state));
    }

    protected override void OnDisabled()
    {
        _stateSub?.Dispose();
        _stateSub = null;
        StopRefresh();
    }

    /// <summary>Leaving the cooldown keeps the last text.</summary>
    private void OnState(FreeStoreCardState state)
    {
        StopRefresh();
        if (state != FreeStoreCardState.Cooldown)
            return;
        // The interval's first tick comes only after a full period, so the text is filled here
        // first.
        Refresh();
        _sub = Observable.Interval(RefreshPeriod).Subscribe(this, static (_, timer) => timer.Refresh());
    }

    private void Refresh()
    {
        if (_timerText is null)
            return;
        // Looked up at each call because a cooldown restarted during Cooldown replaces the timer
        // object without a change of state.
        var timer = Game.FreeStoreCardOrNone?.NextFreeCardTimer;
        _timerText.Text = timer is null ? "" : timer.TimeLeft().LocalizedAsTotalHoursMinutesShort();
    }

    private void StopRefresh()
    {
        _sub?.Dispose();
        _sub = null;
    }
}

/*
 * Draws the balance when shown, then follows GoldBalanceMessage until purged. A message without
 * delay writes its own amount at once. A delayed one starts a timer, and when that ends Refresh
 * reads the balance from the gold controller, so the number is the one valid at that moment.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The gold counter. A delayed balance waits, so flying coins land before the number changes.</summary>
public sealed class GoldPanel : UIElement
{
    public required Label _text;

    private IDisposable? _timerDis;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        Refresh();
        App.MessageBroker.Receive<GoldBalanceMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (m, self) => self.OnBalance(m));
    }

    protected override void OnHide(TransitionMode mode) => CancelTimer();

    private void OnBalance(GoldBalanceMessage message)
    {
        if (message.delayToUIUpdate <= float.Epsilon)
        {
            // A negative amount reads 0.
            _text.Text = Math.Max(message.gold, 0).ToString(CultureInfo.InvariantCulture);
            return;
        }
        // One timer waits at a time: a second delayed message drops the first and starts its own
        // full wait.
        CancelTimer();
        _timerDis = Observable
            .Timer(TimeSpan.FromSeconds(message.delayToUIUpdate), FrameStreams.ScaledTime)
            .Subscribe(this, static (_, self) => self.Refresh());
    }

    private void Refresh()
    {
        // Without a gold controller the text stays as it is.
        if (Game.HasGoldController)
            _text.Text = Game.GoldController.GoldLeft.ToString(CultureInfo.InvariantCulture);
    }

    private void CancelTimer()
    {
        _timerDis?.Dispose();
        _timerDis = null;
    }
}

using Korvel.Core.Messaging;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's button of the chained offer: there exactly while the offer is active, with its time left beneath. A tap
/// opens the offer's screen, unless a tutorial runs.
/// </summary>
public sealed class ObserveChainedOfferButton : UIElement
{
    public Label? _timer;
    public Button? button;

    private IDisposable? _sub;
    private long _shownSecond;
    private Label? _shownLabel;

    protected override void OnCreated() => button?.OnClick.Add(this, static _ =>
        {
            if (Game.Tutorial?.IsAnyScenarioActive() != true)
                UiManager.Instance?.ShowUiElement(UiElementType.ChainedOffer, null, TransitionMode.OpenOrClose);
        });

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.ChainedOfferController is not { } offer)
        {
            SceneObject.SetActive(false);
            return;
        }
        offer.IsActive.UntilPurge(this).Subscribe(this, static (active, self) => self.Follow(active));
    }

    protected override void OnHide(TransitionMode mode) => StopCountdown();

    protected override void OnDestroyed() => StopCountdown();

    private void Follow(bool active)
    {
        SceneObject.SetActive(active);
        StopCountdown();
        if (!active)
            return;
        Redraw();
        _sub = FrameStreams.EveryUpdate().Subscribe(this, static (_, self) => self.Redraw());
    }

    private void Redraw()
    {
        if (_timer is null)
            return;
        // The text shows whole seconds at most, so it is written again only when the second shown changes.
        var left = Game.ChainedOfferController?.Timer?.TimeLeft();
        var second = left is { } time ? time.Ticks / TimeSpan.TicksPerSecond : long.MinValue;
        if (second == _shownSecond && _shownLabel == _timer)
            return;
        (_shownSecond, _shownLabel) = (second, _timer);
        _timer.Text = left?.Localized() ?? "";
    }

    private void StopCountdown()
    {
        _shownLabel = null;
        _sub?.Dispose();
        _sub = null;
    }
}

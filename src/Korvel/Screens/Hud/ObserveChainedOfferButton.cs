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
        if (_timer is not null)
            _timer.Text = Game.ChainedOfferController?.Timer is { } timer ? timer.TimeLeft().Localized() : "";
    }

    private void StopCountdown()
    {
        _sub?.Dispose();
        _sub = null;
    }
}

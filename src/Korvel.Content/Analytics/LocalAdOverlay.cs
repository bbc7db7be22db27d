using System.Globalization;
using Korvel.Platform.Ads;
using Korvel.Platform.Services;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;

namespace Korvel.Content.Analytics;

/// <summary>
/// The local advertisement: a full-screen card that says plainly that nothing is sold, counts down, and then lets the
/// player collect; it can be closed at any time, by its button or by Esc. It serves the local ad network while it is in
/// the scene.
/// </summary>
public sealed class LocalAdOverlay : SceneComponent, IAdOverlay, IBackButtonHandler
{
    public Canvas? canvas;
    public CanvasRaycaster? raycaster;
    public Label? kind;
    public Label? countdown;
    public Button? close;
    public Button? collect;

    private Action<AdOverlayOutcome>? _done;
    private double _endsAt;
    private int _shownSeconds = -1;

    protected override void OnStarted()
    {
        if (PlatformProviders.AdNetwork is LocalAdNetwork network)
            network.Overlay = this;
        close?.OnClick.AddListener(() => End(AdOverlayOutcome.ClosedEarly));
        collect?.OnClick.AddListener(() => End(AdOverlayOutcome.Watched));
        SetShown(false);
    }

    public void Show(AdFormat format, float seconds, Action<AdOverlayOutcome> done)
    {
        // A showing still open is closed first, so that each caller hears exactly once.
        End(AdOverlayOutcome.ClosedEarly);
        _done = done;
        _endsAt = Time.UnscaledNow + seconds;
        _shownSeconds = -1;
        if (kind is not null)
            kind.Text = format == AdFormat.Rewarded ? "Watch to the end to earn the reward" : "A short break";
        if (collect is not null)
            collect.SceneObject.SetActive(false);
        SetShown(true);
        // It lies over every screen, so Esc closes it before the screen under it.
        InputController.Instance?.AddBackButtonHandler(this);
        Tick();
    }

    /// <summary>Esc does what the close button does.</summary>
    public void OnBackButton() => End(AdOverlayOutcome.ClosedEarly);

    protected override void OnUpdate()
    {
        if (_done is not null)
            Tick();
    }

    private void Tick()
    {
        var left = (int)Math.Ceiling(Math.Max(0, _endsAt - Time.UnscaledNow));
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        if (countdown is not null)
            countdown.Text = left > 0 ? left.ToString(CultureInfo.InvariantCulture) : "Done";
        if (left == 0 && collect is not null)
            collect.SceneObject.SetActive(true);
    }

    private void End(AdOverlayOutcome outcome)
    {
        if (_done is not { } done)
            return;
        _done = null;
        InputController.Instance?.RemoveBackButtonHandler(this);
        SetShown(false);
        done(outcome);
    }

    private void SetShown(bool shown)
    {
        if (canvas is not null)
            canvas.Enabled = shown;
        if (raycaster is not null)
            raycaster.Enabled = shown;
    }

    protected override void OnDestroyed()
    {
        if (PlatformProviders.AdNetwork is LocalAdNetwork network && network.Overlay == this)
            network.Overlay = null;
        End(AdOverlayOutcome.ClosedEarly);
    }
}

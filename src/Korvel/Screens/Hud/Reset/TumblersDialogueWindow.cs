/*
 * Listens to every tumbler from Show on and, at each change, checks whether all are on; if so, a
 * timer in unscaled time leads to Accept. Hide and destruction end both the listeners and a
 * waiting timer.
 */
using Korvel.Ui.Selectables;

namespace Korvel.Screens.Hud;

/// <summary>
/// Accepts a short delay after all its tumblers are on. The delay, once started, runs out even if one is switched off
/// again.
/// </summary>
public sealed class TumblersDialogueWindow : DialogueWindow
{
    public ToggleButton[] _toggles = [];
    public float _delay = 2;

    private IDisposable? _sub;
    private IDisposable? _timeDelaySub;

    public override void Show(Action onAccept, Action onDecline)
    {
        base.Show(onAccept, onDecline);
        EndSubscriptions();
        var subscriptions = new CompositeDisposable();
        foreach (var toggle in _toggles)
            toggle.Pressed.Subscribe(this, static (_, self) => self.OnToggled()).AddTo(subscriptions);
        _sub = subscriptions;
    }

    public override void Hide()
    {
        base.Hide();
        // Goes before the tumblers are switched off, so the reset does not run OnToggled.
        EndSubscriptions();
        foreach (var toggle in _toggles)
            toggle.Set(false);
    }

    protected override void OnDestroyed() => EndSubscriptions();

    private void OnToggled()
    {
        foreach (var toggle in _toggles)
        {
            if (!toggle.Pressed.CurrentValue)
                return;
        }
        // Only one timer runs: if a tumbler goes off and all are on again after 1 second of a
        // 2-second delay, the full 2 seconds start anew.
        _timeDelaySub?.Dispose();
        _timeDelaySub = Observable
            .Timer(TimeSpan.FromSeconds(_delay), FrameStreams.UnscaledTime)
            .Subscribe(this, static (_, self) => self.Accept());
    }

    private void EndSubscriptions()
    {
        _sub?.Dispose();
        _timeDelaySub?.Dispose();
        (_sub, _timeDelaySub) = (null, null);
    }
}

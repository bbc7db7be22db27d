/*
 * Alternates between waiting for a press and timing the hold. StartTracking listens for one press;
 * OnPressed swaps that for one release listener plus a per-frame Tick, and the release leads back
 * to StartTracking with the time at zero. Hide, destruction and a completed hold all end through
 * EndTracking.
 */
using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>Accepts once its button has been held down without a break for the set time; letting go starts over.</summary>
public sealed class PushButtonDialogueWindow : DialogueWindow
{
    public required Button _button;
    public float _timeToPushToComplete = 3;
    public ProgressBar? _progressBar;

    private IDisposable? _sub;
    private IDisposable? _holding;
    private float _timeElapsed;

    public override void Show(Action onAccept, Action onDecline)
    {
        base.Show(onAccept, onDecline);
        StartTracking();
    }

    public override void Hide()
    {
        base.Hide();
        EndTracking();
    }

    protected override void OnDestroyed() => EndTracking();

    private void StartTracking()
    {
        EndTracking();
        _timeElapsed = 0;
        _progressBar?.SetValue(0);
        _sub = _button.OnPointerDownAsObservable().Take(1).Subscribe(this, static (_, self) => self.OnPressed());
    }

    private void OnPressed()
    {
        _sub?.Dispose();
        _sub = _button.OnPointerUpAsObservable().Take(1).Subscribe(this, static (_, self) => self.StartTracking());
        _holding = FrameStreams.EveryUpdate().Subscribe(this, static (_, self) => self.Tick());
    }

    private void Tick()
    {
        // Unscaled time counts the hold even when the game's time scale is zero; with 3 seconds to
        // reach, 1.5 held shows as 0.5.
        _timeElapsed += Time.UnscaledDeltaTime;
        _progressBar?.SetValue(_timeElapsed / _timeToPushToComplete);
        if (_timeElapsed < _timeToPushToComplete)
            return;
        // Ended before Accept, so tracking started by the accept callback is not torn down here.
        EndTracking();
        Accept();
    }

    private void EndTracking()
    {
        _sub?.Dispose();
        _holding?.Dispose();
        (_sub, _holding) = (null, null);
    }
}

/*
 * Mirrors the slider's normalized position on the optional bar and accepts when it reaches 1. The
 * listener lives from Show to Hide or destruction, and a repeated Show replaces it.
 */
using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>Accepts once its slider is dragged all the way to its end.</summary>
public sealed class SliderDialogueWindow : DialogueWindow
{
    public required Slider _slider;
    public ProgressBar? _progressBar;

    private IDisposable? _listener;

    public override void Show(Action onAccept, Action onDecline)
    {
        base.Show(onAccept, onDecline);
        _listener?.Dispose();
        _listener = _slider.OnValueChanged.AsObservable().Subscribe(this, static (_, self) => self.OnValueChanged());
    }

    public override void Hide()
    {
        base.Hide();
        _listener?.Dispose();
        _listener = null;
        // The listener is already gone, so this reset does not reach OnValueChanged and the bar
        // has to be cleared separately.
        _slider.NormalizedValue = 0;
        _progressBar?.SetValue(0);
    }

    protected override void OnDestroyed() => _listener?.Dispose();

    private void OnValueChanged()
    {
        var value = _slider.NormalizedValue;
        _progressBar?.SetValue(value);
        if (value >= 1)
            Accept();
    }
}

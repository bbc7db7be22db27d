/*
 * Writes a growing prefix of the text into the label on a repeating timer. The subscription
 * doubles as the typing state: OnShow replaces it, and Stop clears it at the end or on hiding.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>A text that grows by one character a tick until the whole string shows.</summary>
public sealed class TypingText : UIElement<string>
{
    /// <summary>
    /// Seconds per character, so a larger number types more slowly.
    /// </summary>
    public float _typingSpeed = 0.5f;
    public Label? _textRenderer;

    private IDisposable? _sub;
    private string _text = "";
    private int _numberOnCharsShown;

    public bool IsTyping => _sub is not null;

    protected override void OnShow(string text)
    {
        _sub?.Dispose();
        _numberOnCharsShown = 0;
        _text = text ?? "";
        if (_textRenderer is not null)
            _textRenderer.Text = "";
        _sub = Observable
            .Interval(TimeSpan.FromSeconds(_typingSpeed))
            .Subscribe(this, static (_, typing) => typing.Tick());
    }

    protected override void OnHide(TransitionMode mode) => Stop();

    private void Tick()
    {
        if (_numberOnCharsShown < _text.Length)
        {
            _numberOnCharsShown++;
            if (_textRenderer is not null)
                _textRenderer.Text = _text[.._numberOnCharsShown];
        }
        // Checked in the same tick as the last character: "abc" at 0.5 ends at 1.5 seconds. An
        // empty text stops at the first tick.
        if (_numberOnCharsShown >= _text.Length)
            Stop();
    }

    private void Stop()
    {
        _sub?.Dispose();
        _sub = null;
    }
}

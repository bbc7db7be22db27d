/*
 * Lays out the full text at once with zero alpha, then gives the characters back their alpha one
 * by one, so the layout does not shift while typing. OnUpdate turns frame time into ticks, and
 * _characterIndex marks how far the reveal has come.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>A text revealed one character per tick, as if typed; a space takes its tick too.</summary>
public sealed class TeletypeText : UIElement
{
    public required Label _textPanel;
    public float _delay = 0.01f;

    private int _characterIndex;
    private bool _running;
    private float _sinceTick;
    private Color _oldColor;
    private float _oldAlpha;

    protected override void OnCreated()
    {
        // Taken once, before HideText first clears the alpha; read later, it could be the hidden
        // colour.
        _oldColor = _textPanel.Color;
        _oldAlpha = _oldColor.A;
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _running = false;
        _characterIndex = 0;
        _textPanel.Text = obj as string ?? "";
        HideText();
        (_running, _sinceTick) = (true, 0);
    }

    protected override void OnHide(TransitionMode mode) => _running = false;

    /// <summary>Every character is there, with its own colour, but none can be seen.</summary>
    public void HideText()
    {
        _textPanel.ForceRebuild();
        _textPanel.Color = _oldColor.WithAlpha(0);
    }

    public void ShowAllText()
    {
        _running = false;
        _textPanel.ForceRebuild();
        _textPanel.Color = _oldColor;
        // Puts the index at the end, so IsMessageCompletelyVisible holds at once.
        _characterIndex = _textPanel.CharacterCount;
    }

    public bool IsMessageCompletelyVisible() => _characterIndex >= _textPanel.CharacterCount;

    protected override void OnUpdate()
    {
        if (!_running)
            return;
        // Without this, a delay of zero would never use up _sinceTick in the loop below.
        if (_delay <= 0)
        {
            ShowAllText();
            return;
        }
        _sinceTick += Engine.Frames.Time.DeltaTime;
        // A slow frame reveals several characters: at a delay of 0.01, a frame of 0.035 gives
        // three ticks and carries about 0.005 over.
        while (_running && _sinceTick >= _delay)
        {
            _sinceTick -= _delay;
            Tick();
        }
    }

    private void Tick()
    {
        if (_characterIndex >= _textPanel.CharacterCount)
        {
            _running = false;
            return;
        }
        // Invisible characters such as spaces are skipped here but still advance the index.
        if (_textPanel.IsCharacterVisible(_characterIndex))
            _textPanel.SetCharacterAlpha(_characterIndex, _oldAlpha);
        _characterIndex++;
    }
}

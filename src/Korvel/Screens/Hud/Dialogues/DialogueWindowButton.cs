/*
 * Passes each click on to the window as Accept or Decline, according to the _accept flag. The
 * subscription lasts from OnCreated to OnDestroyed, so hiding and showing the window again needs
 * no new one.
 */
namespace Korvel.Screens.Hud;

/// <summary>Answers its dialogue window: accepts it, or declines it.</summary>
public sealed class DialogueWindowButton : SceneComponent
{
    public required Button _button;
    public required DialogueWindow _dialogueWindow;
    public bool _accept;

    private IDisposable? _click;

    protected override void OnCreated() =>
        _click = _button.OnClickAsObservable().Subscribe(this, static (_, self) => self.OnClick());

    protected override void OnDestroyed() => _click?.Dispose();

    private void OnClick()
    {
        if (_accept)
            _dialogueWindow.Accept();
        else
            _dialogueWindow.Decline();
    }
}

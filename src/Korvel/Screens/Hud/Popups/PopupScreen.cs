using Korvel.Core.Messaging;
using Korvel.Services.Audio;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The game's speech and message popup: a typed-out text, the speaker's picture, and next, previous and close
/// buttons whose clicks other code follows.
/// </summary>
public sealed class PopupScreen : UIElement
{
    public PopupSettingsHandler[] _settingsHandlers = [];
    public required TeletypeText _message;
    public required SpriteLoader _speaker;
    public required Button _nextButton;
    public required Button _previousButton;
    public required Button _closeButton;
    public required SceneObject _hideCatcher;
    public required SceneObject _raycastBlocker;

    /// <summary>Heard with each message only while a tutorial scenario runs.</summary>
    public AudioClipPlayback? messageSound;

    private PopupScreenContent? _content;
    private readonly Signal<Unit> _onNextButton = new();
    private readonly Signal<Unit> _onPreviousButton = new();
    private readonly Signal<Unit> _onCloseButton = new();
    private IDisposable? _closeListener;

    public override UiElementType UiElementType => UiElementType.PopupScreen;

    public Observable<Unit> OnNextButton => _onNextButton;
    public Observable<Unit> OnPreviousButton => _onPreviousButton;
    public Observable<Unit> OnCloseButton => _onCloseButton;

    public PopupScreenContent? Content => _content;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _nextButton
            .OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(_onNextButton, static (_, s) => s.OnNext(Unit.Default));
        _previousButton
            .OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(_onPreviousButton, static (_, s) => s.OnNext(Unit.Default));
        _closeButton
            .OnClickAsObservable()
            .UntilPurge(this)
            .Subscribe(_onCloseButton, static (_, s) => s.OnNext(Unit.Default));
        // Added after the close stream, so listeners hear the click before the popup starts to hide.
        _closeListener?.Dispose();
        _closeListener = _closeButton
            .OnClickAsObservable()
            .Subscribe(this, static (_, self) => self.Hide(TransitionMode.OpenOrClose));

        _hideCatcher.SetActive(false);
        _raycastBlocker.SetActive(true);
        var settings = default(PopupSettings);
        if (obj is PopupScreenContent content)
        {
            _content = content;
            Display(content);
            settings = content.Settings;
        }
        ApplySettings(settings);

        _nextButton.SceneObject.SetActive(false);
        _previousButton.SceneObject.SetActive(false);
        _closeButton.SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _message.Hide(TransitionMode.OpenOrClose);
        _closeListener?.Dispose();
        _closeListener = null;
        _hideCatcher.SetActive(false);
        _raycastBlocker.SetActive(true);
    }

    /// <summary>New content on the open popup; the buttons and the hide catcher stay as they are.</summary>
    public void ShowContent(PopupScreenContent content)
    {
        _content = content;
        Display(content);
        ApplySettings(content.Settings);
    }

    public void ShowNextButton() => _nextButton.SceneObject.SetActive(true);

    public void HideNextButton() => _nextButton.SceneObject.SetActive(false);

    public void ShowPreviousButton() => _previousButton.SceneObject.SetActive(true);

    public void HidePreviousButton() => _previousButton.SceneObject.SetActive(false);

    public void ShowCloseButton() => _closeButton.SceneObject.SetActive(true);

    public void HideCloseButton() => _closeButton.SceneObject.SetActive(false);

    public void ActivateHideCatcher()
    {
        _hideCatcher.SetActive(true);
        _raycastBlocker.SetActive(false);
    }

    /// <summary>
    /// Lets taps beside the message reach what lies under it, for a message that stays up while the player does what
    /// it asks in the world. Showing the popup again blocks them again.
    /// </summary>
    public void LetTapsThrough()
    {
        _hideCatcher.SetActive(false);
        _raycastBlocker.SetActive(false);
    }

    public bool IsMessageCompletelyVisible() => _message.IsMessageCompletelyVisible();

    public void DisplayFullMessage() => _message.ShowAllText();

    private void Display(PopupScreenContent content)
    {
        _message.Show(content.Text, TransitionMode.OpenOrClose);
        if (Game.Tutorial?.IsAnyScenarioActive() == true)
            messageSound?.Play();
        if (content.Source is not { } picture)
        {
            _speaker.image?.SceneObject.SetActive(false);
            return;
        }
        _speaker.image?.SceneObject.SetActive(true);
        _speaker.LoadImmediate(picture, true);
    }

    private void ApplySettings(PopupSettings settings)
    {
        foreach (var handler in _settingsHandlers)
            handler.OnSettingsSet(settings);
    }
}

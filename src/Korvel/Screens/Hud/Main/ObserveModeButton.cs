using Korvel.Agents.Observing;
using Korvel.Core.Extensions;
using Korvel.Core.Messaging;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Switches watching the base's people on and off; its look follows the base's observing mode.</summary>
public sealed class ObserveModeButton : UIElement
{
    public required Button _button;
    public required SpriteLoader _buttonSpriteLoader;
    public required ObserveModeButtonConfig _config;

    /// <summary>A line beside the button that says for a moment what the tap changed; without one, only the icon does.</summary>
    public Label? _hint;

    /// <summary>What holds the line and is shown with it; the line itself when none.</summary>
    public SceneObject? _hintPlate;
    public LocalizableText _watchingOnText = new();
    public LocalizableText _watchingOffText = new();

    /// <summary>Frames the line stays up.</summary>
    public int _hintFrames = 150;

    private ObservingModeController? _observingController;
    private bool _toggled;
    private int _hintsShown;

    public bool Toggled => _toggled;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _observingController = Game.CurrentCenter?.ObservingModeController;
        if (_observingController is null)
            return;
        // The look follows the mode from the first value on: every base starts observable, so forcing the
        // untoggled look here would show the opposite of what a tap on a person does.
        _observingController.ObservingMode.UntilPurge(this).Subscribe(this, static (m, self) => self.Draw(m));
        _button.OnClick.RemoveListener(OnClick);
        _button.OnClick.AddListener(OnClick);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _button.OnClick.RemoveListener(OnClick);
        _buttonSpriteLoader.Purge();
        _hintsShown++;
        HintHolder?.SetActive(false);
    }

    private SceneObject? HintHolder => _hintPlate ?? _hint?.SceneObject;

    private void OnClick()
    {
        if (_observingController is not { } observing)
            return;
        observing.OnObserveButtonClicked();
        ShowHint(observing.ObservingMode.CurrentValue != ObservingMode.Unobservable);
    }

    private void ShowHint(bool watching)
    {
        if (_hint is not { } hint)
            return;
        hint.Text = (watching ? _watchingOnText : _watchingOffText).Localize();
        var holder = _hintPlate ?? hint.SceneObject;
        holder.SetActive(true);
        var shown = ++_hintsShown;
        this.InvokeAfterFrames(
            () =>
            {
                if (shown == _hintsShown)
                    holder.SetActive(false);
            },
            _hintFrames
        );
    }

    private void Draw(ObservingMode mode)
    {
        _toggled = mode switch
        {
            ObservingMode.Unobservable => false,
            ObservingMode.Observable or ObservingMode.ObservingSingleUnit => true,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
        _buttonSpriteLoader.LoadImmediate(
            _toggled ? _config.ToggledSpriteSource : _config.UntoggledSpriteSource,
            setNativeSize: false
        );
    }
}

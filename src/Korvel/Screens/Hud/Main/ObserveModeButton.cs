using Korvel.Agents.Observing;
using Korvel.Core.Messaging;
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

    private ObservingModeController? _observingController;
    private bool _toggled;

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
    }

    private void OnClick() => _observingController?.OnObserveButtonClicked();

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

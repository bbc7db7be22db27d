/*
 * Subscribes at start to the button's pressed state. The reactive property emits its current value
 * on subscribing, so the handler shows the starting state before any click.
 */
using Korvel.Ui.Displayables;

namespace Korvel.Ui.Selectables;

/// <summary>Shows a button's pressed state through a state handler.</summary>
public class SelectableToHandlerAdapter : MonoReactive
{
    public SelectedStateHandler? _handler;
    public ButtonWithSelectedState? _selectable;

    protected override void OnStarted()
    {
        if (_selectable is null)
            return;
        AddSub(_selectable.Pressed.Subscribe(this, static (pressed, self) => self._handler?.Select(pressed)));
    }
}

namespace Korvel.Ui.Selectables;

/// <summary>Keeps pressed only the button last clicked through it.</summary>
public class SelectableRadioButtonsMediator : SceneComponent
{
    private readonly HashSet<SelectableRadioButton> _buttons = [];
    private SelectableRadioButton? _selected;

    /// <summary>A button that starts pressed counts as the one last clicked.</summary>
    public void Add(SelectableRadioButton button)
    {
        _buttons.Add(button);
        if (button.Pressed.CurrentValue && !_selected.IsAlive())
            _selected = button;
    }

    public void Remove(SelectableRadioButton button) => _buttons.Remove(button);

    public void OnClicked(SelectableRadioButton button)
    {
        if (_selected.IsAlive())
            _selected.Select(false);
        _selected = button;
        button.Select(true);
    }
}

/*
 * Runs one authored event executioner on selection and another on unselection; an executioner left
 * unset makes that change silent.
 */
using Korvel.Ui.Colors;

namespace Korvel.Ui.Selectables;

public class EventSelectedStateHandler : SelectedStateHandler
{
    public EventExecutionerComponent? _onSelected;
    public EventExecutionerComponent? _onUnselected;

    protected override void OnSelected() => _onSelected?.Execute();

    protected override void OnUnselected() => _onUnselected?.Execute();
}

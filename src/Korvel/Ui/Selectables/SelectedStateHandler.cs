/*
 * Turns a boolean into one of two hooks that subclasses fill in; repeated equal values run the
 * hook again.
 */
namespace Korvel.Ui.Selectables;

/// <summary>What a selection looks like.</summary>
public abstract class SelectedStateHandler : SceneComponent
{
    public void Select(bool value)
    {
        if (value)
            OnSelected();
        else
            OnUnselected();
    }

    protected abstract void OnSelected();

    protected abstract void OnUnselected();
}

namespace Korvel.Ui.Selectables;

/// <summary>A button that stays pressed, as a selection.</summary>
public abstract class ButtonWithSelectedState : ButtonClicker
{
    public abstract ReadOnlyReactiveProperty<bool> Pressed { get; }
}

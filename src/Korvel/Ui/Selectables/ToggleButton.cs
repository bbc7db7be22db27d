/*
 * Holds its pressed state in a reactive property that clicks flip and Set overwrites.
 */
namespace Korvel.Ui.Selectables;

/// <summary>Each click turns it over.</summary>
public class ToggleButton : ButtonWithSelectedState
{
    public bool startPressed;

    private ReactiveProperty<bool>? _pressed;

    public override ReadOnlyReactiveProperty<bool> Pressed => State;

    /// <summary>
    /// Created on first use, so startPressed counts only until then.
    /// </summary>
    private ReactiveProperty<bool> State => _pressed ??= new(startPressed);

    public void Set(bool value) => State.Value = value;

    protected override void OnClick() => State.Value = !State.Value;
}

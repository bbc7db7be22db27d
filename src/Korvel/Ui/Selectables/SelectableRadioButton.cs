namespace Korvel.Ui.Selectables;

/// <summary>One of the buttons of a mediator, of which the one last clicked is pressed.</summary>
public class SelectableRadioButton : ButtonWithSelectedState
{
    public bool startPressed;
    public SelectableRadioButtonsMediator? _radioButtonsMediator;

    private readonly Subject<Unit> _onClickedWhileSelected = new();
    private ReactiveProperty<bool>? _pressed;

    public override ReadOnlyReactiveProperty<bool> Pressed => State;

    /// <summary>A click on the button that was already pressed, for screens that close or refresh on it.</summary>
    public Observable<Unit> OnClickedWhileSelected => _onClickedWhileSelected;

    private ReactiveProperty<bool> State => _pressed ??= new(startPressed);

    public void Select(bool value) => State.Value = value;

    protected override void OnStarted() => _radioButtonsMediator?.Add(this);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _radioButtonsMediator?.Remove(this);
    }

    protected override void OnClick()
    {
        if (State.Value)
            _onClickedWhileSelected.OnNext(Unit.Default);
        _radioButtonsMediator?.OnClicked(this);
    }
}

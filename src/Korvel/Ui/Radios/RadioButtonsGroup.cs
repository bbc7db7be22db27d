using Korvel.Ui.Handlers;

namespace Korvel.Ui.Radios;

/// <summary>Keeps one of its buttons selected and reports which one the player picked.</summary>
public class RadioButtonsGroup : SceneComponent, IChildClickHandler<RadioButton>
{
    public RadioButton[] _radioButtons = [];

    private readonly Subject<int> _onButtonPressed = new();
    private readonly ReactiveProperty<int> _selectedTab = new(0);

    public RadioButton[] Buttons => _radioButtons;

    /// <summary>The indices the player or <see cref="FakeClick"/> chose.</summary>
    public Observable<int> OnButtonPressed => _onButtonPressed;

    public ReadOnlyReactiveProperty<int> SelectedTab => _selectedTab;

    public void SetButtons(RadioButton[] buttons) => _radioButtons = buttons;

    public void AddButtons(IEnumerable<RadioButton> buttons) => _radioButtons = [.. _radioButtons, .. buttons];

    public void RemoveButtons(IEnumerable<RadioButton> buttons)
    {
        var removed = buttons.ToHashSet();
        _radioButtons = [.. _radioButtons.Where(button => !removed.Contains(button))];
    }

    public virtual void OnChildClick(RadioButton child)
    {
        if (child.Selected)
            return;
        var index = Array.IndexOf(_radioButtons, child);
        if (index < 0)
        {
            Log.Error(string.Format("{0} не входит в группу {1}", child, SceneObject.Name), this);
            return;
        }
        SetActiveButton(index);
        _onButtonPressed.OnNext(index);
    }

    /// <summary>Selects the button at the index, or none outside the array, and tells the subscribers even if unchanged.</summary>
    public void SetActiveButton(int index)
    {
        for (var i = 0; i < _radioButtons.Length; i++)
            _radioButtons[i].Selected = i == index;
        _selectedTab.OnNext(index);
    }

    /// <summary>Acts as if the player tapped the button, even the selected one.</summary>
    public void FakeClick(int index)
    {
        if (index < 0 || index >= _radioButtons.Length)
            return;
        SetActiveButton(index);
        _onButtonPressed.OnNext(index);
    }

    public void DisableButton(int index) => _radioButtons[index].DisableInteractions();

    public void EnableButton(int index) => _radioButtons[index].EnableInteractions();

    public RadioButton GetButton(int index) => _radioButtons[Math.Clamp(index, 0, _radioButtons.Length - 1)];

    protected override void OnDestroyed() => _selectedTab.Dispose();
}

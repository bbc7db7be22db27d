/*
 * Turns presses into sort requests. A press runs OnSelect, which advances Selection, and
 * ApplyState then redraws the button and raises OnSorted with the key and Direction. The button
 * sorts nothing itself. OnUnselect puts it out without raising the event.
 */
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// Sorts the recruits' list by one key: the first press sorts in the button's direction, each further press turns the
/// order round, and the arrow shows which way it runs.
/// </summary>
public sealed class SortingButton : UIElement
{
    public enum SortingButtonSelectionState
    {
        Unselected = 0,
        FirstClicked = 1,
        ConsequentlyClicked = 2,
    }

    public RecruitsSortingType sortingType;
    public SortingButtonSelectionState defaultSelection;
    public SortingDirection defaultDirection;
    public TransitionButton? button;
    public ColoredStatePanel? coloredState;
    public RectTransform? sortingDirectionIcon;

    public event EventHandler<RecruitsSortingInfo>? OnSorted;

    public SortingButtonSelectionState Selection { get; private set; }

    public SortingDirection Direction { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Selection = defaultSelection;
        Direction = defaultDirection;
        ShowDirection();
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        button?.OnClick.AddListener(OnSelect);
        // Reopening the list keeps the order the player left it in.
        if (Selection == SortingButtonSelectionState.ConsequentlyClicked)
            Selection = SortingButtonSelectionState.FirstClicked;
        // Raises OnSorted again when the button is already selected, so a listener has to be
        // attached before the show to hear it.
        ApplyState();
    }

    /// <summary>
    /// Pairs with the listener added in OnShow. If one were left behind, a single press would run
    /// OnSelect twice and turn the order back.
    /// </summary>
    protected override void OnHide(TransitionMode mode) => button?.OnClick.RemoveAllListeners();

    public void OnSelect()
    {
        Selection =
            Selection == SortingButtonSelectionState.Unselected
                ? SortingButtonSelectionState.FirstClicked
                : SortingButtonSelectionState.ConsequentlyClicked;
        ApplyState();
    }

    /// <summary>
    /// Direction is kept, so the next press sorts the way the arrow last pointed.
    /// </summary>
    public void OnUnselect()
    {
        Selection = SortingButtonSelectionState.Unselected;
        ShowSelected(false);
    }

    /// <summary>
    /// With a Descending default, the first press raises Descending, the second flips and raises
    /// Ascending, the third raises Descending again.
    /// </summary>
    private void ApplyState()
    {
        switch (Selection)
        {
            case SortingButtonSelectionState.Unselected:
                ShowSelected(false);
                return;
            case SortingButtonSelectionState.ConsequentlyClicked:
                FlipDirection();
                break;
        }
        ShowSelected(true);
        OnSorted?.Invoke(this, new RecruitsSortingInfo(sortingType, Direction));
    }

    private void ShowSelected(bool selected)
    {
        sortingDirectionIcon?.SceneObject.SetActive(selected);
        // The panel gets the inverse: true while the button is not selected.
        coloredState?.OnUpdate(!selected);
    }

    private void FlipDirection()
    {
        Direction = Direction == SortingDirection.Ascending ? SortingDirection.Descending : SortingDirection.Ascending;
        ShowDirection();
    }

    private void ShowDirection()
    {
        if (sortingDirectionIcon is null)
            return;
        // Only Y changes, to 1 or -1, which mirrors the arrow vertically and leaves its other axes
        // alone.
        var scale = sortingDirectionIcon.LocalScale;
        sortingDirectionIcon.LocalScale = scale with { Y = Direction == SortingDirection.Ascending ? 1 : -1 };
    }
}

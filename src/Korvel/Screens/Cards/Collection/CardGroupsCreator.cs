/*
 * Keeps a set of CardsGroup objects whose size follows the number asked for: missing ones are
 * cloned from the template, surplus ones destroyed, the rest reused. _headers runs alongside
 * _groups in the same order, without groups that lack a header. After resizing, the header list
 * goes to the tab switcher and the scroller, and the filler is told to measure again.
 */
using Korvel.Ui.Scrolls;

namespace Korvel.Screens.Cards;

/// <summary>The collection's groups, made from one template and kept; their headers steer the rarity tabs.</summary>
public sealed class CardGroupsCreator : SceneComponent
{
    public CardsGroup? _template;
    public LayoutGroup? _parentLayout;
    public RadioButtonsOnScrollMoveSwitcher? _buttonsSwitcher;
    public ScrollToElementProcessor? _scroller;
    public ScrollRectFiller? _rectFiller;

    private readonly List<CardsGroup> _groups = [];
    private readonly List<RectTransform> _headers = [];

    public IReadOnlyList<CardsGroup> GetGroups(int amount)
    {
        var template = _template
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no group to make the collection from.");
        while (_groups.Count < amount)
        {
            var parent = _parentLayout?.RectTransform ?? SceneObject.RectTransform;
            var group = Cloner.Instantiate(template.SceneObject, parent.Transform).Get<CardsGroup>()!;
            group.SceneObject.SetActive(true);
            if (_parentLayout is not null)
                group.LayoutSizeController?.Init(_parentLayout);
            if (group.SkinSetter?.Header is { } header)
                _headers.Add(header);
            _groups.Add(group);
        }
        while (_groups.Count > Math.Max(amount, 0))
        {
            // Removing at a fixed index drops the tail: with 5 groups and amount 3, index 3 goes
            // twice and groups 0 to 2 stay.
            var last = _groups[amount];
            if (last.SkinSetter?.Header is { } header)
                _headers.Remove(header);
            last.SceneObject.Destroy();
            _groups.RemoveAt(amount);
        }
        _buttonsSwitcher?.SetHeaders(_headers);
        _scroller?.SetElements(_headers);
        _rectFiller?.SetupFiller();
        // The caller gets the live list, which the next call resizes.
        return _groups;
    }
}

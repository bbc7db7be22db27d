/*
 * Checks the components that turn a count or a list of items into UI elements, and the listeners
 * that follow them. They shrink in different ways: the hierarchy creator drops clones from the
 * end, the panel creator gives up the first ones, and the layout element keeps spare panels hidden
 * for reuse. The tests therefore copy the earlier elements before changing the count and compare
 * by identity afterwards. Small nested types record drops, clicks and shown items.
 */
using Korvel.Screens.Agents.MissionList;
using Korvel.Ui.Handlers;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;
using Korvel.Ui.Scrolls;

namespace Korvel.Tests.Ui.Lists;

public class ListsTests : ScreenTest
{
    [Fact]
    public void A_shorter_list_gives_up_its_last_clones_and_tells_its_listeners_once()
    {
        var creator = Root.SceneObject.Add(new CountingCreator { template = ButtonTemplate() });
        var changes = 0;
        creator.OnChanged += () => changes++;
        creator.SetListCount(5);
        // Copied before shrinking, because the dropped clones can be identified only by their
        // place among the original five.
        var first = creator.ElementsList.CurrentValue.ToList();

        creator.SetListCount(3);

        // Clones go from the end backwards, index 4 before index 3, and the hook sees each one
        // before it is destroyed.
        Assert.Equal([4, 3], creator.Dropped.Select(dropped => first.IndexOf(dropped)));
        Assert.Equal(first.Take(3), creator.ElementsList.CurrentValue);
        // Two calls give two notices, however many clones each call made or dropped. The count is
        // read before the negative call below, which is treated as zero.
        Assert.Equal(2, changes);
        creator.SetListCount(-1);
        Assert.Empty(creator.ElementsList.CurrentValue);
    }

    [Fact]
    public void An_entry_button_tells_the_nearest_ancestor_which_entry_it_is()
    {
        var picker = Root.SceneObject.Add(new IndexPicker());
        var creator = Root.SceneObject.Add(new IndexedButtonsListCreator { template = ButtonTemplate() });
        creator.SetListCount(2);
        var buttons = creator.ElementsList.CurrentValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            // Offset by ten so that the picked 11 must come from the Index property and not from
            // the place in the list, which would give 1.
            buttons[i].Index = i + 10;
            // Buttons are 200 wide and start 300 apart, so the second spans x from 300 to 500 and
            // the tap at 400 lands in its middle.
            buttons[i].SceneObject.RectTransform.Pin(Alignment.BottomLeft, new(i * 300, 0), new(200, 200));
        }
        Step();

        Tap(new(400, 100));
        Assert.Equal([11], picker.Picked);
    }

    [Fact]
    public void Panels_shown_with_fewer_items_wait_hidden_and_are_reused_for_more()
    {
        var layout = Root.SceneObject.Add(
            new PanelsLayoutElement<Panel> { template = RectTransform.NewObject("Panel").Add(new Panel()) }
        );
        layout.Show(new List<string> { "a", "b", "c", "d" });
        var four = layout.panels.ToList();
        layout.Show(new List<string> { "e", "f" });

        Assert.Equal([true, true, false, false], four.Select(panel => panel.SceneObject.ActiveSelf));
        // Spare panels are switched off but not shown again or cleared, so they still hold "c" and
        // "d".
        Assert.Equal(["e", "f", "c", "d"], four.Select(panel => panel.Shown));

        layout.Show(new List<string> { "1", "2", "3", "4", "5" });
        Assert.Equal(5, layout.panels.Count);
        // Growing to five wakes the same four panels in their old order and adds one new panel at
        // the end.
        Assert.Equal(four, layout.panels.Take(4));
        Assert.Equal("5", layout.panels[4].Shown);
    }

    [Fact]
    public void Asking_for_fewer_panels_gives_up_the_first_ones()
    {
        var creator = Root.SceneObject.Add(
            new PanelsGenericCreator<Panel> { instance = RectTransform.NewObject("Panel").Add(new Panel()) }
        );
        var five = creator.GetPanels(5).ToList();
        var two = creator.GetPanels(2);
        Step();

        // Asking for two out of five leaves those at indexes 3 and 4; the first three are
        // destroyed, so references to them must not be kept.
        Assert.Equal(five.Skip(3), two);
        Assert.All(five.Take(3), panel => Assert.False(panel.SceneObject.IsAlive()));
    }

    [Fact]
    public void The_children_list_holds_a_gap_for_a_child_without_the_component()
    {
        var row = RectTransform.NewObject("Row").Spawn(Root);
        var list = row.Add(new ChildrenAsListOfType());
        RectTransform.NewObject("Plain").Spawn(row.Transform);
        var button = RectTransform.NewObject("Button").Spawn(row.Transform).Add(new Button());
        // Each child keeps its slot, with null for the plain one, so indexes match child order and
        // callers must expect nulls.
        Assert.Equal([null, button], list.GetElements<Button>());
    }

    private static IndexedButton ButtonTemplate()
    {
        // The template is never spawned; it serves as the source for clones.
        var template = RectTransform.NewObject("Entry");
        template.Add(new Image());
        var button = template.Add(new Button());
        return template.Add(new IndexedButton { Button = button });
    }

    [Fact]
    public void A_rebuilt_row_of_mission_group_tabs_becomes_the_scrolls_sections_in_row_order()
    {
        var tab = RectTransform.NewObject("Group");
        tab.Add(new MissionGroupSummaryPanel());
        var creator = Root.SceneObject.Add(
            new MissionGroupPanelListCreator { template = tab.Get<MissionGroupSummaryPanel>() }
        );
        var scroll = Root.SceneObject.Add(new ScrollToElementProcessor());
        Root.SceneObject.Add(
            new ScrollToElementOnListChangedForMissionGroupListener { _listOfType = creator, _scroll = scroll }
        );
        Step();

        creator.SetListCount(3);
        // No frame passes between the count change and this check, so the sections have to be
        // replaced within SetListCount itself.
        Assert.Equal(
            creator.ElementsList.CurrentValue.Select(panel => panel.SceneObject.RectTransform),
            scroll._headers
        );
        creator.SetListCount(1);
        // After shrinking, the removed tabs must be gone from the sections too, or the scroll
        // would hold on to destroyed objects.
        Assert.Equal([creator.ElementsList.CurrentValue[0].SceneObject.RectTransform], scroll._headers);
    }

    private sealed class CountingCreator : HierarchyListCreator<IndexedButton>
    {
        public List<IndexedButton> Dropped { get; } = [];

        protected override void OnBeforeDestroyed(IndexedButton element) => Dropped.Add(element);
    }

    private sealed class IndexPicker : SceneComponent, IChildClickHandler<IndexedButton>
    {
        public List<int> Picked { get; } = [];

        public void OnChildClick(IndexedButton child) => Picked.Add(child.Index);
    }

    public sealed class Panel : UIElement
    {
        public string? Shown { get; private set; }

        /// <summary>
        /// The cast accepts null but throws on an item that is not a string.
        /// </summary>
        protected override void OnShow(object? obj, TransitionMode mode) => Shown = (string?)obj;
    }
}

/*
 * Checks how a row of radio buttons keeps one tab selected and which of its two streams reports a
 * choice. The constructor builds three tabs under the canvas, hands them to the group and
 * subscribes two lists: _pressed fills from OnButtonPressed and _selectedTabs from SelectedTab.
 * Tests then drive the group through its own methods or by taps at screen points, so the positions
 * used in Tab and TapTab have to agree.
 */
using Korvel.Ui.Radios;

namespace Korvel.Tests.Ui.Radios;

public class RadioButtonsGroupTests : ScreenTest
{
    private readonly RadioButtonsGroup _group;
    private readonly RadioButton[] _tabs;
    private readonly List<int> _pressed = [];
    private readonly List<int> _selectedTabs = [];

    public RadioButtonsGroupTests()
    {
        var bar = RectTransform.NewObject("Tabs").Spawn(Root);
        bar.RectTransform.Stretch();
        _group = bar.Add(new RadioButtonsGroup());
        _tabs = [Tab(bar, 0), Tab(bar, 1), Tab(bar, 2)];
        _group.SetButtons(_tabs);
        _group.OnButtonPressed.Subscribe(_pressed.Add);
        _group.SelectedTab.Subscribe(_selectedTabs.Add);
        Step();
        // Whatever SelectedTab sent during set-up is dropped here, so the lists compared in the
        // tests hold just what their own calls caused.
        _selectedTabs.Clear();
    }

    /// <summary>
    /// The second tap on tab 1 adds nothing, so _pressed is [1] and not [1, 1].
    /// </summary>
    [Fact]
    public void A_tapped_tab_is_selected_alone_and_reported_once()
    {
        TapTab(1);
        TapTab(1);

        Assert.Equal([1], _pressed);
        Assert.Equal([false, true, false], _tabs.Select(tab => tab.Selected));
        Assert.Equal(["N", "P", "N"], _tabs.Select(Looks));

        TapTab(2);
        Assert.Equal([1, 2], _pressed);
        Assert.Equal([false, false, true], _tabs.Select(tab => tab.Selected));
    }

    /// <summary>
    /// Two fake clicks give two presses and two selections. SetActiveButton adds a third selection
    /// but no press, hence lists of two and three items.
    /// </summary>
    [Fact]
    public void A_fake_click_on_the_selected_tab_reports_it_again_and_so_does_reselecting_it()
    {
        _group.FakeClick(0);
        _group.FakeClick(0);
        _group.SetActiveButton(0);

        Assert.Equal([0, 0], _pressed);
        Assert.Equal([0, 0, 0], _selectedTabs);
    }

    /// <summary>
    /// SelectedTab becomes 2 although no button turns Selected, so the index in that stream does
    /// not prove that a tab is lit.
    /// </summary>
    [Fact]
    public void A_locked_tab_cannot_be_selected_or_tapped_but_choosing_it_still_reports_its_index()
    {
        _group.DisableButton(2);
        _group.SetActiveButton(2);
        TapTab(2);

        Assert.Equal([false, false, false], _tabs.Select(tab => tab.Selected));
        Assert.Equal(2, _group.SelectedTab.CurrentValue);
        Assert.Empty(_pressed);
        Assert.EndsWith("D", Looks(_tabs[2]));

        _group.EnableButton(2);
        TapTab(2);
        Assert.Equal([2], _pressed);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_fake_click_outside_the_row_does_nothing(int index)
    {
        _group.FakeClick(index);
        Assert.Empty(_pressed);
        Assert.Empty(_selectedTabs);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void Asking_for_a_tab_past_either_end_gives_the_nearest(int index, int expected) =>
        Assert.Same(_tabs[expected], _group.GetButton(index));

    [Fact]
    public void Added_tabs_follow_the_others_and_removed_ones_close_the_gap()
    {
        var extra = Tab(_group.SceneObject, 3);
        _group.AddButtons([extra]);
        _group.RemoveButtons([_tabs[0]]);

        Assert.Equal([_tabs[1], _tabs[2], extra], _group.Buttons);
        // The extra tab still stands in column 3 on the screen, but with tab 0 gone its index in
        // the group is 2, and the index is what gets reported.
        TapTab(3);
        Assert.Equal([2], _pressed);
    }

    [Fact]
    public void A_tab_the_group_does_not_hold_is_logged_and_changes_nothing()
    {
        // Removal takes the tab out of the group but leaves its object on the screen, so the tap
        // still reaches it and the group has to refuse it.
        _group.RemoveButtons([_tabs[1]]);
        TapTab(1);

        ExpectError("не входит в группу Tabs");
        Assert.Empty(_pressed);
        Assert.False(_tabs[1].Selected);
    }

    private static RadioButton Tab(SceneObject bar, int index)
    {
        var tab = RectTransform.NewObject($"Tab{index}").Spawn(bar.Transform);
        tab.RectTransform.Pin(Alignment.BottomLeft, new(index * 250, 100), new(200, 100));
        tab.Add(new Image());
        var log = tab.Add(new LookLog());
        return tab.Add(new RadioButton { _button = tab.Add(new Button()), transitionHandlers = [log] });
    }

    private static string Looks(RadioButton tab) => tab.SceneObject.Get<LookLog>()!.Looks;

    /// <summary>
    /// Hits the middle of a tab: column 1 spans x 250 to 450 and y 100 to 200, so the point is
    /// (350, 150).
    /// </summary>
    private void TapTab(int index) => Tap(new(index * 250 + 100, 150));
}

/*
 * Tests the recruits' list as a whole: whom it shows, in what order, and when the empty message
 * and the recruiter offer appear. Screen() assembles the screen with three sorting buttons and a
 * panel template, and Listed() registers a recruit with the observing controller, which feeds the
 * list. The tests click buttons, add or remove recruits, and read the order back through
 * Rig.Shown(). Sorting is stable and starts from the order last shown, so earlier clicks decide
 * how ties come out.
 */
using Korvel.Agents.Observing;
using Korvel.Agents.Stats;
using Korvel.Combat.Officers;
using Korvel.Recruits.Model;
using Korvel.Recruits.Panels;
using Korvel.Screens.Agents;
using Korvel.Screens.Finances;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;
using Korvel.Tests.Screens.Hud;
using Korvel.Tests.Services.Localizations;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using AgentStat = Korvel.Agents.Stats.Stat;
using SelectionState = Korvel.Screens.Agents.SortingButton.SortingButtonSelectionState;

namespace Korvel.Tests.Screens.Agents;

public sealed class RecruitsScreenTests : AgentWorld
{
    public RecruitsScreenTests()
    {
        HudHelper.Spawn();
        _ = new TextsFixture();
        Finish(new LocalizationController().Initialize());
    }

    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    /// <summary>
    /// Rank, Progress and Unrest are the buttons to click; Sorting(index) gives the sorting
    /// component on the same object, with 0 for rank, 1 for progress and 2 for unrest. Shown()
    /// skips inactive panels, so a closed screen gives an empty list.
    /// </summary>
    private sealed record Rig(
        RecruitsScreen Screen,
        TransitionButton Rank,
        TransitionButton Progress,
        TransitionButton Unrest,
        RecruitPanelsCreator Panels,
        SceneObject Message,
        AgentManagerOfferPanel Offer
    )
    {
        public SortingButton Sorting(int index) => Screen.sortingButtons[index];

        /// <summary>The recruits the shown panels hold, top to bottom.</summary>
        public List<RecruitController?> Shown() =>
            [.. Panels.Panels.Where(panel => panel.SceneObject.ActiveSelf).Select(panel => panel.Recruit)];
    }

    private static Rig Screen()
    {
        var root = RectTransform.NewObject("Recruits").Spawn();
        T Child<T>(string name, T component)
            where T : SceneComponent => root.AddChild(RectTransform.NewObject(name)).Add(component);
        // The template gets rank and unrest configs but no output widgets, since these tests look
        // at the order of recruits and not at what a panel draws.
        var template = Child(
            "Entry",
            new RecruitPanel
            {
                rank = new RecruitRankView
                {
                    rankConfig = new RecruitRankUIConfig
                    {
                        Name = "Ranks",
                        _rankIcons = [null, null, null],
                        _typeNamesForRanks =
                        [
                            .. Enumerable
                                .Range(0, 3)
                                .Select(i => new LocalizableText($"{{test.rank{i}}}") { defineNewKey = true }),
                        ],
                    },
                },
                unrest = new RecruitUnrestView
                {
                    unrestConfig = new UnrestIconsUIConfig
                    {
                        Name = "Unrest",
                        _unrestLevelInfos =
                        [
                            .. Enumerable.Range(0, 4).Select(level => new UnrestLevelInfo { UnrestLevel = level }),
                        ],
                    },
                },
            }
        );
        // The template sits under the same parent as the entries made from it, so left active it
        // would stand among them.
        template.SceneObject.SetActive(false);
        var buttons = new TransitionButton[3];
        // Puts the button and its sorting component on one object and files the button under
        // index. The index must match the position in sortingButtons, or Rig would pair a button
        // with another one's sorting component.
        SortingButton Sorting(int index, RecruitsSortingType type, SelectionState selection)
        {
            buttons[index] = Child("Sort" + type, new TransitionButton());
            var arrow = root.AddChild(RectTransform.NewObject("Arrow" + type)).RectTransform;
            return buttons[index]
                .SceneObject.Add(
                    new SortingButton
                    {
                        sortingType = type,
                        defaultSelection = selection,
                        defaultDirection = SortingDirection.Descending,
                        button = buttons[index],
                        sortingDirectionIcon = arrow,
                    }
                );
        }
        var message = root.AddChild(new SceneObject("NoRecruits"));
        var offer = Child("Offer", new AgentManagerOfferPanel());
        var creator = root.Add(new RecruitPanelsCreator { instance = template, parent = root.RectTransform });
        // The Sorting calls run while this initializer is evaluated, so the buttons array is
        // filled here and must not be read earlier. Rank alone starts as FirstClicked, which gives
        // the screen its default order.
        var screen = root.Add(
            new RecruitsScreen
            {
                sortingButtons =
                [
                    Sorting(0, RecruitsSortingType.Rank, SelectionState.FirstClicked),
                    Sorting(1, RecruitsSortingType.XpProgress, SelectionState.Unselected),
                    Sorting(2, RecruitsSortingType.DesertingPotential, SelectionState.Unselected),
                ],
                noSoldiersMessage = message,
                recruitOfferPanel = offer,
            }
        );
        return new Rig(screen, buttons[0], buttons[1], buttons[2], creator, message, offer);
    }

    /// <summary>
    /// The order of these calls is the order of arrival, which settles ties until a click
    /// rearranges the list.
    /// </summary>
    private RecruitController Listed()
    {
        var recruit = SpawnRecruit();
        Observing.AddObservableRecruit(recruit.AgentObserveController!);
        return recruit;
    }

    private static List<StatValue> Power(float amount) => [new StatValue(AgentStat.Power, amount)];

    /// <summary>
    /// a: rank 0, progress 14/15, unrest 2. b: rank 1, progress 1/6, calm. c: like a, but under contract.
    /// d: the top rank, unrest 1.
    /// </summary>
    private (RecruitController A, RecruitController B, RecruitController C, RecruitController D) Four()
    {
        // The tuple is evaluated from left to right, so the four arrive as a, b, c, d. Training
        // lifts the stat sum of b from 140 to 155 and that of d to 186.
        var (a, b, c, d) = (Listed(), Listed(), Listed(), Listed());
        a.DeserterController!.SetUnrest(2);
        b.ApplyTraining(Power(15));
        c.DeserterController!.SetUnrest(2);
        c.AddContract();
        d.ApplyTraining(Power(45));
        d.ApplyTraining([new StatValue(AgentStat.Perception, 1)]);
        d.DeserterController!.SetUnrest(1);
        return (a, b, c, d);
    }

    [Fact]
    public void Each_sorting_button_sorts_stably_and_a_second_press_turns_the_order_round()
    {
        var (a, b, c, d) = Four();
        var rig = Screen();
        rig.Screen.Show(null);

        // The first button is selected by default: rank, highest first, ties in the order they arrived.
        Assert.Equal([d, b, a, c], rig.Shown());
        // The arrow is flipped through its Y scale: -1 for descending, 1 for ascending.
        Assert.Equal(-1, rig.Sorting(0).sortingDirectionIcon!.LocalScale.Y);
        Assert.True(rig.Sorting(0).sortingDirectionIcon!.SceneObject.ActiveSelf);
        Assert.False(rig.Sorting(1).sortingDirectionIcon!.SceneObject.ActiveSelf);

        rig.Rank.Click();
        // Ranks now run 0, 0, 1, 2. a stays ahead of c because the comparison is turned round, not
        // the list; a plain reversal would give [c, a, b, d].
        Assert.Equal([a, c, b, d], rig.Shown());
        Assert.Equal(1, rig.Sorting(0).sortingDirectionIcon!.LocalScale.Y);

        // Most restless first, the contracted last; the rank button goes out.
        rig.Unrest.Click();
        // a has unrest 2, d has 1 and b has 0. c has 2 as well, but his contract puts him below b.
        Assert.Equal([a, d, b, c], rig.Shown());
        Assert.Equal(SelectionState.Unselected, rig.Sorting(0).Selection);
        Assert.False(rig.Sorting(0).sortingDirectionIcon!.SceneObject.ActiveSelf);

        rig.Unrest.Click();
        Assert.Equal([c, b, d, a], rig.Shown());

        rig.Progress.Click();
        // a and c tie at 14/15, and c leads because the list being sorted was [c, b, d, a]. The
        // top rank counts as more than 14/15.
        Assert.Equal([d, c, a, b], rig.Shown());
        rig.Progress.Click();
        Assert.Equal([b, c, a, d], rig.Shown());
        Assert.Equal(SortingDirection.Ascending, rig.Sorting(1).Direction);
    }

    [Fact]
    public void Reopening_keeps_the_last_order_and_direction_and_a_new_or_leaving_recruit_is_sorted_in()
    {
        var (a, b, c, d) = Four();
        var rig = Screen();
        rig.Screen.Show(null);
        rig.Progress.Click();
        // The first click selects progress in descending order, the second turns it to ascending.
        // Coming from [d, b, a, c], a stays ahead of c.
        rig.Progress.Click();
        Assert.Equal([b, a, c, d], rig.Shown());

        rig.Screen.Hide();
        Assert.Empty(rig.Shown());
        // A click on a closed screen must change nothing: order, direction and selection return as
        // they were.
        rig.Rank.Click();
        rig.Screen.Show(null);
        Assert.Equal([b, a, c, d], rig.Shown());
        Assert.Equal(SortingDirection.Ascending, rig.Sorting(1).Direction);
        Assert.Equal(SelectionState.Unselected, rig.Sorting(0).Selection);

        var e = Listed();
        // With 5 more power e is further along than a and c but still below the top rank, so he
        // belongs between c and d.
        e.ApplyTraining(Power(5));
        Assert.Equal([b, a, c, e, d], rig.Shown());
        Observing.RemoveObservableRecruit(e.AgentObserveController!);
        Observing.RemoveObservableRecruit(a.AgentObserveController!);
        Assert.Equal([b, c, d], rig.Shown());
        var f = Listed();
        Assert.Equal([b, c, f, d], rig.Shown());
        // Five recruits were listed while e was there. Four remain and so do four entries, so none
        // is kept for those who left.
        Assert.Equal(4, rig.Panels.Panels.Count);
    }

    [Fact]
    public void With_nobody_settled_the_message_shows_and_the_recruiter_is_offered_until_he_is_unlocked()
    {
        var rig = Screen();
        rig.Screen.Show(null);
        Assert.True(rig.Message.ActiveSelf);
        Assert.True(rig.Offer.SceneObject.ActiveSelf);
        Assert.Empty(rig.Shown());

        var recruit = Listed();
        Assert.False(rig.Message.ActiveSelf);
        Assert.False(rig.Offer.SceneObject.ActiveSelf);
        Assert.Equal([recruit], rig.Shown());

        Observing.RemoveObservableRecruit(recruit.AgentObserveController!);
        Assert.True(rig.Offer.SceneObject.ActiveSelf);
        rig.Screen.Hide();
        Assert.False(rig.Offer.SceneObject.ActiveSelf);

        // The recruiter is unlocked while the screen is closed, so the next Show has to notice it.
        // The list is still empty, which brings back the message without the offer.
        Game.GameInstanceController!.Entity.GetOrAddComponent<ManagersComponent>()
            ._unlockedManagers.Add(ManagerType.Recruiter);
        rig.Screen.Show(null);
        Assert.True(rig.Message.ActiveSelf);
        Assert.False(rig.Offer.SceneObject.ActiveSelf);
    }
}

/*
 * Opens the recruit selection screen on a squad built by the test and checks both what the squad
 * holds and what the panels show. Most tests call Settled for three recruits, then Open, which
 * ties the squad to the screen; taps go by last name, and Recruit and PanelOf translate between
 * panels and recruits by hash code. Stats and ranks that decide the starting state are set before
 * Open. The popup test needs no squad and spawns its own component.
 */
using Korvel.Agents.Stats;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents.Squads;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Selectables;

namespace Korvel.Playthroughs.Screens;

/// <summary>The recruit selection opened for a squad in the first base: picking, the seats' limit, ranks and sorting.</summary>
public sealed class RecruitSelectionPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static RecruitSelectionScreen? Screen =>
        UiManager.Instance?.GetActiveUiElement<RecruitSelectionScreen>() is { IsShowing: true } screen ? screen : null;

    /// <summary>
    /// Sorted by sibling index, so the result is the order on screen, whatever order the creator
    /// keeps its list in.
    /// </summary>
    private static List<SelectRecruitPanel> Panels() =>
        [.. Screen!._panelListCreator.ElementsList.CurrentValue.OrderBy(panel => panel.Transform.SiblingIndex)];

    /// <summary>
    /// Single throws when the recruit has no panel or more than one, so a missing entry fails here
    /// and not in a later assertion.
    /// </summary>
    private static SelectRecruitPanel PanelOf(RecruitController recruit) =>
        Panels().Single(panel => panel.RecruitInfo!.RecruitControllerHash == recruit.GetHashCode());

    private static bool Greyed(RecruitController recruit) => PanelOf(recruit).SceneObject.Find("FullCover")!.ActiveSelf;

    /// <summary>
    /// Takes the first three settled recruits in the fellowship's order, which the sorting test
    /// relies on for its ties. The long limit leaves them time to settle in by normal play.
    /// </summary>
    private List<RecruitController> Settled()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        _player.WaitUntil(
            () => Game.CurrentCenter!.RecruitFellowship.GetRecruitControllers().Count(r => r.IsSettled) >= 3,
            "three recruits to settle in",
            600
        );
        return [.. Game.CurrentCenter!.RecruitFellowship.GetRecruitControllers().Where(r => r.IsSettled).Take(3)];
    }

    /// <summary>
    /// The squad's limit comes from its one transport, so seats sets how many can be picked. The
    /// transports must be set before index 0 is selected. The squad returned is the one handed to
    /// the screen, so a test can read the picks from it.
    /// </summary>
    private MissionSquad Open(int seats)
    {
        var squad = new MissionSquad(Game.CurrentCenter!.RecruitFellowship.Recruits);
        squad.SetAvailableTransports([new TransportInfo(null, TransportStatus.Available, seats)]);
        squad.SetSelectedTransport(0);
        UiManager.Instance!.ShowUiElement(UiElementType.RecruitSelectionScreen, squad, force: true);
        _player.WaitUntil(() => Screen is not null, "the recruit selection to open", 5);
        _player.Wait(0.5);
        return squad;
    }

    private void Tap(RecruitController recruit) => _player.Tap(recruit.Passport!.GetLastName());

    [Fact]
    public void Picks_stop_at_the_seats_greying_the_rest_and_a_reopened_list_shows_the_squad_as_it_stands()
    {
        var recruits = Settled();
        var squad = Open(seats: 2);
        var confirm = Screen!
            .SceneObject.Find("ConfirmRecruits")!
            .Require<Korvel.Ui.Colors.PaintableGraphicsContainer>();
        Assert.Equal(3, Panels().Count);
        Assert.All(recruits, recruit => Assert.False(Greyed(recruit)));
        // Taken before any pick, as the colour to compare with; only a change is checked, not
        // which colour it becomes.
        var unlit = confirm._graphics[0].Color;

        Tap(recruits[0]);
        Tap(recruits[1]);
        Assert.Equal(2, squad.SelectedRecruits.CurrentValue.Count);
        Assert.NotEqual(unlit, confirm._graphics[0].Color);
        // Full: the one left out is greyed and a tap on it changes nothing; the picked ones stay lit.
        Assert.True(Greyed(recruits[2]));
        Assert.False(Greyed(recruits[0]));
        Tap(recruits[2]);
        Assert.Equal(2, squad.SelectedRecruits.CurrentValue.Count);
        Assert.False(PanelOf(recruits[2]).Selected.CurrentValue);
        Pictures.Shots.Shot(_player, "recruit-selection-full");

        // Putting one back frees a seat: one of two is taken, so the third recruit lights up again
        // and can be picked.
        Tap(recruits[0]);
        Assert.False(Greyed(recruits[2]));
        Assert.False(PanelOf(recruits[0]).Selected.CurrentValue);
        Tap(recruits[2]);
        _player.Tap("ConfirmRecruits");
        _player.WaitUntil(() => Screen is null, "the selection to close", 5);

        // The same squad, now holding recruits 1 and 2, is shown again. The list has to take its
        // picks from the squad, and since 2 of 2 seats are full, recruit 0 comes up greyed.
        UiManager.Instance!.ShowUiElement(UiElementType.RecruitSelectionScreen, squad, force: true);
        _player.WaitUntil(() => Screen is not null, "the recruit selection to open again", 5);
        Assert.True(PanelOf(recruits[1]).Selected.CurrentValue);
        Assert.True(PanelOf(recruits[2]).Selected.CurrentValue);
        Assert.False(PanelOf(recruits[0]).Selected.CurrentValue);
        Assert.False(Greyed(recruits[1]));
        Assert.True(Greyed(recruits[0]));
    }

    [Fact]
    public void A_recruit_below_the_rank_missions_start_at_cannot_be_picked_until_he_ranks_up()
    {
        var recruits = Settled();
        Game.CurrentCenter!.RankSettings.StartingRankForMissions = 1;
        foreach (var recruit in recruits)
            recruit.RecruitRankController.SetRank(0);
        var squad = Open(seats: 3);
        var button = PanelOf(recruits[0])._button!;
        Assert.False(button.Interactable);
        _player.Expect("Rank too low");
        Tap(recruits[0]);
        Assert.Empty(squad.SelectedRecruits.CurrentValue);

        // The list stays open: the button has to follow the rank within one step, and 1 is enough
        // because the starting rank itself is allowed.
        recruits[0].RecruitRankController.SetRank(1);
        _player.Step();
        Assert.True(button.Interactable);
        Tap(recruits[0]);
        Assert.Single(squad.SelectedRecruits.CurrentValue);
    }

    [Fact]
    public void A_stat_button_sorts_by_base_values_keeping_ties_in_order_again_the_other_way_and_lights_its_stat()
    {
        var recruits = Settled();
        // Power 14, 12 and 16, the second's card bonus not counted; speeds tie.
        SetBase(recruits[0], Stat.Power, 14);
        SetBase(recruits[1], Stat.Power, 12);
        SetBase(recruits[2], Stat.Power, 16);
        // A modifier of 100 against bases of 12 to 16: were it counted, the second recruit would
        // top the descending list and not close it.
        recruits[1].StatsEditor!.ReplaceStatModifier(Stat.Power, ModifierType.Term, 100, "card");
        foreach (var recruit in recruits)
            SetBase(recruit, Stat.Speed, 20);
        Open(seats: 3);

        var health = Screen!.SceneObject.Find("SortHealth")!.Require<SelectableRadioButton>();
        Assert.True(health.Pressed.CurrentValue);
        _player.Tap("SortPower");
        Assert.False(health.Pressed.CurrentValue);
        // The first tap puts the highest first: 16, 14, 12. The second tap below turns it to 12,
        // 14, 16.
        Assert.Equal([recruits[2], recruits[0], recruits[1]], Panels().Select(Recruit));
        // Distinct and Single together demand one colour on all the panels, so one plate left
        // unlit fails the test.
        Assert.Equal(Lit, Panels().Select(panel => Plate(panel, "Power")).Distinct().Single());
        Assert.Equal(Unlit, Panels().Select(panel => Plate(panel, "Health")).Distinct().Single());
        _player.Tap("SortPower");
        Assert.Equal([recruits[1], recruits[0], recruits[2]], Panels().Select(Recruit));
        Pictures.Shots.Shot(_player, "recruit-selection-sorted");

        // Equal speeds keep the order the recruits were listed in, whatever the last sorting made of it.
        _player.Tap("SortSpeed");
        Assert.Equal(recruits, Panels().Select(Recruit));
        Assert.Equal(Unlit, Panels().Select(panel => Plate(panel, "Power")).Distinct().Single());
        Assert.Equal(Lit, Panels().Select(panel => Plate(panel, "Speed")).Distinct().Single());
    }

    [Fact]
    public void The_rank_popup_tells_how_many_recruits_have_the_rank_or_that_none_has()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        // Gives the component its own texts, so the check does not depend on the game's wording;
        // [amount] is replaced by the number passed in.
        var shower = new SceneObject("RankPopup")
            .Spawn()
            .Add(
                new RecruitsNotUpgradedPopupShower
                {
                    _notEnoughRecruitsAreMaxedText = new("{test.squad.ranked}")
                    {
                        defineNewKey = true,
                        tempValue = "Only [amount] recruits have the rank for it.",
                    },
                    _zeroRecruitsAreMaxedText = new("{test.squad.none}")
                    {
                        defineNewKey = true,
                        tempValue = "No recruit has the rank for it yet.",
                    },
                }
            );
        shower.ShowNotEnoughRecruitsPopup(2);
        _player.WaitFor("Only 2 recruits have the rank for it.", maxSeconds: 10);
        UiManager.Instance!.HideUiElement(UiElementType.PopupScreen);
        _player.Wait(0.5);
        // Zero picks the other text, in place of a line saying "Only 0 recruits".
        shower.ShowNotEnoughRecruitsPopup(0);
        _player.WaitFor("No recruit has the rank for it yet.", maxSeconds: 10);
    }

    private static RecruitController Recruit(SelectRecruitPanel panel) =>
        Game.CurrentCenter!.RecruitFellowship.GetRecruitControllers()
            .Single(recruit => recruit.GetHashCode() == panel.RecruitInfo!.RecruitControllerHash);

    /// <summary>
    /// The editor takes a change and not a value, so the wanted value minus the current base is
    /// added: from 11 to 14 that is 3. Any stat but Power is read as Speed, so the helper serves
    /// those two only.
    /// </summary>
    private static void SetBase(RecruitController recruit, Stat stat, float value)
    {
        var now = stat == Stat.Power ? recruit.Stats!.Power.Value.Base : recruit.Stats!.Speed.Value.Base;
        recruit.StatsEditor!.AddPermanentChange(stat, value - now);
    }

    private static Color Plate(SelectRecruitPanel panel, string stat) =>
        panel.SceneObject.Find(stat)!.Require<Image>().Color;

    /// <summary>The plate of the stat sorted by, and of the others.</summary>
    private static readonly Color Lit = Korvel.Content.Ui.Theme.Accent.Darker(0.45f);
    private static readonly Color Unlit = Korvel.Content.Ui.Theme.Sunken;
}

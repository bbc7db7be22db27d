/*
 * Plays tutorial steps one after another on real screens and checks which taps let them go on.
 * Player.Play runs a sequence, and a Mark adds its name to _passed when the sequence gets that
 * far, so the list shows where it stands. The click steps restrict input to their one target, so
 * several tests first tap a wrong target, see that _passed is unchanged, and then tap the right
 * one. EnableInput closes such sequences to lift the restriction. The player, Current and _passed
 * come from the base class.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial steps that open screens and let the player press one thing, played by taps.</summary>
public sealed class ScreenStepsPlayTests : TutorialPlayTest
{
    private static UiManager Screens => UiManager.Instance!;

    private static ScenarioStep Mark(string name) => TestScenarios.Mark(name);

    /// <summary>
    /// Reads the full name from the passport attached to the recruit's entity, so that a recruit's
    /// panel can be tapped by its text. A recruit without a passport would throw here.
    /// </summary>
    private static string Name(RecruitController recruit) =>
        EntityBindingsUtility.GetExistingController<PassportController>(recruit.Entity)!.GetFullName();

    private void WaitForScreen(UiElementType type) =>
        _player.WaitUntil(() => Screens.IsShowing(type), type.ToString(), maxSeconds: 5);

    [Fact]
    public void On_the_mission_map_the_player_taps_the_hex_the_transport_and_the_ranked_recruit_the_tutorial_points_at()
    {
        var hangar = Current.HangarController!;
        hangar.ForceBuild();
        // The list pattern matches only when exactly one transport is built and its tier behaviour
        // is set; the panel tapped later needs that vehicle.
        _player.WaitUntil(() => hangar.BuiltTransport is [{ CurrentTierBehaviour: not null }], "the first vehicle", 5);
        var generator = Current.RecruitGenerator!;
        var rookie = _player.Await(generator.SpawnSettledRecruit(-1, null))!;
        var ranked = _player.Await(generator.SpawnSettledRecruit(-1, null))!;
        // Only one of the two settled recruits gets a rank, which makes him the single right
        // answer for ClickOnRecruitInfoPanel; the rookie serves as the wrong one.
        ranked.RecruitRankController.SetRank(1);

        _player.Tap("Missions");
        WaitForScreen(UiElementType.MissionMap);
        // The hex is stored as the context object first, because the highlight, click and
        // unhighlight steps act on whatever the context holds. The mark after the click shows that
        // it was accepted.
        _player.Play(
            new ScrollToMissionHex
            {
                x = 1,
                y = 0,
                scrollDuration = 0.3f,
            },
            Mark("scrolled"),
            new SetMissionHexAsUiElementContext { x = 1, y = 0 },
            new HighlightContextObject(),
            new ClickOnContextObject(),
            new UnhighlightContextObject(),
            Mark("hex"),
            new EnableInput()
        );
        // Even with no delay, the wait and the selection come after the step.
        Assert.Empty(_passed);
        // Half a second outlasts the 0.3 of scrolling, so the sequence has passed its first mark
        // and now stands at the click.
        _player.Wait(0.5);
        Assert.Equal(["scrolled"], _passed);
        Assert.True(App.InputController.IsRestricted);
        // Another hex is out of reach while the lesson waits for this one.
        _player.Tap(UiQuery.ScreenCenter(MissionMapOnScreen.Current!.GetMapHex(0, 1)!.SceneObject));
        _player.Wait(0.2);
        Assert.Equal(["scrolled"], _passed);
        _player.Tap("(1, 0)");
        _player.Wait(0.5);
        Assert.Equal(["scrolled", "hex"], _passed);
        Assert.False(App.InputController.IsRestricted);

        _player.Tap("MissionButton");
        _player.Wait(0.5);
        _player.Play(
            new ClickOnTransportPanel(),
            Mark("transport"),
            new ClickOnRecruitInfoPanel(),
            Mark("ranked"),
            new EnableInput()
        );
        _player.Tap("Transport1");
        _player.Wait(0.2);
        // The list still carries the names from the first sequence, so only its last entry is
        // compared from here on.
        Assert.Equal("transport", _passed[^1]);
        // The recruit with no rank yet is not the one the lesson is about.
        var rookiePanel = Screens
            .GetActiveUiElement(UiElementType.MissionMap)!
            .SceneObject.GetAllInChildren<Korvel.Screens.Agents.RecruitInfoPanel>()
            .First(panel => panel.RecruitController == rookie);
        _player.Tap(UiQuery.ScreenCenter(rookiePanel.SceneObject));
        _player.Wait(0.2);
        Assert.Equal("transport", _passed[^1]);
        _player.Tap(Name(ranked));
        _player.Wait(0.2);
        Assert.Equal("ranked", _passed[^1]);
    }

    [Fact]
    public void On_the_bases_map_only_the_second_bases_tab_takes_the_tutorial_on()
    {
        Screens.ShowUiElement(UiElementType.RelocationScreen);
        WaitForScreen(UiElementType.RelocationScreen);
        // Inactive tabs are dropped, since they could not be tapped. Single then also demands that
        // exactly one visible tab belongs to the second base.
        var tabs = Screens
            .GetActiveUiElement(UiElementType.RelocationScreen)!
            .SceneObject.GetAllInChildren<Korvel.Screens.Agents.Relocation.CenterTab>()
            .Where(tab => tab.SceneObject.ActiveInHierarchy)
            .ToList();
        var second = tabs.Single(tab => tab.CenterType == Korvel.Bases.Centers.CenterType.Center2);
        var first = tabs.First(tab => tab != second);
        _player.Play(new ClickOnSecondCenterTab(), Mark("second"), new EnableInput());
        _player.Wait(0.2);
        Assert.Empty(_passed);
        // The first base's tab is out of reach while the lesson waits for the second.
        _player.Tap(UiQuery.ScreenCenter(first.button.SceneObject));
        _player.Wait(0.2);
        Assert.Empty(_passed);
        _player.Tap(UiQuery.ScreenCenter(second.button.SceneObject));
        _player.Wait(0.2);
        Assert.Equal(["second"], _passed);
    }

    [Fact]
    public void A_tutorial_opens_a_room_on_a_chosen_facility_and_a_tower_as_it_stands_and_a_cancelled_one_opens_nothing()
    {
        var tower = Current.DefenseTowerControllers[0];
        // Paying for the tower and starting its construction puts it between unbuilt and built,
        // the state the screen opened next has to show. The words "Finish now" confirm it.
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(tower.ConstructionCost);
        Assert.True(tower.TryStartConstruction(engineersCount: 1));
        _player.Play(new ShowTowerScreenStep { towerIndex = 0 }, Mark("tower"));
        _player.WaitUntil(() => _passed.Contains("tower"), "the tower's screen", maxSeconds: 5);
        // The construction screen serves both the room to build and the one being built, under the type of the first.
        Assert.NotNull(Screens.GetActiveUiElement<Korvel.Screens.Hud.ModuleConstructionScreen>());
        _player.Expect("Finish now");
        _player.Back();
        _player.WaitUntil(
            () => Screens.GetActiveUiElement<Korvel.Screens.Hud.ModuleConstructionScreen>() is null,
            "the tower to close",
            5
        );
        // Emptied so that the later comparison with "open" and "pressed" does not find "tower" in
        // front of them.
        _passed.Clear();

        var ground = _player.BuildDrills();
        // The order matters: the station can be selected only on a room screen that is already
        // open, and the upgrade button belongs to the selected station. Index 2 is checked against
        // the same position in the room's own list.
        _player.Play(
            new ShowModuleScreenStep { _moduleType = ModuleType.TrainingModule },
            new SelectFacilityStep { facilityIndex = 2 },
            Mark("open"),
            new ClickOnFacilityUpgradeButton(),
            Mark("pressed"),
            new EnableInput()
        );
        _player.WaitUntil(() => _passed.Contains("open"), "the room screen", maxSeconds: 5);
        var screen = Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var selected = screen.SceneObject.GetInChildren<Korvel.Screens.Hud.FacilitiesContainerPanel>()!.SelectedPanel!;
        Assert.Same(ground.Facilities[2], selected.Facility);
        var upgrade = screen.SceneObject.GetInChildren<FacilityUpgradeButton>()!;
        _player.Tap(UiQuery.ScreenCenter(upgrade.SceneObject));
        _player.Wait(0.5);
        Assert.Equal(["open", "pressed"], _passed);
        _player.Back();
        _player.WaitUntil(() => !Screens.IsShowing(UiElementType.ModuleScreen_Built), "the room screen to close", 5);

        var cancelled = _player.Play(
            new ShowModuleScreenStep { _moduleType = ModuleType.TrainingModule },
            Mark("never")
        );
        // Cancelled straight after Play returns, before the test lets any more time pass. The room
        // screen was closed just above, so finding it absent a second later means this sequence
        // did not open it.
        cancelled.Cancel();
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.ModuleScreen_Built));
    }

    [Fact]
    public void A_hired_sergeant_is_shown_the_drill_station_that_has_nobody()
    {
        var ground = _player.BuildDrills();
        var guild = Current.StaffController.SergeantsGuild!;
        // The trigger is armed before the hire, because the hire is the event it must catch.
        _player.Arm([new AssignSergeantTrigger()], new ShowFreeWorkoutScreen(), Mark("shown"));
        _player.Await(guild.CreateInARoom(guild.StaffInfo.Configs[0]));
        _player.WaitUntil(() => _passed.Contains("shown"), "the drill ground's screen", maxSeconds: 5);

        var screen = Screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var selected = screen.SceneObject.GetInChildren<Korvel.Screens.Hud.FacilitiesContainerPanel>()!.SelectedPanel!;
        // Any station will do if it belongs to this ground, is built and has no sergeant, so the
        // checks ask for those three things and not for a fixed index.
        var facility = (Korvel.Bases.Facilities.TrainingFacility)selected.Facility!;
        Assert.Contains(facility, ground.TrainingFacilities);
        Assert.True(facility.IsBuilt);
        Assert.Null(facility.Sergeant);
    }

    [Fact]
    public void The_quest_on_the_hud_and_then_its_reward_are_the_things_to_tap_and_a_tagged_button_can_be_let_through()
    {
        // Tapping the quest opens another screen, which has to be closed before the reward on the
        // HUD can be tapped.
        _player.Play(new ClickOnQuestProgressElement(), Mark("quest"), new EnableInput());
        _player.Wait(0.2);
        Assert.True(App.InputController.IsRestricted);
        _player.Tap("Build the Storeroom");
        _player.Wait(0.5);
        Assert.Equal(["quest"], _passed);
        _player.Back();
        _player.Wait(0.5);

        var storeroom = Current.Storeroom!;
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(storeroom.ConstructionCost);
        Assert.True(storeroom.TryStartConstruction(engineersCount: 1));
        storeroom.ForceCompleteConstruction();
        _player.WaitFor("Claim", maxSeconds: 10);
        // Played only once "Claim" is on screen, so the step has a reward to point at. The second
        // name in _passed shows that the tap got through.
        _player.Play(new ClickOnQuestRewardElement(), Mark("reward"), new EnableInput());
        _player.Tap("Claim");
        _player.Wait(0.5);
        Assert.Equal(["quest", "reward"], _passed);

        const string tag = Korvel.Content.Quests.TutorialHighlights.MissionsButton;
        var missions = App.InputController.GetInputObject(tag)!;
        // Input is shut off first and one tagged object is then let through, so the tap on
        // Missions works although everything else is blocked.
        _player.Play(new DisableInput(), new AddAllowedInputObject { _tag = tag });
        _player.Tap("Missions");
        WaitForScreen(UiElementType.MissionMap);
        _player.Back();
        // Opening and closing the map does not use the permission up: the object stays allowed
        // until the remove step takes it out, which has happened by the time Play returns.
        Assert.Contains(missions.SceneObject, App.InputController.restrictedModule!.Allowed);
        _player.Play(new RemoveAllowedInputObject { _tag = tag });
        Assert.DoesNotContain(missions.SceneObject, App.InputController.restrictedModule.Allowed);
        // Nothing else would lift the restriction set by DisableInput, since neither of the last
        // two sequences ends with EnableInput.
        _player.Play(new EnableInput());
    }
}

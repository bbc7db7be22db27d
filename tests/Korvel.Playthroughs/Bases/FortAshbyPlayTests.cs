using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents.Relocation;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Bases;

/// <summary>The second base as a player meets it: switched to from the first, played a while, left and returned to.</summary>
public sealed class FortAshbyPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static RelocationScreen Screen =>
        (RelocationScreen)UiManager.Instance!.GetActiveUiElement(UiElementType.RelocationScreen)!;

    private void SwitchTo(CenterType type)
    {
        App.GameCycleController.SwitchToCenter(type);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{type} to be loaded", maxSeconds: 30);
        _player.WaitForBase(withStaff: false);
    }

    [Fact]
    public void Finishing_the_camp_s_map_opens_the_fort_and_the_bases_map_tells_each_base_s_state()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var map = Current.MissionMapController!;
        map.ForceFinishMissionsExceptFinal();
        _player.Tap("Missions");
        _player.Wait(1);
        Assert.Equal(CenterStatus.Locked, Game.GetCenter(CenterType.Center2)!.CenterStatus);
        // The last mission before the fort's hex, finished with the map open; the sergeant's word on it is played
        // in the relocation tutorial's own playthrough.
        var last = map.Settings.ShortestPath[^1];
        var mission = map.GetMission(last.X, last.Y)!;
        mission.AddProgress(mission.Status.Goal);
        _player.Step();
        Assert.Equal(CenterStatus.NotActive, Game.GetCenter(CenterType.Center2)!.CenterStatus);
        _player.Back();
        _player.Wait(1);
        Assert.True(_player.Locate("NewBaseMark") != default);

        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        // The camp's own tab: its way on is open, and its hourly income is its own.
        _player.Expect("The way to the next base is open");
        _player.Expect($"+{Game.IncomeController.GetCenterIncome(CenterType.Center1)}");
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        _player.Expect("An old fort on the ridge, for a larger garrison.");
        // Never visited: its missions, when it was last seen and what it earns are not known yet.
        Assert.Equal(3, _player.Texts.Count(text => text == "Classified"));
        _player.Expect("Send a party");
        Assert.True(Screen.relocationSelectionButton.Interactable);
        Pictures.Shots.Shot(_player, "bases-map-fort-opened");
    }

    [Fact]
    public void An_unlocked_base_is_reached_from_the_hud_s_bases_map_and_the_way_back_is_the_same()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        // A locked base is listed without giving away its name.
        Assert.Contains("Classified", _player.Texts);
        Assert.DoesNotContain("Fort Ashby", _player.Texts);
        _player.Back();
        _player.Wait(1);

        // Finishing the first base's map opens the fort, as its last mission does.
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new Korvel.Combat.Messages.CenterUnlockedMessage(CenterType.Center2));
        _player.Step();
        Assert.True(_player.Locate("NewBaseMark") != default);
        _player.Tap("BasesButton");
        _player.WaitFor("Fort Ashby");
        _player.Tap("Fort Ashby");
        _player.WaitFor("Another base:");
        _player.Expect("An old fort on the ridge, for a larger garrison.");
        Pictures.Shots.Shot(_player, "bases-map-fort-ashby");
        _player.Tap("GoThere");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        _player.WaitForBase(withStaff: false, inputFree: true);
        _player.Wait(2);
        Pictures.Shots.Shot(_player, "fort-ashby-arrival");

        _player.Tap("BasesButton");
        _player.WaitFor("Camp Harrow");
        _player.Tap("Camp Harrow");
        _player.WaitFor("Another base:");
        _player.Tap("GoThere");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center1, "the camp to load", 30);
        _player.WaitForBase(withStaff: false);
        Assert.Equal(CenterStatus.NotActive, Game.GetCenter(CenterType.Center2)!.CenterStatus);
    }

    [Fact]
    public void Each_base_keeps_its_own_rooms_and_clock_across_switches_and_a_relaunch()
    {
        _player.WaitForBase(withStaff: false);
        var harrow = Current;
        Assert.Equal(600, harrow.GetModule(ModuleType.Hangar).ConstructionCost);
        var harrowRooms = harrow.InnerModules(true).Select(module => module.Entity.Guid).ToList();

        SwitchTo(CenterType.Center2);
        var ashby = Current;
        Assert.Equal(CenterStatus.Active, ashby.CenterStatus);
        Assert.Equal(CenterStatus.NotActive, harrow.CenterStatus);
        Assert.True(ashby.IsLoadedFirstTime);
        // The fort starts with the rooms its plan gives as built, and its own clock at dawn.
        foreach (var plot in Center2Plan.Plots.Where(p => p.Parent is null && p.State == ModuleState.Built))
            Assert.True(ashby.GetModule(plot.Type).IsBuilt, $"The fort's {plot.Type} is not built.");
        Assert.False(ashby.GetModule(ModuleType.Hangar).IsBuilt);
        // The fort's rooms cost twice the camp's.
        Assert.Equal(1200, ashby.GetModule(ModuleType.Hangar).ConstructionCost);
        Assert.Equal(6, ashby.CenterTimeController.CenterDateTime.Hour);
        // The fort is attacked from the start, not after missions as the first base is.
        Assert.True(ashby.CombatController!.IsActive);
        var ashbyRooms = ashby.InnerModules(true).Select(module => module.Entity.Guid).ToList();

        _player.Wait(10);
        var ashbyTime = ashby.CenterTimeController.CenterDateTime;
        SwitchTo(CenterType.Center1);
        Assert.Same(harrow, Current);
        Assert.Equal(harrowRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.Equal(7, Current.CenterTimeController.CenterDateTime.Hour);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromMinutes(5));
        _player.WaitForBase(withStaff: false);
        Assert.Equal(CenterType.Center1, Current.CenterType);

        SwitchTo(CenterType.Center2);
        Assert.False(Current.IsLoadedFirstTime);
        Assert.Equal(ashbyRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.True(Current.CenterTimeController.CenterDateTime >= ashbyTime);
    }
}

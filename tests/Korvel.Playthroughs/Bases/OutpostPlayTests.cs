/*
 * Plays two journeys between the camp and the outpost on the bases map: one that succeeds and is
 * followed by a quit and a relaunch, and one whose load is made to fail. Both first note cash and
 * room Guids, then compare them after the switch, so these values must be read before leaving.
 * Current is looked up anew on each use, while a controller kept in a local stays the one from
 * before the switch.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Types;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Bases;

/// <summary>The outpost as a player meets it: reached from the camp's bases map, with a wallet of its own.</summary>
public sealed class OutpostPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    /// <summary>
    /// Changes base by the player's own taps and returns once the new base is running and takes
    /// input. The name is both the text waited for on the map and the thing tapped, so it must
    /// match the label shown; the type is what proves the arrival.
    /// </summary>
    private void GoTo(string name, CenterType type)
    {
        _player.Tap("BasesButton");
        _player.WaitFor(name);
        _player.Tap(name);
        _player.WaitFor("Another base:");
        _player.Tap("GoThere");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{name} to load", 30);
        _player.WaitForBase(withStaff: false, inputFree: true);
    }

    [Fact]
    public void The_outpost_is_reached_from_the_bases_map_and_keeps_its_cash_rooms_and_clock_apart_from_the_camp()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var camp = Current;
        var campCash = camp.MoneyController.MoneyLeftInt;

        GoTo("Outpost", CenterType.Center0);
        var outpost = Current;
        Assert.True(outpost.IsLoadedFirstTime);
        Assert.NotSame(camp.MoneyController, outpost.MoneyController);
        // Plots with a parent are passed over, so only the outermost rooms planned as built are
        // checked.
        foreach (var plot in Center0Plan.Plots.Where(p => p.Parent is null && p.State == ModuleState.Built))
            Assert.True(outpost.GetModule(plot.Type).IsBuilt, $"The outpost's {plot.Type} is not built.");
        Assert.Equal(9, outpost.CenterTimeController.CenterDateTime.Hour);
        // Its rooms cost half the camp's.
        Assert.Equal(300, outpost.GetModule(ModuleType.Hangar).ConstructionCost);
        // The outpost's wallet gains 700 and loses 300, a net 400, while the camp's, read through
        // the controller kept from before the switch, must still hold exactly campCash.
        outpost.MoneyController.AddMoney(700);
        Assert.True(outpost.MoneyController.TrySpendMoney(300));
        var outpostCash = outpost.MoneyController.MoneyLeftInt;
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "outpost-arrival");
        Assert.Equal(campCash, camp.MoneyController.MoneyLeftInt);
        var outpostRooms = outpost.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        var outpostTime = outpost.CenterTimeController.CenterDateTime;

        GoTo("Camp Harrow", CenterType.Center1);
        // Within one run a return gives back the very same controller, so the camp's small
        // allowance of 5 covers what it earns around the visit.
        Assert.Same(camp, Current);
        Assert.InRange(Current.MoneyController.MoneyLeftInt, campCash, campCash + 5);

        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        _player.Relaunch(TimeSpan.FromMinutes(5));
        _player.WaitFor("Continue");
        _player.Tap("Continue");
        _player.WaitForBase(withStaff: false, inputFree: true);
        Assert.Equal(CenterType.Center1, Current.CenterType);

        GoTo("Outpost", CenterType.Center0);
        Assert.False(Current.IsLoadedFirstTime);
        // The Guids are compared in order, so rooms built afresh would fail here even if their
        // types matched.
        Assert.Equal(outpostRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        // It kept its own cash and earned only its own small income meanwhile, nothing like the camp's.
        Assert.InRange(Current.MoneyController.MoneyLeftInt, outpostCash, outpostCash + 100);
        // Left mid-morning, its worked-out day ran through the night: the clock reads the next morning, not an earlier hour.
        Assert.True(
            Current.CenterTimeController.CenterDateTime >= outpostTime,
            $"The outpost's clock went back from {outpostTime:HH:mm} to {Current.CenterTimeController.CenterDateTime:HH:mm}."
        );
    }

    [Fact]
    public void A_base_that_cannot_load_leaves_the_player_where_they_were_with_nothing_lost_and_says_so()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The visit loads the outpost once, so that its hangar can be found and altered below, and
        // the return makes the camp the base that the failed switch starts from.
        GoTo("Outpost", CenterType.Center0);
        GoTo("Camp Harrow", CenterType.Center1);
        var id = Game.GameInstanceController!.GameInstanceId;
        var camp = Current;
        var campRooms = camp.InnerModules(true).Select(module => module.Entity.Guid).ToList();

        // The outpost's hangar in a state no version writes: its next load fails.
        var outpost = DimensionsUtility.GetDimension(Game.GetCenter(CenterType.Center0)!.BoundedDimension);
        var hangar = (ModuleStateComponent)
            outpost
                .GetFirstEntityByType(TypeAlias.HangarController)!
                .GetInstanceComponent(TypeAlias.ModuleStateComponent)!;
        hangar.moduleState.Value = (ModuleState)7;
        // Earned after the last save: the failed switch must not take it away.
        camp.MoneyController.AddMoney(1234);
        var cash = camp.MoneyController.MoneyLeftInt;

        // Announced before the taps, because the error comes up during the load they start. GoTo
        // can't be used for them: it waits for the outpost to become the current base, which
        // doesn't happen here.
        _player.AllowError("The controllers of Center0 failed to initialise");
        _player.Tap("BasesButton");
        _player.WaitFor("Outpost");
        _player.Tap("Outpost");
        _player.WaitFor("Another base:");
        _player.Tap("GoThere");
        _player.WaitFor("Could not get there", 30);
        // Free input isn't waited for, as the failure message is still open until Retry is tapped.
        _player.WaitForBase(withStaff: false);
        Pictures.Shots.Shot(_player, "switch-failed");

        // The camp is back under a new controller with the same game id, rooms and cash, so the
        // old local must not be used for checks from here on.
        Assert.NotSame(camp, Current);
        Assert.Equal(CenterType.Center1, Current.CenterType);
        Assert.Equal(id, Game.GameInstanceController!.GameInstanceId);
        Assert.Equal(campRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.InRange(Current.MoneyController.MoneyLeftInt, cash, cash + 5);
        _player.Tap("Retry");
        _player.WaitUntil(
            () => UiManager.Instance!.GetActiveUiElement<TechMessageScreen>() is null,
            "the message to close",
            5
        );
        Assert.True(Current.CenterTimeController.IsActive);
    }
}

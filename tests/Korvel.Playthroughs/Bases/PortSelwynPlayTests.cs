/*
 * Follows the third base from hidden to settled, and in a second test the tutorial that announces
 * it. Fort prepares the start of both: it opens and enters the second base and leaves it with a
 * vehicle and two recruits. The helpers that finish the map act on the current base, so they must
 * run after it, while the fort is still current. The long test then sends the party, visits the
 * harbour, and quits so that the voyage passes offline. Current and Relocation are looked up on
 * each use and so stay valid across switches and the relaunch, unlike controllers held in locals.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Content.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Recruits.Relocation;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>
/// The third base as a player meets it: opened by Fort Ashby's finished map, reached by the bases' map, attacked,
/// joined by a party that sails in from the fort, and left and returned to.
/// </summary>
public sealed class PortSelwynPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private static RecruitRelocationController Relocation => Game.GameInstanceController!.RecruitRelocationController;

    private static string Name(RecruitController recruit) => recruit.Passport!.GetFullName();

    /// <summary>
    /// Travels by the bases map and waits for both the wanted type and free input. The tutorial
    /// flag is only handed on to the final wait, so a caller that wants tutorials must pass it
    /// here.
    /// </summary>
    private void GoThere(string tab, CenterType type, bool withTutorials = false)
    {
        _player.Tap("BasesButton");
        _player.WaitFor(tab);
        _player.Tap(tab);
        _player.WaitFor("Another base:");
        _player.Tap("GoThere");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == type, $"{tab} to load", 30);
        _player.WaitForBase(withStaff: false, inputFree: true, withTutorials: withTutorials);
    }

    /// <summary>Fort Ashby, opened and reached from the camp, with its hangar's vehicle and two ranked recruits.</summary>
    private List<RecruitController> Fort(bool withTutorials = false)
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        // Opens the fort without playing up to it. The status is set before the message goes out,
        // so whoever hears it already finds the base open; the harbour is expected to have this
        // same status once the fort's map is finished.
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        GoThere("Fort Ashby", CenterType.Center2, withTutorials);
        Current.HangarController!.ForceBuild();
        var transport = Current.HangarController.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        var generator = Current.RecruitGenerator!;
        var party = new List<RecruitController>
        {
            _player.Await(generator.SpawnSettledRecruit(-1, null))!,
            _player.Await(generator.SpawnSettledRecruit(-1, null))!,
        };
        // The two ranks differ on purpose: after the voyage the party must show 2 and 3, which
        // would not tell a kept rank from a lost one if both were equal.
        party[0].RecruitRankController.SetRank(3);
        party[1].RecruitRankController.SetRank(2);
        return party;
    }

    /// <summary>Every mission of the fort's map on the way to the harbour, the last one finished with the map open.</summary>
    private void FinishTheFortsMap()
    {
        FinishTheFortsMapLeavingItOpen();
        _player.Back();
        _player.Wait(1);
    }

    /// <summary>
    /// Leaves the missions screen up, for the test that needs to see what happens only when it
    /// closes. The final mission is finished apart from the rest, after the screen is opened, so
    /// its completion happens in front of the player.
    /// </summary>
    private void FinishTheFortsMapLeavingItOpen()
    {
        var map = Current.MissionMapController!;
        map.ForceFinishMissionsExceptFinal();
        _player.Tap("Missions");
        _player.Wait(1);
        var last = map.Settings.ShortestPath[^1];
        var mission = map.GetMission(last.X, last.Y)!;
        // Adding the full goal is enough even from no progress: a goal of 5 gets 5 at once.
        mission.AddProgress(mission.Status.Goal);
        _player.Step();
    }

    /// <summary>
    /// Upgrades bunks until the wanted number of beds is free, with at most three tiers tried on
    /// each. The count is read again before every purchase, so buying stops as soon as it is
    /// reached: with none free, two wanted and one bed gained per tier, two purchases are made.
    /// </summary>
    private void BuyBunks(CenterController center, int free)
    {
        var dormitory = center.SectorController!.BarrackController.LivingRoomController;
        foreach (var bunks in dormitory.Facilities.Where(f => f.FacilityType == FacilityType.Living_Room_Bed))
            for (var tier = 0; tier < 3 && center.RecruitFellowship.FreeBedsCount.CurrentValue < free; tier++)
            {
                var bought = ((FacilityBehaviour)bunks).Upgrade(force: true);
                _player.WaitUntil(() => bought.IsCompleted, "the bunks to be bought", 5);
                // A refused upgrade ends the attempts on this bunk only; the outer loop goes on to
                // the next one.
                if (!bought.Result)
                    break;
            }
        Assert.True(center.RecruitFellowship.FreeBedsCount.CurrentValue >= free);
    }

    [Fact]
    public void Fort_Ashby_s_map_opens_the_harbour_which_starts_as_planned_is_attacked_and_takes_in_a_party_from_the_fort()
    {
        var party = Fort();
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        // Checked before the map is finished, so that the harbour's later appearance on the list
        // can be put down to finishing it.
        Assert.DoesNotContain("Port Selwyn", _player.Texts);
        _player.Back();
        _player.Wait(1);

        FinishTheFortsMap();
        Assert.Equal(CenterStatus.NotActive, Game.GetCenter(CenterType.Center3)!.CenterStatus);
        Assert.True(_player.Locate("NewBaseMark") != default);

        // A party of the fort's ranked recruits sails for the harbour in the hangar's vehicle.
        _player.Tap("BasesButton");
        _player.WaitFor("Port Selwyn");
        _player.Tap("Port Selwyn");
        _player.WaitFor("Another base:");
        _player.Expect("A walled harbour town on the coast, the last hold before the sea.");
        Pictures.Shots.Shot(_player, "bases-map-port-selwyn");
        _player.Tap("SendParty");
        _player.WaitFor("Pick a vehicle first");
        _player.Tap("Transport1");
        _player.WaitFor("0/4");
        foreach (var recruit in party)
            _player.Tap(Name(recruit));
        _player.WaitFor("2/4");
        _player.Tap("SendToBase");
        _player.Step();
        // A dock at the destination is taken as soon as the party is sent, not when it lands, so
        // one fewer is free at once.
        Assert.Equal(Center3Docks.Count - 1, Relocation.GetFreeDocksIn(CenterType.Center3));
        // The party is remembered by name because the game is relaunched before it lands, and the
        // controllers held here belong to the earlier run.
        var names = party.Select(Name).ToList();
        Assert.Equal(2, Assert.Single(Relocation.Status.TransportToOtherCenterDatas).RelocatedRecruitDatas.Count);
        _player.Back();
        _player.Wait(1);
        var fort = Current;
        var fortRooms = fort.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        var fortTime = fort.CenterTimeController.CenterDateTime;

        // The harbour: the rooms its plan gives, its own clock before dawn, and the dead at the gate from the start.
        _player.Tap("BasesButton");
        _player.WaitFor("Port Selwyn");
        _player.Tap("Port Selwyn");
        _player.WaitFor("Another base:");
        _player.Tap("GoThere");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center3, "the harbour to load", 30);
        _player.WaitForBase(withStaff: false);
        var harbour = Current;
        Assert.True(harbour.IsLoadedFirstTime);
        foreach (var plot in Center3Plan.Plots.Where(p => p.Parent is null && p.State == ModuleState.Built))
            Assert.True(harbour.GetModule(plot.Type).IsBuilt, $"The harbour's {plot.Type} is not built.");
        Assert.False(harbour.GetModule(ModuleType.Hangar).IsBuilt);
        Assert.Equal(5, harbour.CenterTimeController.CenterDateTime.Hour);
        Assert.True(harbour.CombatController!.IsActive);
        Pictures.Shots.Shot(_player, "port-selwyn-arrival");

        var combat = harbour.CombatController;
        _player.WaitUntil(() => combat.CombatInstance is not null, "the first attack", maxSeconds: 600);
        // The fight is kept in a local so that its end is read from this attack, whatever the
        // combat controller holds by then.
        var fight = combat.CombatInstance!;
        Pictures.Shots.Shot(_player, "port-selwyn-attack");
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the attack's end", maxSeconds: 1800);

        // Away from the game while the boat sails; it is in when the game comes back, and its party steps ashore.
        var harbourRooms = harbour.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        App.GameCycleController.QuitGame();
        _player.WaitUntil(() => Application.IsQuitRequested, "the program to end", maxSeconds: 5);
        // The time away has to cover the whole voyage, since only ten seconds are allowed below
        // for both recruits to be waiting.
        _player.Relaunch(TimeSpan.FromMinutes(26));
        _player.WaitForBase(withStaff: false);
        Assert.Equal(CenterType.Center3, Current.CenterType);
        Assert.Equal(harbourRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        _player.WaitUntil(() => Relocation.RelocatedRecruitsWaiting.CurrentValue == 2, "the party to arrive", 10);
        Assert.True(Current.RecruitRelocationBehaviour!.RelocationTransports[0].IsBoatShown);
        Pictures.Shots.Shot(_player, "port-selwyn-party-arrived");
        _player.Tap("Continue");
        // The harbour's notice tells where the party waits: on the quay its boat came to.
        _player.WaitFor("Recruits from another base wait on the quay", 10);
        // The new recruits have taken the harbour's bunks; more are bought for the party.
        BuyBunks(Current, free: 2);
        _player.WaitFor("Take them in");
        _player.Tap("Take them in");
        _player.WaitUntil(
            () => Current.RecruitFellowship.GetRecruitControllers().Count(r => names.Contains(Name(r))) == 2,
            "the party to step ashore",
            maxSeconds: 30
        );
        // Sorted, so the order in which the two stepped ashore doesn't matter.
        var ranks = Current
            .RecruitFellowship.GetRecruitControllers()
            .Where(r => names.Contains(Name(r)))
            .Select(r => r.CurrentRank.Value)
            .Order();
        Assert.Equal([2, 3], ranks);
        var harbourTime = Current.CenterTimeController.CenterDateTime;

        // Back in the fort: its own rooms and clock; then the harbour again, as it was left.
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        _player.WaitForBase(withStaff: false);
        Assert.Equal(fortRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        // The fort's clock may have moved on while the player was away but must not have gone
        // back; differing from the harbour's shows that each base keeps its own.
        Assert.True(Current.CenterTimeController.CenterDateTime >= fortTime);
        Assert.NotEqual(harbourTime, Current.CenterTimeController.CenterDateTime);
        App.GameCycleController.SwitchToCenter(CenterType.Center3);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center3, "the harbour to load", 30);
        _player.WaitForBase(withStaff: false);
        Assert.False(Current.IsLoadedFirstTime);
        Assert.Equal(2, Current.RecruitFellowship.GetRecruitControllers().Count(r => names.Contains(Name(r))));
        Assert.True(Current.CenterTimeController.CenterDateTime >= harbourTime);
    }

    [Fact]
    public void The_harbour_s_opening_is_told_once_the_fort_s_map_is_closed_and_leads_to_the_bases_map()
    {
        Fort(withTutorials: true);
        FinishTheFortsMapLeavingItOpen();
        // Gives the announcement two seconds to appear wrongly while the map is still open;
        // without this pause the check below could pass merely by being early.
        _player.Wait(2);
        Assert.False(_player.Sees("is open, commander"));
        _player.Back();
        _player.WaitFor("is open, commander", maxSeconds: 10);
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "port-selwyn-tutorial-open");
        _player.Read("is open, commander");
        // The tutorial limits input while it waits for the bases button, so the tap is held back
        // until that limit is in force.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the bases button to be waited for", 5);
        _player.Tap("BasesButton");
        _player.WaitFor("come ashore at the harbour's berths", maxSeconds: 10);
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "port-selwyn-tutorial-party");
        _player.Read("come ashore at the harbour's berths");
        _player.WaitUntil(() => !Game.Tutorial!.IsAnyScenarioActive(), "the tutorial to end", 10);
        // The limit must be gone when the tutorial ends; the taps that follow show that the bases
        // map it led to is open and can be used.
        Assert.False(App.InputController.IsRestricted);
        _player.Tap("Port Selwyn");
        _player.WaitFor("Another base:");
    }
}

using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.AI;
using Korvel.Combat.Attacks;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>Attacks on the first base in the running game: announced, fought at the gate, won or lost, and over.</summary>
public sealed class CombatPlayTests
{
    private static CenterController Current => Game.CurrentCenter!;

    private static void WaitForBase(Player player) => player.WaitForBase();

    [Fact]
    public void The_first_base_is_attacked_only_after_two_missions_and_then_after_the_first_cooldown()
    {
        using var player = new Player();
        WaitForBase(player);
        var combat = Current.CombatController!;
        Assert.False(combat.IsActive);

        combat.FinishedMissions.Value = 1;
        Assert.False(combat.IsActive);
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.IsActive);

        Assert.Equal(10, combat.GetTimeTillCombat().TotalMinutes, 0.05);
        player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        Assert.InRange(combat.GetTimeTillCombat().TotalMinutes, 1.9, 2.01);
        player.WaitUntil(() => combat.CombatInstance is not null, "the attack", maxSeconds: 3 * 60);
        Assert.False(combat.ShowCombatAlert.CurrentValue);
        Assert.True(combat.IsCombatInAnyPhase.CurrentValue);
        // No party leaves and no base is left while the fence is attacked; the recruits' list stays open.
        var hud = (Korvel.Screens.Hud.GameView)
            Korvel.Ui.Screens.UiManager.Instance!.GetActiveUiElement(Korvel.Ui.Screens.UiElementType.GameView)!;
        Assert.False(hud._relocationButton!.Interactable);
        Assert.False(hud._missionsButton!.Interactable);
        Assert.True(hud._recruitsScreenButton!.Interactable);
    }

    [Fact]
    public void Attacks_grow_harder_as_the_mission_map_gets_further_and_stay_so_after_a_relaunch()
    {
        using var player = new Player();
        WaitForBase(player);
        var map = Current.MissionMapController!;
        var combat = Current.CombatController!;
        var path = map.Settings.ShortestPath;
        // The road to the next base runs the map's length, so the attacks keep growing through the base's hours.
        Assert.Equal(13, map.MaxPoints);

        map.GetMission(path[0].X, path[0].Y)!.ForceFinishMissionWithoutReward();
        map.GetMission(path[1].X, path[1].Y)!.ForceFinishMissionWithoutReward();
        player.Wait(0.5);
        // Two missions switch the attacks on, a little way along the road: 1.009 + 2/13 × (3.21 − 1.009).
        Assert.True(combat.IsActive);
        Assert.Equal(1.348, combat.StrongSettings.DiffMod, 3);

        map.GetMission(path[2].X, path[2].Y)!.ForceFinishMissionWithoutReward();
        Assert.Equal(1.517, combat.StrongSettings.DiffMod, 3);
        // A mission off the way counts as well.
        map.GetMission(0, 1)!.ForceFinishMissionWithoutReward();
        map.GetMission(1, -1)!.ForceFinishMissionWithoutReward();
        Assert.Equal(1.856, combat.StrongSettings.DiffMod, 3);
        // The way's length caps the progress: the whole map is no harder than its road.
        foreach (var mission in map.Missions)
            mission.ForceFinishMissionWithoutReward();
        Assert.Equal(3.21, combat.StrongSettings.DiffMod, 3);

        player.Wait(1);
        player.Relaunch();
        WaitForBase(player);
        // A restart with no time away goes straight back to play, with no summary.
        player.Wait(1);
        player.Expect("Continue", shown: false);
        player.WaitUntil(() => Current.CombatController!.IsActive, "attacks to start again", maxSeconds: 5);
        Assert.Equal(3.21, Current.CombatController!.StrongSettings.DiffMod, 3);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_fight_ends_and_the_base_goes_back_to_its_day(int seed)
    {
        using var player = new Player(new PlayerOptions { Seed = seed });
        WaitForBase(player);
        var combat = Current.CombatController!;
        // As in play: the first two missions on the way to the next base switch the attacks on.
        var map = Current.MissionMapController!;
        foreach (var hex in map.Settings.ShortestPath.Take(2))
            map.GetMission(hex.X, hex.Y)!.ForceFinishMissionWithoutReward();
        Assert.True(combat.IsActive);
        // A new base has few fighters, if any; a stronger one has built its sentinel post, whose two guards hold the gate.
        var weak = seed % 3 == 0;
        var reload = seed % 5 == 4;
        if (!weak)
        {
            var post = Current.SentinelPost!;
            Assert.True(post.TryStartConstruction(engineersCount: 1));
            post.ForceCompleteConstruction();
            player.WaitUntil(() => Current.StaffController.SentinelGuild!.IsActive, "the sentinels", maxSeconds: 10);
        }

        // Every fourth base has also bought its south-west tower, which the dead from the western woods go for first.
        if (seed % 4 == 1)
        {
            var tower = Current.DefenseTowerControllers[0];
            Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(tower.ConstructionCost);
            Assert.True(tower.TryStartConstruction(engineersCount: 1));
            tower.ForceCompleteConstruction();
            player.WaitUntil(() => tower.IsTowerAlive.CurrentValue, "the tower", maxSeconds: 10);
        }

        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        player.WaitUntil(() => fight.State.CurrentValue != CombatState.Preparing, "the enemies", maxSeconds: 10);
        Assert.NotEmpty(fight.AllEnemies);
        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        var sentinels = fight.Allies.Count(ally => ally.AgentType == Korvel.Agents.Model.AgentType.Sentinel);
        Assert.Equal(weak ? 0 : 2, sentinels);
        if (reload)
        {
            player.Wait(5);
            player.Relaunch();
            WaitForBase(player);
            combat = Current.CombatController!;
            Assert.Null(combat.CombatInstance);
            // Attacks start again only once the player has read the welcome-back summary and goes on.
            Assert.False(combat.IsActive);
            player.WaitFor("Continue", maxSeconds: 10);
            player.Wait(1);
            player.Tap("Continue");
            player.WaitUntil(() => !player.Sees("Continue"), "the summary to close", maxSeconds: 5);
            player.WaitUntil(() => combat.IsActive, "attacks to start again", maxSeconds: 5);
            Assert.False(combat.IsCombatInAnyPhase.CurrentValue);
            return;
        }

        player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);

        Assert.NotEqual(CombatResult.Undefined, fight.Result);
        // The first attack of a base on its way to the next one is a real fight its guards win: every one of them hits.
        if (!weak)
            Assert.Equal(CombatResult.AlliesWon, fight.Result);
        Assert.False(combat.IsCombatInAnyPhase.CurrentValue);
        Assert.False(combat.IsCombatInActivePhase.Value);
        Assert.All(fight.AllEnemies, enemy => Assert.True(enemy.DisabledAndStagedForDestroy));
        Assert.InRange(combat.GetTimeTillCombat().TotalMinutes, 6.9, 20.01);
        // A helicopter that shot the last of them still finishes its pass over the base, then leaves.
        player.WaitUntil(
            () => !Current.SpecialForcesController.SpecialForcesActive.CurrentValue,
            "the special forces to fly off",
            maxSeconds: 12
        );
        player.Wait(3);
        Assert.All(Current.Activatables, mechanic =>
            Assert.True(mechanic.IsActive || mechanic is not CombatController)
        );
    }

    [Fact]
    public void A_defender_knocked_out_in_a_won_fight_is_carried_straight_to_a_bed_of_the_infirmary()
    {
        using var player = new Player();
        WaitForBase(player);
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        var post = Current.SentinelPost!;
        Assert.True(post.TryStartConstruction(engineersCount: 1));
        post.ForceCompleteConstruction();
        var infirmary = Current.Infirmary!;
        Assert.True(infirmary.TryStartConstruction(engineersCount: 1));
        infirmary.ForceCompleteConstruction();
        player.WaitUntil(
            () =>
                Current.StaffController
                    is { SentinelGuild.IsActive: true, MedicGuild: { IsActive: true, TotalStaffCount: > 0 } },
            "the sentinels and the medics",
            maxSeconds: 10
        );

        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        player.WaitUntil(() => fight.State.CurrentValue == CombatState.HotPhase, "the enemies", maxSeconds: 10);
        var sentinels = fight.Allies.Where(ally => ally.AgentType == AgentType.Sentinel).ToList();
        Assert.Equal(2, sentinels.Count);
        var fallen = sentinels[0];
        fallen.DefenceStats!.ReceiveDamage(1_000_000, ignoreArmor: true);
        player.WaitUntil(
            () => fallen.Brain!.CurrentTask is BeBeKnockedOutTask,
            "the sentinel to lie knocked out",
            maxSeconds: 5
        );
        foreach (var enemy in fight.AllEnemies)
            enemy.DefenceStats!.ReceiveDamage(1_000_000, ignoreArmor: true);

        player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 10);
        Assert.Equal(CombatResult.AlliesWon, fight.Result);
        // Walking there would take him many seconds across the base; he is in a bed at once.
        player.WaitUntil(
            () => fallen.Brain!.CurrentTask is TakeInfirmaryTreatmentTask { Bed: not null },
            "the knocked-out sentinel to lie in a bed",
            maxSeconds: 1
        );
        Assert.True(fallen.DefenceStats.IsAbleToFight.CurrentValue);
    }

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 50)];
}

using Korvel.Agents.Brains;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Core.StateMachines;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>The first base's towers in the running game: bought, attacked by the dead from the woods, shooting back.</summary>
public sealed class TowerPlayTests
{
    private static CenterController Current => Game.CurrentCenter!;

    private static void WaitForBase(Player player) => player.WaitForBase();

    private static DefenseTowerController BuildTower(Player player, int index)
    {
        var tower = Current.DefenseTowerControllers[index];
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(tower.ConstructionCost);
        Assert.True(tower.TryStartConstruction(engineersCount: 1));
        tower.ForceCompleteConstruction();
        player.WaitUntil(() => tower.IsTowerAlive.CurrentValue, "the tower to stand", maxSeconds: 10);
        return tower;
    }

    [Fact]
    public void A_tower_built_in_the_first_base_stands_whole_with_its_gun_and_its_bar_hidden()
    {
        using var player = new Player();
        WaitForBase(player);
        Assert.Equal(4, Current.DefenseTowerControllers.Count);
        Assert.All(Current.DefenseTowerControllers, tower => Assert.False(tower.IsTowerAlive.CurrentValue));

        var tower = BuildTower(player, 0);

        Assert.Equal(300, tower.MaxHealth);
        Assert.Equal(300, tower.CurrentHealth);
        var gun = Assert.IsType<DefenseTowerGunFacility>(tower.Gun);
        Assert.NotNull(gun.CurrentGun);
        Assert.True(tower.Behaviour.Collider!.Enabled);
        // Its muzzle flashes wait in the pool before its first shot, so the first bursts of a fight make none.
        player.Wait(1);
        Assert.True(
            Korvel.Services.Assets.AssetPool.Instance!.HasPoolOfAssets(
                Korvel.Services.Assets.AssetSystem.Hash(Korvel.Content.Bases.Modules.TowerEffects.MuzzleFlashName)
            )
        );
    }

    [Fact]
    public void Every_standing_gun_has_a_burst_of_muzzle_flashes_waiting_and_a_gun_made_again_adds_none()
    {
        using var player = new Player();
        WaitForBase(player);
        var pool = Korvel.Services.Assets.AssetPool.Instance!;
        var flash = Korvel.Services.Assets.AssetSystem.Hash(Korvel.Content.Bases.Modules.TowerEffects.MuzzleFlashName);
        BuildTower(player, 0);
        player.Wait(1);
        var burst = pool.Waiting(flash);
        Assert.True(burst > 0);

        // The guns open up together in a fight, so each has its own burst waiting.
        var towers = Current.DefenseTowerControllers.Count;
        for (var index = 1; index < towers; index++)
            BuildTower(player, index);
        player.Wait(1);
        Assert.Equal(towers * burst, pool.Waiting(flash));

        // A visit to another base and back makes every gun again: they find their bursts waiting.
        var home = Current.CenterType;
        for (var visit = 0; visit < 2; visit++)
        {
            App.GameCycleController.SwitchToCenter(CenterType.Center0);
            player.WaitUntil(() => Game.CurrentCenter is { CenterType: CenterType.Center0 }, "the outpost", 60);
            WaitForBase(player);
            App.GameCycleController.SwitchToCenter(home);
            player.WaitUntil(() => Game.CurrentCenter?.CenterType == home, "the camp again", 60);
            WaitForBase(player);
            player.Wait(1);
        }
        Assert.Equal(towers * burst, pool.Waiting(flash));
    }

    [Fact]
    public void The_dead_from_the_woods_go_for_the_tower_that_guards_their_side_of_the_gate_and_its_gun_shoots_them()
    {
        using var player = new Player(new PlayerOptions { Seed = 3 });
        WaitForBase(player);
        var tower = BuildTower(player, 0);
        // The sentinels make the base worth a wave of more than one, so that some come by the woods.
        var post = Current.SentinelPost!;
        Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(post.ConstructionCost);
        Assert.True(post.TryStartConstruction(engineersCount: 1));
        post.ForceCompleteConstruction();
        player.WaitUntil(() => Current.StaffController.SentinelGuild!.IsActive, "the sentinels", maxSeconds: 10);
        var combat = Current.CombatController!;
        // As in play: the first two missions on the way to the next base switch the attacks on and set their strength.
        var map = Current.MissionMapController!;
        foreach (var hex in map.Settings.ShortestPath.Take(2))
            map.GetMission(hex.X, hex.Y)!.ForceFinishMissionWithoutReward();
        var shots = 0;
        var gun = (DefenseTowerGun)((DefenseTowerGunFacility)tower.Gun!).CurrentGun!;
        gun.BulletFired += _ => shots++;
        var lowest = (int)tower.MaxHealth;
        using var health = tower.TowerStatus.towerHealth.Subscribe(value => lowest = Math.Min(lowest, value));

        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        player.WaitUntil(() => fight.State.CurrentValue != CombatState.Preparing, "the enemies", maxSeconds: 10);
        Assert.True(fight.AllEnemies.Count >= 2, $"a wave of {fight.AllEnemies.Count} has nobody in the woods");
        player.WaitUntil(
            () => fight.AllEnemies.Any(enemy => enemy.Brain?.CurrentTask is DefenseTowerDestroyTask),
            "an enemy to turn on the tower",
            maxSeconds: 10
        );
        player.WaitUntil(() => shots > 0, "the gun to fire", maxSeconds: 120);
        player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);
        Assert.NotEqual(CombatResult.Undefined, fight.Result);
        Assert.True(lowest < tower.MaxHealth, "the zombies' claws never hurt the tower");

        // After the fight a free engineer walks over and patches up a hurt tower; one that fell is repaired first.
        if (tower.IsNeedToRepair)
            tower.OnRepair();
        tower.TowerStatus.GetDamage(40);
        var hurt = tower.CurrentHealth;
        Assert.True(hurt < tower.MaxHealth);
        player.WaitUntil(
            () => tower.AutoHealth!.Engineer is { IsRepairing.CurrentValue: true },
            "an engineer at the tower",
            maxSeconds: 120
        );
        player.WaitUntil(() => tower.CurrentHealth > hurt, "the tower to heal", maxSeconds: 30);

        // His repair is called off behind the tower's back: the heal forgets him and finds an engineer again.
        var first = tower.AutoHealth!.Engineer!;
        tower.TowerStatus.GetDamage(60);
        first.Brain!.CurrentTask!.Cancel();
        Assert.Null(first.RepairingModule);
        var after = tower.CurrentHealth;
        player.WaitUntil(
            () => tower.AutoHealth.Engineer is { IsRepairing.CurrentValue: true },
            "a new repair",
            maxSeconds: 120
        );
        player.WaitUntil(() => tower.CurrentHealth > after, "the heal to go on", maxSeconds: 30);
    }

    /// <summary>Keeps its engineer busy, above any repair, until the test ends.</summary>
    private sealed class BusyTask : AgentTask
    {
        public override IAgentStatusProvider StatusProvider => EmptyStatusProvider.Instance;
        public override int Priority => Priorities.Repair + 1;
        public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.HangAroundTask;

        protected override void OnStart() { }

        protected override void OnCancel() { }
    }

    [Fact]
    public void An_engineer_too_busy_for_a_repair_is_not_counted_on_it_so_a_later_site_cannot_call_it_off()
    {
        using var player = new Player();
        WaitForBase(player);
        var tower = BuildTower(player, 0);
        var engineer = Current.StaffController.EngineersGuild!.Staff[0];
        engineer.Brain!.SetTask(new BusyTask(), null);

        Assert.False(engineer.TryRepairModule(tower, tower.AutoHealth!));
        Assert.Null(engineer.RepairingModule);

        // A hurt tower asks him again every frame; a refusal costs nothing.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(engineer.TryRepairModule(tower, tower.AutoHealth!));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }
}

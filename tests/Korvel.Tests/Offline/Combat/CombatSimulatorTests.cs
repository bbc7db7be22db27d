/*
 * Runs single attacks on a base and checks the result, the kills and points in the log, and the
 * health left to each kind of defender. Fight builds a fresh simulator around the given recruits
 * and staff, simulates once and returns the one combat log together with the staff; the recruits
 * are changed in place, so tests read their health from the objects they passed in. Settings and
 * Fighter choose values that make the strengths easy to work out by hand, which matters because
 * parts of the simulation are random.
 */
using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Offline.Combat;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Snapshots;
using Korvel.Shell.Holders;
using Korvel.Testing;
using static Korvel.Tests.Offline.OfflineFixtures;

namespace Korvel.Tests.Offline.Combat;

/// <summary>
/// Hit chance 1 and no armour factor, so a fighter with power 10, attack time 1 and 10 HP is worth 100.
/// </summary>
public sealed class CombatSimulatorTests : EngineTest
{
    public CombatSimulatorTests() => App.GlobalSettings = new GlobalSettings { accMin = 99, accPow = 0 };

    /// <summary>
    /// The lowest and highest player power are the same value, so that roll has no spread. With
    /// instances at 0 a win deals no blows.
    /// </summary>
    private static OfflineCombatSettings Settings(float luck = 1, float difficulty = 1, float instances = 1) =>
        new()
        {
            WMod = 1,
            ArmMod = 1,
            CombatDifficultyModifier = difficulty,
            MinPlayerPowerModifier = luck,
            MaxPlayerPowerModifier = luck,
            HPLostPercentModifier = 0,
            DamageInstancesCountModifier = instances,
            DamageInstanceModifier = 1,
        };

    private static RecruitStatusData Fighter(float hp = 10, float maxHp = 10)
    {
        var recruit = Recruit(hp: hp, maxHp: maxHp);
        (recruit.Power, recruit.AttackTime) = (10, 1);
        return recruit;
    }

    private static (CombatResultLog Log, GuildsStatusData Staff) Fight(
        List<RecruitStatusData> recruits,
        EnemyData[] enemies,
        OfflineCombatSettings? settings = null,
        CenterType center = CenterType.Center1,
        params StaffMemberStatusData[] sergeants
    )
    {
        // The one sentinel has so little health that it hardly adds to the defence, yet any change
        // to its health shows how a result treats sentinels.
        var staff = new GuildsStatusData
        {
            SergeantsStatusData = new SergeantsStatusData { Sergeants = [.. sergeants] },
            SentinelsStatusData = new SentinelsStatusData { Sentinels = [Staff(hp: 0.001f, maxHp: 0.001f)] },
        };
        var logger = new OfflineLogger();
        var simulator = new CombatSimulator(
            staff,
            new CombatEquipmentData(),
            new OfflineEnemyData { EnemyDatas = enemies },
            settings ?? Settings(),
            logger,
            Center(center)
        );
        // Skipping an attack must log nothing; the simulation after it then has to add exactly one
        // combat log.
        simulator.Skip(recruits);
        Assert.Empty(logger.Logs);
        simulator.Simulate(recruits);
        return (Assert.Single(logger.GetLogsOfType<CombatResultLog>()), staff);
    }

    [Fact]
    public void The_wave_is_drawn_down_to_the_defenders_budget_and_a_win_keeps_its_event_points()
    {
        var recruit = Fighter();

        var (log, _) = Fight([recruit], [new EnemyData(1, 30, 7)], Settings(instances: 0), CenterType.ZombieEvent);

        // A fighter worth 100 meets three enemies of 30, since a fourth would make 120. Three
        // kills at 7 points each give 21.
        Assert.Equal(
            (CombatResult.Win, 3, 21, 0),
            (log.CombatResult, log.EnemiesKilled, log.EventPoints, log.AlliesKilled)
        );
        Assert.Empty(log.WoundedAllies);
        Assert.Equal(10f, recruit.CurrentHP);
    }

    [Theory]
    [InlineData(9.0005f, CombatResult.Tie)]
    [InlineData(8.9995f, CombatResult.Defeat)]
    public void A_near_match_is_a_tie_a_short_one_a_defeat_and_both_leave_everyone_at_one_hp(
        float hp,
        CombatResult result
    )
    {
        var deserted = Fighter();
        deserted.HasDeserted = true;
        var recruits = new List<RecruitStatusData> { Fighter(hp), deserted };
        var sergeant = Staff(hp: 50);

        // Worth follows health, so 9.0005 HP gives 90.005 against three enemies worth 90, a tie.
        // 8.9995 HP gives 89.995, just short, and that is a defeat.
        var (log, staff) = Fight(recruits, [new EnemyData(1, 30, 7)], null, CenterType.ZombieEvent, sergeant);

        Assert.Equal(result, log.CombatResult);
        Assert.Equal(result == CombatResult.Tie ? 21 : 0, log.EventPoints);
        // The kills of a defeat are not one fixed number, so the test accepts anything below the
        // full three.
        if (result == CombatResult.Tie)
            Assert.Equal(3, log.EnemiesKilled);
        else
            Assert.InRange(log.EnemiesKilled, 0, 2);
        // Only the recruit who fought drops to 1. The deserter is no defender, and at this event
        // base the sergeant is left untouched.
        Assert.Equal((1f, 10f, 50f), (recruits[0].CurrentHP, deserted.CurrentHP, sergeant.CurrentHP));
        // The sentinel is set to 1 as well, which here raises it from 0.001, but it is not listed
        // among the wounded.
        Assert.Equal(1f, staff.SentinelsStatusData.Sentinels[0].CurrentHP);
        Assert.Same(recruits[0], Assert.Single(log.WoundedAllies));
    }

    [Fact]
    public void Defenders_weaker_than_every_enemy_meet_a_single_one()
    {
        // Both enemies outweigh the fighter's 100, so the result is the same whichever of them is
        // met.
        var (log, _) = Fight(
            [Fighter()],
            [new EnemyData(1, 250, 0), new EnemyData(1, 400, 0)],
            Settings(difficulty: 0.2f)
        );

        Assert.Equal(CombatResult.Defeat, log.CombatResult);
        Assert.Equal(0, log.EnemiesKilled);
    }

    [Fact]
    public void A_base_without_fighters_loses_with_nobody_hurt()
    {
        // A dead recruit does not count as a fighter, and the sentinel alone does not save the
        // base.
        var gone = Fighter();
        gone.IsAlive = false;

        var (log, _) = Fight([gone], [new EnemyData(1, 30, 0)]);

        Assert.Equal((CombatResult.Defeat, 0, 0), (log.CombatResult, log.EnemiesKilled, log.EventPoints));
        Assert.Empty(log.WoundedAllies);
    }

    [Fact]
    public void After_a_win_the_blows_grow_from_the_first_to_the_last_and_spare_the_sentinels()
    {
        // Two units of 100 HP, ratio 1: two blows of 0.5 and 1.5 HP.
        var recruit = Fighter(hp: 100, maxHp: 100);
        var sergeant = Staff(hp: 100);

        var (log, staff) = Fight([recruit], [new EnemyData(1, 30, 0)], null, CenterType.Center1, sergeant);

        Assert.Equal(CombatResult.Win, log.CombatResult);
        // The blows add up to 2 HP, so 200 becomes 198 however they are shared out.
        Assert.Equal(198f, recruit.CurrentHP + sergeant.CurrentHP, 4);
        // Who takes each blow is random: the recruit may take the first, the second, both or
        // neither.
        Assert.Contains(recruit.CurrentHP, (float[])[99.5f, 98.5f, 98f, 100f]);
        Assert.NotEmpty(log.WoundedAllies);
        // Unlike a tie or a defeat, a win leaves the sentinel's health as it was.
        Assert.Equal(0.001f, staff.SentinelsStatusData.Sentinels[0].CurrentHP);
    }
}

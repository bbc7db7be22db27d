/*
 * Checks the simulators for healing, desertion, rank-ups and arrivals one at a time, each built
 * directly with small settings rather than through the phase factory. They change the recruit
 * records and the list handed to them, so the tests call Simulate or Skip and then read those same
 * objects. Repeated calls on one simulator stand for successive phases and carry its state along,
 * such as the quiet spell after a desertion. Infirmary and Desertion supply the settings, and the
 * shared fixtures supply the records.
 */
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Inputs;
using Korvel.Offline.Logs;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Arrival;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Ranks;
using static Korvel.Tests.Offline.OfflineFixtures;

namespace Korvel.Tests.Offline.Simulators;

public sealed class CareAndDesertionSimulatorsTests
{
    // Other tests leave a bare base current; the recruits drawn here must not read its missing settings.
    public CareAndDesertionSimulatorsTests() => Korvel.Shell.Holders.Game.CurrentCenter = null;

    /// <summary>
    /// Each rate becomes one place, beds and surgical tables in turn. The rate is multiplied by 10
    /// and then spread over a time of 10, so the numbers passed in are HP per second. One sergeant
    /// with 10 of 100 HP waits behind the recruits.
    /// </summary>
    private static OfflinePhaseSimulatorFactorySettings Infirmary(int medics, params float[] healRates) =>
        new(new OfflineSettings { _infirmaryEfficiency = 0.5f })
        {
            CenterStatusData = Center(
                (
                    ModuleType.Infirmary,
                    [
                        .. healRates.Select(
                            (rate, i) =>
                                Facility(
                                    i % 2 == 0 ? FacilityType.Infirmary_Bed : FacilityType.Infirmary_Surgical_Table,
                                    trained: Heals(rate * 10),
                                    time: 10
                                )
                        ),
                    ]
                )
            ),
            GuildsStatusData = new GuildsStatusData
            {
                MedicsData = new MedicsStatusData { Count = medics },
                SergeantsStatusData = new SergeantsStatusData { Sergeants = [Staff(hp: 10)] },
            },
        };

    [Fact]
    public void The_medics_heal_from_one_pool_recruits_first_in_order_then_the_sergeants()
    {
        var settings = Infirmary(2, 1, 2, 3);
        var infirmary = new InfirmarySimulatior(settings, 100);
        Assert.Equal(4f, infirmary.HpPerSecond);
        var list = new List<RecruitStatusData> { Recruit(hp: 50, maxHp: 200), Recruit(hp: 20, maxHp: 100) };

        infirmary.Simulate(list);

        // The pool is 4 HP × 100 seconds × 0.5 efficiency = 200. The first recruit takes the 150
        // he lacks, the second gets the remaining 50 and rises from 20 to 70, and nothing is left
        // for the sergeant.
        Assert.Equal((200f, 70f), (list[0].CurrentHP, list[1].CurrentHP));
        Assert.Equal(10f, settings.GuildsStatusData.SergeantsStatusData.Sergeants[0].CurrentHP);

        infirmary.Simulate(list);
        // A new phase brings a new pool of 200. The first recruit is full and takes nothing, the
        // second needs 30, and the 170 left more than cover the sergeant's missing 90. Healing
        // stops at the maximum.
        Assert.Equal(100f, list[1].CurrentHP);
        Assert.Equal(100f, settings.GuildsStatusData.SergeantsStatusData.Sergeants[0].CurrentHP);
    }

    [Fact]
    public void A_deserted_bed_takes_its_share_and_skipped_time_heals_no_sergeant()
    {
        var settings = Infirmary(1, 1);
        var infirmary = new InfirmarySimulatior(settings, 100);
        var gone = Recruit(hp: 50);
        gone.HasDeserted = true;
        var list = new List<RecruitStatusData> { gone, Recruit(hp: 50) };

        infirmary.Skip(list);

        // 50 HP in the pool, all spent on the recruit who is no longer there.
        Assert.Equal((50f, 50f), (gone.CurrentHP, list[1].CurrentHP));
        Assert.Equal(10f, settings.GuildsStatusData.SergeantsStatusData.Sergeants[0].CurrentHP);
    }

    /// <summary>
    /// Medics and places are both required: either one at zero makes the pool empty.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void No_medic_or_no_place_heals_nobody(int medics, bool place)
    {
        var settings = Infirmary(medics, place ? [3] : []);
        var list = Squad(1, hp: 10);
        new InfirmarySimulatior(settings, 100).Simulate(list);
        Assert.Equal(10f, list[0].CurrentHP);
    }

    /// <summary>
    /// Each call creates its own counter, so the quiet spell is shared only by simulators built
    /// from the same settings object. Both balancing modifiers are 1 and leave the other numbers as
    /// given.
    /// </summary>
    private static DesertionOfflineSettings Desertion(float edge = 20, int maxFailedRolls = 3, float window = 600) =>
        new(
            new DesertionMechanicSettings
            {
                needEdgeValue = edge,
                balancingModifier = 1,
                maxNumberOfFailedRolls = maxFailedRolls,
            },
            offlineBalancingModifier: 1,
            new OfflineDesertionCounter(window)
        );

    [Fact]
    public void An_empty_need_makes_one_recruit_desert_per_quiet_spell_and_a_contract_holds_them()
    {
        var settings = Desertion();
        var starving = Squad(3, needs: 30);
        foreach (var recruit in starving)
            recruit.Food = 0;
        starving[0].HasContract = true;
        var deserter = new DeserterSimulator(settings, 300);

        // Skipped time makes nobody desert, even with food at zero.
        deserter.Skip(starving);
        Assert.DoesNotContain(starving, r => r.HasDeserted);
        deserter.Simulate(starving);
        // The first recruit is held by the contract, the second deserts and starts the quiet
        // spell, and the third is kept back by it within the same pass.
        Assert.Equal([false, true, false], starving.Select(r => r.HasDeserted));
        deserter.Simulate(starving);
        // Phases last 300 seconds and the spell 600, so the second pass is still too early and the
        // third is late enough.
        Assert.False(starving[2].HasDeserted);
        deserter.Simulate(starving);
        Assert.True(starving[2].HasDeserted);
        // An empty need leads straight to desertion without counting as a failed roll, so the
        // unrest never moves.
        Assert.All(starving, r => Assert.Equal(0, r.UnrestLevel));
    }

    [Fact]
    public void Failed_rolls_raise_the_unrest_until_the_last_one_deserts_and_full_needs_calm_it()
    {
        // An edge above any sum of needs fails every roll; a low edge passes every one.
        var restless = new DeserterSimulator(Desertion(edge: 1000, window: 600), 10);
        var list = Squad(2, needs: 30);
        list[0].UnrestLevel = 1;
        list[1].UnrestLevel = 2;

        restless.Simulate(list);
        Assert.Equal((2, false), (list[0].UnrestLevel, list[0].HasDeserted));
        // With a limit of three, this recruit's third failure makes him desert. His level stays at
        // 2 instead of rising to 3.
        Assert.Equal((2, true), (list[1].UnrestLevel, list[1].HasDeserted));
        restless.Simulate(list);
        // The next failure would be this recruit's third too, but a phase of 10 seconds is far
        // from ending the 600-second spell. He stays, and his unrest is held at 2 so that a later
        // roll can still decide.
        Assert.Equal((2, false), (list[0].UnrestLevel, list[0].HasDeserted));

        var calm = new DeserterSimulator(Desertion(edge: 20), 10);
        calm.Simulate(list);
        calm.Simulate(list);
        calm.Simulate(list);
        // Passed rolls bring the level down from 2, and it stops at zero by the third pass.
        Assert.Equal(0, list[0].UnrestLevel);
    }

    [Fact]
    public void A_recruit_reaching_the_threshold_rises_one_rank_per_phase_and_is_logged_once()
    {
        // Each entry pairs a rank with the total needed to leave it: 100 for rank 2 and 200 for
        // rank 3.
        var ranks = new RankSettings { ranksData = [new RankData(2, 100), new RankData(3, 200)] };
        var logger = new OfflineLogger();
        var rankUp = new RecruitRankUpSimulator(ranks, logger);
        // 60 maximum health + 10 + 10 + 20 is exactly 100, so meeting the threshold is enough. In
        // the second pass the same 100 falls short of the 200 for rank 3.
        var ready = Recruit(maxHp: 60);
        (ready.Rank, ready.Perception, ready.Speed, ready.Power) = (2, 10, 10, 20);
        var short_ = Recruit(maxHp: 50);
        short_.Rank = 2;
        var top = Recruit(maxHp: 999);
        // A recruit at the top rank is passed over before the table is searched, as there is no
        // entry for rank 5.
        top.Rank = top.MaxRank;
        var list = new List<RecruitStatusData> { ready, short_, top };

        rankUp.Simulate(list);
        rankUp.Skip(list);

        Assert.Equal((3, 2, 5), (ready.Rank, short_.Rank, top.Rank));
        var log = Assert.Single(logger.GetLogsOfType<RecruitsTrainingLog>());
        Assert.Same(ready, Assert.Single(log.RankedUpRecruits));

        var missing = Recruit();
        missing.Rank = 4;
        // Rank 4 is below the maximum but has no entry, and this must fail loudly instead of
        // leaving the recruit unranked.
        Assert.Throws<InvalidOperationException>(() => rankUp.Simulate([missing]));
    }

    /// <summary>
    /// Five beds at two recruits each hold ten. With 7 present, 3 × 0.5 = 1.5 rounds to 2; with 9,
    /// 1 × 0.5 = 0.5 rounds to 0, as halves go to the even number. With 12 the base is overfull,
    /// and the negative result must neither add nor remove anybody.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(12, 0)]
    [InlineData(9, 0)]
    public void New_recruits_fill_a_rounded_share_of_the_free_beds(int present, int arriving)
    {
        var center = Center(
            (ModuleType.LivingRoom, [.. Enumerable.Range(0, 5).Select(_ => Facility(FacilityType.Living_Room_Bed))])
        );
        var provider = new GeneratedRecruitDataProvider(
            new RecruitSettingsComponent { needsInfo = new NeedsInfo(100, 100, 100), needsStartValue = 0.8f },
            new AgentStatsConfig()
        );
        var spawn = new RecruitSpawnSimulator(
            provider,
            center,
            2,
            new RecruitGenerationSettings { maxMod = 0.5f, maxSpawnCount = 4 }
        );
        var list = Squad(present);

        spawn.Simulate(list);

        Assert.Equal(present + arriving, list.Count);
        // Arrivals are appended after those present, so skipping the first ones leaves only the
        // new. Their food is the maximum of 100 times the start value of 0.8.
        Assert.All(list.Skip(present), r => Assert.Equal(80f, r.Food));
    }
}

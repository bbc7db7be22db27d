/*
 * Checks what a drill phase does to a recruit's trained stats, with and without a sergeant. The
 * constructor loads a center first; Training then builds the phase through the real factory, and
 * each test runs Simulate on one fresh recruit and compares the stats. The time spent training is
 * the phase length less the walk, so the cases are chosen around the six-second walk.
 */
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Combat;
using Korvel.Offline.Inputs;
using Korvel.Offline.Logs;
using Korvel.Offline.Planning;
using Korvel.Offline.Settings;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using Korvel.Recruits.Arrival;
using Korvel.Recruits.Desertion;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offline;

/// <summary>A drill phase in a loaded base, whose ranks the rank-ups read.</summary>
public sealed class OfflineTrainingPhaseTests : CenterWorldTest
{
    /// <summary>
    /// The centers must exist before one can be visited, and both steps must come before Training
    /// is called, because the rank-up part reads the ranks of the loaded base.
    /// </summary>
    public OfflineTrainingPhaseTests()
    {
        CreateCenters();
        Visit(CenterType.Center1);
    }

    private static IRecruitsPhaseSimulator Training(int seconds, int sergeants)
    {
        // One use takes two seconds and gives 2 maximum health and 1 of each other stat, that is 1
        // and 0.5 a second.
        var drill = new FacilityStatusData(
            FacilityType.Training_Ground_Bar,
            default,
            new TrainedStatsInfo(2, 0, 1, 1, 1),
            isAreaEffect: false,
            isInteractable: true,
            time: 2
        );
        var settings = new OfflinePhaseSimulatorFactorySettings(
            new OfflineSettings
            {
                _secondsInTick = 1,
                _timeToGetFromBarracksToTraining = 6,
                _trainingMovementModifier = 1,
            }
        )
        {
            CenterStatusData = new CenterStatusData(
                CenterType.Center1,
                [new ModuleStatusData(ModuleType.TrainingModule, () => [drill])]
            ),
            GuildsStatusData = new GuildsStatusData
            {
                SergeantsStatusData = new()
                {
                    Sergeants = [.. Enumerable.Range(0, sergeants).Select(_ => new StaffMemberStatusData())],
                },
            },
            DesertionOfflineSettings = new DesertionOfflineSettings(new DesertionMechanicSettings(), 1, new(1)),
            RecruitSettings = new(),
            RecruitGenerationSettings = new RecruitGenerationSettings(),
            CombatEquipmentData = new CombatEquipmentData(),
        };
        return new OfflinePhaseSimulatorFactory(settings, new OfflineLogger()).GetRecruitsPhaseSimulator(
            OfflinePhaseType.Training,
            seconds
        );
    }

    /// <summary>
    /// Maximum health, Power, Speed and Perception are given different values, so a gain applied to
    /// the wrong stat shows up in the comparison.
    /// </summary>
    private static RecruitStatusData Recruit() =>
        new()
        {
            Food = 80,
            MaxFood = 100,
            Joy = 80,
            MaxJoy = 100,
            Comfort = 80,
            MaxComfort = 100,
            CurrentHP = 20,
            MaxHP = 20,
            Power = 8,
            Speed = 5,
            Perception = 7,
            MaxRank = 2,
        };

    [Fact]
    public void A_drill_shorter_than_the_walk_to_it_trains_nobody_down()
    {
        var recruit = Recruit();
        Training(seconds: 4, sergeants: 1).Simulate([recruit]);

        // Four seconds less the six-second walk would be −2. Taken as it is, that would lower the
        // stats, so the training time must stop at zero.
        Assert.Equal((20f, 8f, 5f, 7f), (recruit.MaxHP, recruit.Power, recruit.Speed, recruit.Perception));
    }

    [Fact]
    public void A_drill_with_a_sergeant_trains_after_the_walk_and_one_without_idles_the_whole_phase()
    {
        var trained = Recruit();
        // 16 − 6 leaves 10 seconds, or five uses: 20 + 5 × 2 = 30 maximum health and 8 + 5 = 13
        // Power.
        Training(seconds: 16, sergeants: 1).Simulate([trained]);
        // Ten seconds at the bag, one use every two seconds.
        Assert.Equal((30f, 13f), (trained.MaxHP, trained.Power));

        var idle = Recruit();
        // The cast gives access to the members of the phase, since the stats alone cannot tell
        // idling from a drill that trained nothing.
        var phase = (RecruitsPhaseSimulatorContainer)Training(seconds: 16, sergeants: 0);
        phase.Simulate([idle]);
        Assert.Equal(8f, idle.Power);
        Assert.Contains(phase.PhaseSimulators, member => member is FreeTimeRecruitsPhaseActiveSimulator);
        // The rank-up step stays in the phase even when nobody trains.
        Assert.Contains(phase.PhaseSimulators, member => member is RecruitRankUpSimulator);
    }
}

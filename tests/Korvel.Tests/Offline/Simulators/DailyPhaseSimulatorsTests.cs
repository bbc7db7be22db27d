/*
 * Exercises the offline phase simulators, which apply a whole day phase to plain recruit and
 * sergeant data in one step. Each test builds a center or rates from the fixtures, runs a
 * simulator over a list and reads the changed objects back; needs start at 50. Skip and Simulate
 * often run in turn on the same list, so later expected values build on earlier ones. Across these
 * tests Skip leaves food, joy and comfort alone but still grants healing and training, while
 * Simulate applies the needs as well.
 */
using Korvel.Agents.Needs;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Offline.Simulators;
using Korvel.Offline.Snapshots;
using static Korvel.Tests.Offline.OfflineFixtures;

namespace Korvel.Tests.Offline.Simulators;

public sealed class DailyPhaseSimulatorsTests
{
    /// <summary>
    /// The decrease gives -0.01 × 600 = -6 on every need, taking 50 to 44. The facility effect then
    /// adds 0.001 × 1000 = 1 to food only, hence 45, 44, 44. The deserter is in the list to show
    /// that desertion does not exempt a recruit.
    /// </summary>
    [Fact]
    public void Needs_decay_by_the_negative_rate_for_everyone_and_a_container_runs_its_members_in_order()
    {
        var deserted = Recruit();
        deserted.HasDeserted = true;
        var list = new List<RecruitStatusData> { Recruit(), deserted };
        var phase = new RecruitsPhaseSimulatorContainer([
            new RecruitNeedsDecreaseSimulator(-0.01f, 600),
            new FacilitiesEffectSimulator(new NeedsInfo(0.001f, 0, 0), 1000),
        ]);

        phase.Simulate(list);

        Assert.All(list, r => Assert.Equal((45f, 44f, 44f), (r.Food, r.Joy, r.Comfort)));
        // Skipping the container moves no need, so food stays at the 45 left by Simulate.
        phase.Skip(list);
        Assert.All(list, r => Assert.Equal(45f, r.Food));
    }

    [Fact]
    public void Sleep_gives_the_average_bed_and_heals_recruits_and_sergeants_up_to_their_maximum()
    {
        // The two beds give 1 and 3 per second (10 and 30 over 10 s), so the average is 2. Ten
        // seconds of sleep is worth 20 comfort and 20 health, however many beds there are.
        var center = Center(
            (
                ModuleType.LivingRoom,
                [
                    Facility(FacilityType.Living_Room_Bed, new NeedsInfo(0, 0, 10), Heals(10), time: 10),
                    Facility(FacilityType.Living_Room_Bed, new NeedsInfo(0, 0, 30), Heals(30), time: 10),
                ]
            ),
            (ModuleType.Office, [Facility(FacilityType.Office_Room, trained: Heals(5), time: 10)])
        );
        var sergeants = new SergeantsStatusData { Sergeants = [Staff(hp: 50)] };
        var sleep = new SleepRecruitsPhaseActiveSimulator(center, 10, sergeants);
        var fallen = Recruit(hp: 10);
        fallen.IsAlive = false;
        var list = new List<RecruitStatusData> { Recruit(hp: 50), Recruit(hp: 95), fallen };

        // Skip heals by 20: 50 becomes 70, 95 stops at the maximum of 100, and the fallen recruit
        // stays at 10. Comfort and the sergeant do not move.
        sleep.Skip(list);
        Assert.Equal((70f, 100f, 10f), (list[0].CurrentHP, list[1].CurrentHP, list[2].CurrentHP));
        Assert.Equal(50f, list[0].Comfort);
        Assert.Equal(50f, sergeants.Sergeants[0].CurrentHP);

        // Simulate heals another 20, adds 20 comfort, and lets the office heal the sergeant by 5 /
        // 10 s × 10 s = 5.
        sleep.Simulate(list);
        Assert.Equal((90f, 70f), (list[0].CurrentHP, list[0].Comfort));
        Assert.Equal(55f, sergeants.Sergeants[0].CurrentHP);
    }

    [Fact]
    public void Without_beds_showers_or_barrack_rooms_the_night_the_shower_and_free_time_change_nothing()
    {
        // The office alone could heal 50 a second, yet the sergeant must stay at 10 because there
        // is no bed. Empty modules must also not turn the averages into a division by zero.
        var center = Center(
            (ModuleType.LivingRoom, []),
            (ModuleType.Office, [Facility(FacilityType.Office_Room, trained: Heals(50), time: 1)])
        );
        var sergeants = new SergeantsStatusData { Sergeants = [Staff(hp: 10)] };
        var list = Squad(2, hp: 10);

        new SleepRecruitsPhaseActiveSimulator(center, 1000, sergeants).Simulate(list);
        new ShowerRecruitsPhaseActiveSimulator(center, 1000, 1).Simulate(list);
        new FreeTimeRecruitsPhaseActiveSimulator(Center(), 1000, 1, 1).Simulate(list);

        Assert.All(list, r => Assert.Equal((50f, 50f, 50f, 10f), (r.Food, r.Joy, r.Comfort, r.CurrentHP)));
        Assert.Equal(10f, sergeants.Sergeants[0].CurrentHP);
    }

    [Fact]
    public void The_shower_queue_gives_its_share_of_the_average_shower_and_nothing_when_skipped()
    {
        var center = Center(
            (
                ModuleType.Bathroom,
                [
                    Facility(FacilityType.Bathroom_Shower, new NeedsInfo(0, 0, 10), time: 10),
                    Facility(FacilityType.Bathroom_Shower, new NeedsInfo(0, 0, 30), time: 10),
                ]
            )
        );
        // Average 2 comfort a second × 20 s × the 0.5 share = 20, so 50 becomes 70.
        var shower = new ShowerRecruitsPhaseActiveSimulator(center, 20, 0.5f);
        var list = Squad(2);

        shower.Skip(list);
        Assert.Equal(50f, list[0].Comfort);
        shower.Simulate(list);
        Assert.All(list, r => Assert.Equal(70f, r.Comfort));
    }

    /// <summary>
    /// The share is places over recruits, capped at one: 5 / 10 = 0.5, while 4 recruits on 5 places
    /// get 1. Joy therefore ends near 53.33 and 56.67.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f)]
    [InlineData(4, 1f)]
    public void Free_time_shares_the_barrack_places_among_more_recruits_than_places(int recruits, float share)
    {
        // Five places: two beds, two hall pieces and a switched-off light; the shower is not one of them.
        var center = Center(
            (
                ModuleType.LivingRoom,
                [
                    Facility(FacilityType.Living_Room_Bed, new NeedsInfo(0, 10, 0), Heals(1), time: 10),
                    Facility(FacilityType.Living_Room_Bed, new NeedsInfo(0, 10, 0), Heals(1), time: 10),
                ]
            ),
            (ModuleType.Bathroom, [Facility(FacilityType.Bathroom_Shower, new NeedsInfo(0, 99, 0), time: 1)]),
            (
                ModuleType.Hall,
                [
                    Facility(FacilityType.Hall_Library, new NeedsInfo(0, 10, 0), time: 10),
                    Facility(FacilityType.Hall_Punching_Bag, new NeedsInfo(0, 10, 0), time: 10),
                    Facility(FacilityType.Hall_Light, new NeedsInfo(0, 500, 0), time: 10, interactable: false),
                ]
            )
        );
        // Healing uses the average bed, 0.1 a second × 10 s × the modifier 2 = 2 health. It
        // ignores the share and is given by both Skip and Simulate, hence 52 and then 54 in both
        // rows.
        var freeTime = new FreeTimeRecruitsPhaseActiveSimulator(center, 10, movementModifier: 1, healModifier: 2);
        Assert.Equal(5, freeTime.BuiltFacilitiesInBarracks);
        var list = Squad(recruits, hp: 50);

        freeTime.Skip(list);
        Assert.All(list, r => Assert.Equal((50f, 52f), (r.Joy, r.CurrentHP)));
        freeTime.Simulate(list);

        // 1 joy a second in the living room and in the hall, none in the bathroom, over three built modules.
        Assert.All(list, r => Assert.Equal(50 + 2 / 3f * share * 10, r.Joy, 3));
        Assert.All(list, r => Assert.Equal(54f, r.CurrentHP));
    }

    /// <summary>
    /// The number fed is portions × modifier, capped by the squad: 10 × 0.5 = 5 of 30, and 10 × 1
    /// covers all 4.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 30, 5)]
    [InlineData(1f, 10, 4, 4)]
    public void Dinner_feeds_a_random_share_as_large_as_the_portions_allow(
        float hungryModifier,
        int portions,
        int recruits,
        int fed
    )
    {
        var dinner = new DiningRecruitsPhaseActiveSimulator(
            Center(),
            portions,
            new NeedsInfo(30, 0, 0),
            hungryModifier
        );
        var list = Squad(recruits);

        dinner.Skip(list);
        Assert.All(list, r => Assert.Equal(50f, r.Food));
        dinner.Simulate(list);

        // Who eats is random, so the test counts recruits at 80 (50 + 30) and at 50 instead of
        // checking positions.
        Assert.Equal(fed, list.Count(r => r.Food == 80));
        Assert.Equal(recruits - fed, list.Count(r => r.Food == 50));
    }

    /// <summary>
    /// Both rows fit m = min(sergeants, places, recruits) / places / recruits: 2 / 4 / 10 = 0.05,
    /// and 1 / 2 / 1 = 0.5. A place counts only with both a sergeant and a recruit.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 10, 0.05f)]
    [InlineData(3, 2, 1, 0.5f)]
    public void Training_shares_what_the_manned_places_produce(int sergeants, int places, int recruits, float m)
    {
        var grounds = Enumerable
            .Range(0, places)
            .Select(_ =>
                Facility(
                    FacilityType.Training_Ground_Bar,
                    new NeedsInfo(-1, 0, 0),
                    new TrainedStatsInfo(2.5f, 0.5f, 0, 5, 0),
                    time: 10
                )
            )
            .ToArray();
        // Per second all places give MaxHP 1, CurrentHP 0.2, Power 2 and -0.4 food (four places) over 10 s.
        var center = Center(
            (ModuleType.TrainingModule, grounds.Take(places / 2).ToArray()),
            (ModuleType.ShootingGroundModule, grounds.Skip(places / 2).ToArray())
        );
        var training = new TrainingRecruitsPhaseActiveSimulator(center, 10, trainingMovementEffect: 1, sergeants);
        var list = Squad(recruits);
        // A recruit at the top rank gains no stats but still pays the food cost. In the
        // one-recruit row this is the whole squad, so the trained checks are passed over there.
        var top = list[0];
        top.Rank = top.MaxRank;

        training.Simulate(list);

        // The totals come from the simulator itself, so what is checked is how they are split, not
        // how large they are.
        var total = training.TrainingEffect;
        var needs = training.TrainingNeedsEffect;
        if (recruits > 1)
        {
            var trained = list[1];
            Assert.Equal(100 + total.MaxHP * m, trained.MaxHP, 4);
            // Current health rises by its own gain plus the gain in maximum health.
            Assert.Equal(100 + (total.CurrentHP + total.MaxHP) * m, trained.CurrentHP, 4);
            Assert.Equal(total.Power * m, trained.Power, 4);
            Assert.Equal(50 + needs.food * m, trained.Food, 4);
        }
        Assert.Equal((100f, 0f), (top.MaxHP, top.Power));
        Assert.Equal(50 + needs.food * m, top.Food, 4);

        // A fresh squad is used because the first has already trained. Skip gives the same power
        // but costs no food.
        var skipped = Squad(recruits);
        training.Skip(skipped);
        Assert.Equal(total.Power * m, skipped[^1].Power, 4);
        Assert.Equal(50f, skipped[^1].Food);
    }
}

/*
 * Tests the bunk's beds: who may use one, how often a sleeper gains comfort, and what ends a
 * sleep. The constructor subscribes to the facility messages and loads the sector, and the timing
 * tests then advance the clock and count the messages received. Each such message stands for one
 * gain given to a recruit.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Modules;

public sealed class BedTests : BarrackWorld
{
    private readonly List<RecruitInteractedWithFacilityMessage> _gifts = [];

    /// <summary>The bunk's tier time less a test recruit's work, which stands at its floor of 10.</summary>
    private const float SleepBeat = BunkTime - 10;

    public BedTests()
    {
        Game.MessageBroker!.Receive<RecruitInteractedWithFacilityMessage>().Subscribe(_gifts.Add);
        LoadSector();
    }

    [Fact]
    public void Each_point_is_a_free_bed_and_handlers_reach_their_own_point_or_every_point()
    {
        Assert.Equal([0, 1], Bunk.Beds.Select(bed => bed.BedIndex));
        Assert.All(Bunk.Beds, bed => Assert.Null(bed.Recruit));
        Assert.Same(Bunk.interactionInfos[1].ApproachPoint, Bunk.Beds[1].ApproachPoint);
        // The lamp was attached with index -1 and the other hook with 1, hence both points for the
        // first and the second point for the other.
        var (lamp, zzz) = (Bunk._sleepInteractions[0], Bunk._statusEffectInteractions[0]);
        Assert.All(Bunk.interactionInfos, point => Assert.Contains(lamp, point.Handlers!));
        Assert.Equal([false, true], Bunk.interactionInfos.Select(point => point.Handlers!.Contains(zzz)));
    }

    /// <summary>
    /// 10 less 9.9 leaves 0.1, which is replaced by a full second, while 10 less 9.7 leaves 0.3,
    /// which is kept. Three decimals of precision absorb the float rounding.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, 6f)]
    [InlineData(10f, 9.9f, 1f)]
    [InlineData(10f, 9.7f, 0.3f)]
    public void The_sleep_beat_is_the_tier_time_less_work_or_a_second_when_that_is_too_short(
        float time,
        float work,
        float expected
    ) => Assert.Equal(expected, BedFacilityBehaviour.Interval(time, work), 3);

    [Fact]
    public void Only_a_recruit_uses_a_bed_and_only_its_own()
    {
        var recruit = SpawnRecruit();
        Bunk.Beds[1].AddRecruit(recruit);

        // An index of -1 asks for whichever bed is the recruit's own. Index 2 lies past the last
        // bed and gives false instead of throwing.
        Assert.True(Bunk.IsInteractionAvailable(recruit, -1));
        Assert.True(Bunk.IsInteractionAvailable(recruit, 1));
        Assert.False(Bunk.IsInteractionAvailable(recruit, 0));
        Assert.False(Bunk.IsInteractionAvailable(recruit, 2));
        Assert.False(Bunk.IsInteractionAvailable(Spawn(type: AgentType.Sergeant), 1));
        Assert.False(Bunk.IsInteractionAvailable(SpawnRecruit(), -1));
    }

    [Fact]
    public void A_sleeper_takes_the_tiers_comfort_every_beat_from_one_timer_until_it_is_woken()
    {
        var recruit = SpawnRecruit();
        Bunk.Beds[0].AddRecruit(recruit);

        // Sleep is called twice on one bed. Two separate timers would give four gifts in the time
        // below, not two.
        Bunk.Beds[0].Sleep();
        var night = SequenceSSM.CreateAndRun(Bunk.Beds[0].Sleep());
        // A beat is 14 - 10 = 4 seconds, so 8.5 seconds cover the beats at 4 and 8 and stop well
        // before the one at 12.
        Advance(2 * SleepBeat + 0.5);

        Assert.Equal(2, _gifts.Count);
        Assert.All(_gifts, gift => Assert.Same(Bunk, gift.Facility));
        Assert.All(_gifts, gift => Assert.Same(recruit, gift.Recruit));

        // Cancelling the sequence has to stop the timer too, as does the WakeUp call further down.
        night.Cancel();
        Advance(2 * SleepBeat + 0.5);
        Assert.Equal(2, _gifts.Count);

        Bunk.Beds[0].Sleep();
        Bunk.Beds[0].WakeUp();
        Advance(2 * SleepBeat + 0.5);
        Assert.Equal(2, _gifts.Count);
    }

    [Fact]
    public void A_nap_on_the_own_bed_gives_the_tier_once_and_stops_a_running_sleep()
    {
        var recruit = SpawnRecruit();
        Bunk.Beds[1].AddRecruit(recruit);
        Bunk.Beds[1].Sleep();

        var nap = SequenceSSM.CreateAndRun(Bunk.Interact(recruit, 1.5f, 0));
        // The recruit first has to get to the bed, so the test steps until the nap ends, with 20
        // seconds as the limit.
        StepUntil(() => nap.IsFinished, maxSeconds: 20);

        Assert.True(nap.IsCompleted);
        Assert.Same(LivingRoom, recruit.CurrentModule);
        // Counted after the nap, because the earlier sleep may have given something meanwhile. Two
        // more beats without a new gift show that its timer is gone.
        var given = _gifts.Count;
        Advance(2 * SleepBeat + 0.5);
        Assert.Equal(given, _gifts.Count);
    }
}

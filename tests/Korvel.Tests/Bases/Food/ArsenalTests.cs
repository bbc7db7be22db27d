/*
 * Sends recruits into an arsenal and checks who gets a locker, who waits and what they leave with,
 * and also the weapon and armour the arsenal reports and the rifles it reserves in the pool.
 * OnAgentEntered returns a sequence that SequenceSSM runs: the recruit takes a free locker or
 * joins the queue, and a locker passes to the head of the queue when its recruit finishes, falls
 * or is cancelled. The default room has two lockers bought, so the third recruit is the first to
 * wait.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Attacks;
using Korvel.Combat.Casualties;
using Korvel.Combat.Messages;
using Korvel.Combat.Weapons;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Bases.Food;

public sealed class ArsenalTests : FoodWorld
{
    /// <summary>
    /// Vest and helmet count together, so an armed recruit wears 1.5 + 2 = 3.5.
    /// </summary>
    private const float Armour = VestArmor + HelmetArmor;

    [Fact]
    public void Two_lockers_arm_two_of_three_recruits_at_once_and_the_third_at_the_first_locker_freed()
    {
        var arsenal = LoadArsenal();
        var recruits = Recruits(3);
        // ToList starts the sequences here, once and in list order. Left lazy, the query would
        // start new ones each time runs is read.
        var runs = recruits.Select(recruit => SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(recruit))).ToList();

        Assert.Equal(1, arsenal.QueueLength);
        Assert.All(arsenal.WeaponLockers.Take(2), locker => Assert.True(locker.interactionInfo.IsOccupied));
        Assert.All(recruits, recruit => Assert.Same(arsenal, recruit.CurrentModule));

        StepUntil(() => runs.All(run => run.IsCompleted), maxSeconds: 60);
        Assert.Equal(0, arsenal.QueueLength);
        Assert.All(recruits, recruit =>
        {
            Assert.True(recruit.FighterController!.IsArmed);
            Assert.Equal(Armour, recruit.DefenceStats!.ArmorEquipment!.Armor);
        });
        Assert.All(arsenal.WeaponLockers, locker => Assert.False(locker.interactionInfo.IsOccupied));
    }

    [Fact]
    public void A_locker_built_while_recruits_wait_serves_the_head_of_the_line_at_once()
    {
        var arsenal = LoadArsenal();
        var recruits = Recruits(3);
        foreach (var recruit in recruits)
            SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(recruit));
        Step();
        Assert.Equal(1, arsenal.QueueLength);

        // This locker starts at tier 0 and so is not among WeaponLockers; the upgrade to tier 1 is
        // what adds it and lets it take from the queue.
        var third = (ArsenalLockerFacilityBehavior)arsenal.Facilities[2];
        Assert.True(Finish(third.Upgrade(force: true)));

        Assert.Equal(0, arsenal.QueueLength);
        Assert.Equal(3, arsenal.WeaponLockers.Count);
        Assert.True(third.interactionInfo.IsOccupied);
    }

    [Fact]
    public void A_recruit_who_falls_at_his_locker_hands_it_to_the_line_and_the_other_arming_goes_on()
    {
        var arsenal = LoadArsenal();
        var recruits = Recruits(3);
        var runs = recruits.Select(recruit => SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(recruit))).ToList();
        Step();
        var (fallen, other, waiting) = (recruits[0], recruits[1], recruits[2]);

        // The fall itself hands the locker over: the queue is already empty below, before another
        // step and before the fallen recruit's sequence is cancelled.
        fallen.DefenceStats!.ReceiveDamage(10_000, ignoreArmor: true);
        Assert.False(fallen.DefenceStats.IsAbleToFight.CurrentValue);
        Assert.Equal(0, arsenal.QueueLength);

        // The fallen's interaction breaks off later, when his own task is cancelled; it must not free the locker
        // the waiting recruit has taken meanwhile.
        runs[0].Cancel();
        Step();
        // A newcomer shows whether the lockers are still held. The other and the waiting recruit
        // have both of them, so the newcomer must queue; had the cancellation freed one, he would
        // get it and the length would be 0.
        var late = Recruits(1)[0];
        SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(late));
        Assert.Equal(1, arsenal.QueueLength);
        StepUntil(() => runs[1].IsCompleted && runs[2].IsCompleted, maxSeconds: 60);
        Assert.True(other.FighterController!.IsArmed);
        Assert.True(waiting.FighterController!.IsArmed);
        Assert.False(fallen.FighterController!.IsArmed);
    }

    [Fact]
    public void A_locker_arms_on_steps_made_with_it_and_an_arming_makes_none_of_them_anew()
    {
        var arsenal = LoadArsenal();
        var recruits = Recruits(5);
        // An interaction of a locker's own costs what it costs; the arming makes nothing more around it.
        var locker = arsenal.WeaponLockers[0];
        // This first call lets anything that is made only once be made, so the second, measured
        // call counts what an interaction costs each time. Recruit 4 serves only for this and
        // never enters the arsenal.
        var interaction = locker.Interact(recruits[4], -1, -1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = locker.Interact(recruits[4], -1, -1);
        var interacting = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotSame(interaction, again);
        // One locker arms a recruit, the other, never used, takes the next; and the first, once done, the one after.
        var runs = new List<SequenceSSM> { SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(recruits[1])) };
        Step();

        foreach (var recruit in recruits.Skip(2).Take(2))
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            var arming = arsenal.OnAgentEntered(recruit);
            // The reading comes before CreateAndRun, whose own allocations do not belong to the
            // arming. The figures must be equal, so a single extra object made in OnAgentEntered
            // fails the test.
            Assert.Equal(interacting, GC.GetAllocatedBytesForCurrentThread() - before);
            runs.Add(SequenceSSM.CreateAndRun(arming));
            // runs[^2] is the recruit before the one just added. Waiting for him leaves a locker
            // free when the next recruit enters, so the measured call does not include any
            // queueing.
            StepUntil(() => runs[^2].IsCompleted, maxSeconds: 60);
        }

        StepUntil(() => runs.All(run => run.IsCompleted), maxSeconds: 60);
        Assert.All(recruits.Skip(1).Take(3), recruit =>
        {
            Assert.True(recruit.FighterController!.IsArmed);
            Assert.Equal(Armour, recruit.DefenceStats!.ArmorEquipment!.Armor);
        });
        Assert.All(arsenal.WeaponLockers, free => Assert.False(free.interactionInfo.IsOccupied));
    }

    [Fact]
    public void An_arming_cut_short_gives_its_locker_back_to_the_line()
    {
        var arsenal = LoadArsenal();
        var recruits = Recruits(3);
        var runs = recruits.Select(recruit => SequenceSSM.CreateAndRun(arsenal.OnAgentEntered(recruit))).ToList();
        Step();

        // This recruit is unhurt and only his sequence is cancelled, so the locker has to be freed
        // by the cancellation alone.
        runs[0].Cancel();
        Step();

        Assert.Equal(0, arsenal.QueueLength);
        StepUntil(() => runs[2].IsCompleted, maxSeconds: 60);
        Assert.True(recruits[2].FighterController!.IsArmed);
    }

    [Fact]
    public void The_best_weapon_comes_from_the_first_locker_of_the_highest_tier_and_the_average_from_all()
    {
        var arsenal = LoadArsenal();
        var lockers = arsenal.Facilities.OfType<ArsenalLockerFacilityBehavior>().ToArray();
        // The lockers start at tiers 1, 1 and 0, and the upgrades bring them to 2, 3 and 3, so
        // that two of them share the highest tier.
        Assert.True(Finish(lockers[0].Upgrade(force: true)));
        Assert.True(Finish(lockers[1].Upgrade(force: true)));
        Assert.True(Finish(lockers[1].Upgrade(force: true)));
        Assert.True(Finish(lockers[2].Upgrade(force: true)));
        Assert.True(Finish(lockers[2].Upgrade(force: true)));
        Assert.True(Finish(lockers[2].Upgrade(force: true)));
        Assert.Equal([2, 3, 3], lockers.Select(locker => locker.CurrentTier));

        var best = Assert.IsType<FacilityWeaponDecorator>(arsenal.BestWeaponAvailable());
        // Tier decides and weapon power does not: the third locker's rifle has 30, yet the second
        // locker, with 20, wins as the first at tier 3. Its tier then adds 3, which makes 23.
        Assert.Same(lockers[1], best.facility);
        Assert.Equal(20 + 3, best.Power);
        // The mean weapon power is (10 + 20 + 30) / 3 = 20. The tier bonuses of 2, 3 and 3 are
        // left out; with them it would be about 22.7.
        Assert.Equal(new WeaponBonusData(20, 0, 20, false, 0, 0), arsenal.CalculateAverageWeapon());
        Assert.Equal(Armour, arsenal.BestArmorAvailable().Armor);
    }

    [Fact]
    public void An_arsenal_without_a_locker_has_no_weapon_to_offer_and_averages_to_zero()
    {
        var arsenal = LoadArsenal(EmptyArsenalRoom);

        // The lockers stand in this room at tier 0 and do not count. A caller has to expect null
        // here, and the average has to cope with a count of zero.
        Assert.Null(arsenal.BestWeaponAvailable());
        Assert.Equal(new WeaponBonusData(0, 0, 0, false, 0, 0), arsenal.CalculateAverageWeapon());
        Assert.Equal(0, arsenal.ArmorEffect);
    }

    [Fact]
    public void A_fight_readies_one_rifle_a_recruit_in_the_pool_for_all_lockers_alike_and_the_next_fight_makes_none()
    {
        var arsenal = LoadArsenal();
        // The number of rifles follows the fellowship, so the recruits must join it before the
        // fight starts; they do not have to enter the arsenal.
        foreach (var recruit in Recruits(3))
            Game.CurrentCenter!.RecruitFellowship.AddInitializedRecruit((RecruitController)recruit);
        var rifle = StableHash.Of(LockerRifle);
        var pool = AssetPool.Instance!;
        var broker = Game.MessageBroker!;
        var finished = new CombatFinishedMessage(CombatResult.AlliesWon, new CombatCasualtiesReport(0, [], [], []));

        broker.Publish(new CombatStartedMessage());
        // Three recruits and two bought lockers make 3 rifles and not 6, because the lockers share
        // one asset and so one entry in the pool.
        Assert.Equal((3, 3), (pool.Waiting(rifle), pool.Reserved(rifle)));

        broker.Publish(finished);
        // The end of the fight drops the reservation but leaves the rifles waiting, which is why
        // the next start still counts 3 of them.
        Assert.Equal((3, 0), (pool.Waiting(rifle), pool.Reserved(rifle)));

        broker.Publish(new CombatStartedMessage());
        Assert.Equal((3, 3), (pool.Waiting(rifle), pool.Reserved(rifle)));

        // The second fight is still on, so the reservation has to be dropped by Disable itself and
        // not by a finished message.
        arsenal.Disable();
        Assert.Equal(0, pool.Reserved(rifle));
    }

    private List<IAgent> Recruits(int count)
    {
        var list = new List<IAgent>();
        for (var i = 0; i < count; i++)
        {
            RecruitController recruit = SpawnRecruit();
            list.Add(recruit);
        }
        return list;
    }
}

/*
 * Tests the barrack as a whole: when its rooms open, which beds the sector lists, and which
 * facility a recruit is sent to. Each test loads the sector from BarrackWorld, sets a recruit's
 * needs by hand and asks the barrack for a facility. LastInteraction is set by the tests
 * themselves, since no interaction is actually run here.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Modules;
using Korvel.Recruits.Model;

namespace Korvel.Tests.Bases.Modules;

public sealed class BarrackTests : BarrackWorld
{
    /// <summary>
    /// Needs are levels where a low number is urgent: with 95, 50 and 20 the comfort of 20 is
    /// served first.
    /// </summary>
    private RecruitController Needing(float food, float joy, float comfort)
    {
        var recruit = SpawnRecruit();
        recruit.RecruitNeedsController.UnpackOfflineNeeds(food, joy, comfort);
        return recruit;
    }

    [Fact]
    public void The_barrack_opens_its_rooms_when_built_and_lists_the_beds_of_built_furniture_in_build_order()
    {
        LoadSector(ModuleState.Available);
        Assert.All(Barrack.InnerModules(false), room => Assert.Equal(ModuleState.NotAvailable, room.CurrentState));
        Assert.Empty(Sector.GetBuiltBeds());

        // The rooms sit two levels down, so the sector is built first and then the barrack, which
        // opens them.
        Sector.ForceBuild();
        Barrack.ForceBuild();

        Assert.Equal(
            [ModuleType.Hall, ModuleType.Bathroom, ModuleType.LivingRoom],
            Barrack.InnerModules(true).Select(room => room.ModuleType)
        );
        Assert.All(Barrack.InnerModules(false), room => Assert.True(room.IsBuilt));
        Assert.Same(Sector, Bunk.Sector);
        Assert.Equal(Bunk.Beds, Sector.GetBuiltBeds());

        // The cot starts at tier 0 and has no listed beds. The forced upgrade builds it, and its
        // bed joins behind the bunk's two.
        Assert.True(Finish(Cot.Upgrade(force: true)));
        Assert.Equal([.. Bunk.Beds, .. Cot.Beds], Sector.GetBuiltBeds());
    }

    [Fact]
    public void A_recruit_goes_for_its_emptiest_need_below_the_threshold_and_never_twice_to_the_same_kind()
    {
        LoadSector();
        var recruit = Needing(food: 95, joy: 50, comfort: 20);

        var first = Barrack.FindFacilityToInteract(recruit);
        Assert.Same(Hall(1), first);

        recruit.LastInteraction = first;
        // With the library just used, comfort has no candidate left, so the general search moves
        // on to joy at 50 and picks the punching bag.
        Assert.Null(Barrack.FindFacilityToInteractForStat(recruit, Stat.Comfort));
        Assert.Same(Hall(0), Barrack.FindFacilityToInteract(recruit));
        Assert.Null(Barrack.FindFacilityToInteractForStat(recruit, Stat.Food));
    }

    [Fact]
    public void Equal_value_goes_to_the_earlier_report_and_an_upgrade_sends_a_facility_to_the_back()
    {
        LoadSector();
        var recruit = Needing(food: 95, joy: 10, comfort: 95);
        // The bag gives 4 joy in time 2 and the library 2 in time 1, which is 2 per unit of time
        // for both, so order decides.
        Assert.Same(Hall(0), Barrack.FindFacilityToInteractForStat(recruit, Stat.Joy));

        Assert.True(Finish(((Korvel.Bases.Facilities.FacilityBehaviour)Hall(0)).Upgrade(force: true)));

        Assert.Same(Hall(1), Barrack.FindFacilityToInteractForStat(recruit, Stat.Joy));
    }

    [Fact]
    public void Only_the_owner_of_a_bed_is_sent_to_it_and_a_recruit_wanders_in_the_yard_otherwise()
    {
        LoadSector();
        var sleepy = Needing(food: 95, joy: 95, comfort: 10);
        Assert.Same(Hall(1), Barrack.FindFacilityToInteract(sleepy));

        Bunk.Beds[1].AddRecruit(sleepy);
        // Marking the library as just used takes it out of the choice, which leaves the bunk that
        // the recruit now owns.
        sleepy.LastInteraction = Hall(1);
        Assert.Same(Bunk, Barrack.FindFacilityToInteract(sleepy));

        var point = Barrack.GetRandomPointToWander();
        Assert.InRange(point.X, -4, 4);
    }
}

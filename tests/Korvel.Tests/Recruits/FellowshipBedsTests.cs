/*
 * Checks how the fellowship counts beds and ties recruits to them. Beds enter the count through
 * building, and a removal message gives a held bed back.
 */
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Modules;

namespace Korvel.Tests.Recruits;

public sealed class FellowshipBedsTests : BarrackWorld
{
    private static RecruitFellowship Fellowship => Game.CurrentCenter!.RecruitFellowship;

    [Fact]
    public void Beds_join_when_their_living_room_and_later_their_furniture_are_built_and_only_once()
    {
        LoadSector(Korvel.Bases.Modules.ModuleState.Available);
        // Activated while nothing is built, so each bed counted later was added by a build.
        Fellowship.Activate();
        Assert.Equal(0, Fellowship.FreeBedsCount.CurrentValue);

        Sector.ForceBuild();
        Barrack.ForceBuild();
        Assert.Equal((2, 2), (Fellowship.FreeBedsCount.CurrentValue, Fellowship.TotalBedsCount));

        Assert.True(Finish(Cot.Upgrade(force: true)));
        // The repeated upgrade adds no bed: the total stays at 3.
        Assert.True(Finish(Cot.Upgrade(force: true)));
        Assert.Equal((3, 3), (Fellowship.FreeBedsCount.CurrentValue, Fellowship.TotalBedsCount));
    }

    [Fact]
    public void A_bound_recruit_holds_one_bed_in_its_sector_until_it_is_removed_once()
    {
        LoadSector(Korvel.Bases.Modules.ModuleState.Available);
        Fellowship.Activate();
        Sector.ForceBuild();
        Barrack.ForceBuild();
        var recruit = SpawnRecruit();
        // Introduces the recruit to the fellowship before it is given a bed.
        Game.MessageBroker!.Publish(new RecruitGeneratedMessage(recruit));

        var bed = Fellowship.GetFreeBed()!;
        Fellowship.BindRecruitToBed(recruit, bed);
        Assert.Same(recruit, bed.Recruit);
        Assert.Same(bed, Fellowship.GetRecruitBed(recruit));
        Assert.Same(Sector, Fellowship.GetRecruitSector(recruit));
        Assert.Equal(1, Fellowship.FreeBedsCount.CurrentValue);
        // A held bed refuses a second recruit by throwing, so callers should take beds from
        // GetFreeBed, which passes over held ones.
        Assert.Throws<InvalidOperationException>(() => Fellowship.BindRecruitToBed(SpawnRecruit(), bed));
        Assert.NotSame(bed, Fellowship.GetFreeBed());

        Game.MessageBroker.Publish(new AgentRemovedMessage(recruit));
        // The second removal finds no bed to release; counting it again would give 3 free beds out
        // of 2.
        Game.MessageBroker.Publish(new AgentRemovedMessage(recruit));
        Assert.Null(bed.Recruit);
        Assert.Equal(2, Fellowship.FreeBedsCount.CurrentValue);
    }
}

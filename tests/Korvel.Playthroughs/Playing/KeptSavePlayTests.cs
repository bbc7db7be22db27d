using Korvel.Bases.Facilities;
using Korvel.Quests.Model;
using Korvel.Shell.Instances;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// A save of an earlier build, kept as it was written, goes on loading. It is the data folder left by
/// tests/playthroughs/first-day.play played with drive --data-dir: the first two quests claimed, a second cook hired
/// and a day lived through.
/// </summary>
public sealed class KeptSavePlayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("korvel-kept").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static IFacility Generator() =>
        Current.Energy!.Facilities.Single(f => f.FacilityType == FacilityType.Energy_Generator);

    [Fact]
    public void The_kept_first_day_loads_with_its_rooms_staff_quests_and_recruits_and_plays_on()
    {
        using var player = KeptSaves.Open("first-day", _folder);
        player.ContinueIntoTheBase();

        Assert.False(Current.IsLoadedFirstTime);
        Assert.True(Current.Storeroom!.IsBuilt);
        Assert.Equal(2, Generator().CurrentTier);
        Assert.Equal(2, Current.StaffController.CooksGuild!.TotalStaffCount);
        var quests = Current.QuestsController!.Quests!.ToDictionary(q => q.Name, q => q.State.CurrentValue);
        Assert.Equal(QuestState.RewardTaken, quests["c1_build_storeroom"]);
        Assert.Equal(QuestState.RewardTaken, quests["c1_upgrade_generator"]);
        Assert.NotEmpty(Current.RecruitFellowship.GetSettledRecruitControllers());

        // It plays on, and what it saves now loads again. Days away fill the safe, so some cash is spent first to
        // leave the income room.
        Assert.True(Current.MoneyController.TrySpendMoney(1000));
        var cash = Cash;
        player.Wait(2 * 30);
        Assert.True(Cash > cash, "Two game hours after the load paid nothing.");
        var recruits = Current.RecruitFellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet();
        player.QuitByTaps();
        player.Relaunch(TimeSpan.FromMinutes(1));
        player.WaitFor("Continue", maxSeconds: 60);
        player.Wait(1);
        player.Tap("Continue");
        player.WaitForBase(inputFree: true);
        Assert.Equal(2, Generator().CurrentTier);
        Assert.Equal(
            recruits,
            Current.RecruitFellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet()
        );
    }
}

using Korvel.Bases.Facilities;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>A player who quits the first base by its own buttons, comes back after a working day and plays on.</summary>
public sealed class ReturnPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Quit_by_taps_and_back_after_eight_hours_the_base_is_as_left_paid_for_the_time_and_plays_on()
    {
        _player.WaitForBase(inputFree: true);
        _player.BuildTheStoreroom();
        _player.WaitUntil(
            () => Current.RecruitFellowship.GetSettledRecruitControllers().Count >= 3,
            "three settled recruits",
            maxSeconds: 900
        );
        var recruits = Current.RecruitFellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet();
        var staff = Current.StaffController.TotalStaff.CurrentValue;
        var time = Current.CenterTimeController.CenterDateTime;
        // Room in the safe for what the time away earns.
        Assert.True(Current.MoneyController.TrySpendMoney(Cash));
        _player.Wait(1);

        _player.QuitByTaps();
        _player.Relaunch(TimeSpan.FromHours(8));
        _player.WaitUntil(
            () => Game.GameInstanceController?.SessionState == SessionState.WelcomeBack && _player.Sees("Continue"),
            "the welcome-back screen",
            maxSeconds: 60
        );
        var figures = Current.OfflineController!.BackOnlineEventData;
        Assert.Equal(8 * 60, figures.AwayTimeInMinutes);
        _player.Expect("You were away 8h");
        _player.Shot("back-after-eight-hours");
        Assert.True(figures.Income > 0, "Eight hours away earned nothing.");
        Assert.InRange(Cash, figures.Income, figures.Income + 2 * Hourly);
        _player.Wait(1);
        _player.Tap("Continue");
        _player.WaitUntil(() => !_player.Sees("Continue"), "the summary to close", maxSeconds: 5);
        Assert.Equal(SessionState.InGame, Game.GameInstanceController!.SessionState);
        // After the summary, the starter pack is offered to a player back from so long away; this one passes.
        _player.WaitUntil(
            () => Shown.IsShowing(UiElementType.GenericOfferPopup),
            "the starter pack's popup",
            maxSeconds: 30
        );
        _player.CloseOffer();

        // What was built, hired and taken is as it was; the recruits who stayed are the same men.
        Assert.True(Current.Storeroom!.IsBuilt);
        Assert.Equal(staff, Current.StaffController.TotalStaff.CurrentValue);
        Assert.True(Current.CenterTimeController.CenterDateTime > time);
        var stayed = Current.RecruitFellowship.GetRecruitControllers().Select(r => r.Entity.Guid).ToHashSet();
        Assert.Equal(recruits.Count - figures.AgentsLost, recruits.Intersect(stayed).Count());
        var rooms = Current.QuestsController!.Quests!.Single(q => q.Name == "c1_build_storeroom");
        Assert.Equal(QuestState.RewardTaken, rooms.State.CurrentValue);

        // Play goes on where it stopped: the next quest is followed and paid, and the hours pay again.
        var quest = MainQuest;
        Assert.Equal("c1_upgrade_generator", quest.Name);
        _player.FollowQuest(UiElementType.ModuleScreen_Built);
        var screen = (Korvel.Screens.Hud.FacilitiesModuleScreen)
            Shown.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var generator = Current.Energy!.Facilities.Single(f => f.FacilityType == FacilityType.Energy_Generator);
        Current.MoneyController.AddMoney(generator.NextTierCost);
        _player.Step();
        _player.TapButton(screen.facilityDescriptionPanel!.upgradeButton!);
        _player.WaitUntil(() => generator.CurrentTier == 2, "the generator's second tier", maxSeconds: 10);
        _player.Claim(quest, reward: 400);
        var cash = Cash;
        _player.Wait(2 * 30);
        Assert.True(Cash > cash, "Two game hours after the return paid nothing.");
    }
}

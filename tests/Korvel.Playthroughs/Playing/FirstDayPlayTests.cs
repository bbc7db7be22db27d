using Korvel.Agents.RecruitTraining;
using Korvel.Agents.Schedules;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// A newcomer's first day in the first base, played by taps from an empty folder: the quests followed, a room put up
/// by the engineers, a facility raised, a cook hired, the drills bought, and the base left to live until the next
/// morning while the recruits come in, eat, drill and sleep and the cash comes in by the hour.
/// </summary>
public sealed class FirstDayPlayTests : IDisposable
{
    /// <summary>A game quarter of an hour: the clock runs 120 game seconds a real one.</summary>
    private const double QuarterHour = 7.5;

    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_first_day_by_taps_builds_upgrades_hires_and_trains_while_recruits_arrive_eat_drill_sleep_and_cash_comes_in()
    {
        _player.WaitForBase(inputFree: true);
        var engineers = Current.StaffController.EngineersGuild!;

        // The first quest leads to the storeroom's plot; both engineers are put on the site, and freed when it stands.
        var storeroom = Current.Storeroom!;
        var idleSpots = storeroom.HangAroundBehaviour!.decorFacilities;
        _player.BuildTheStoreroom(() =>
        {
            Assert.Equal(2, engineers.Agents.OfType<EngineerController>().Count(e => e.ModuleBeingBuilt == storeroom));
            Assert.All(idleSpots, spot => Assert.False(spot.IsReady));
        });
        Assert.All(engineers.Agents.OfType<EngineerController>(), e => Assert.Null(e.ModuleBeingBuilt));
        // The room's idle corner opens with it.
        Assert.NotEmpty(idleSpots);
        Assert.All(idleSpots, spot => Assert.True(spot.IsReady));

        // The second leads to the generator, raised a tier with one press.
        var quest = MainQuest;
        Assert.Equal("c1_upgrade_generator", quest.Name);
        _player.FollowQuest(UiElementType.ModuleScreen_Built);
        var generator = Current.Energy!.Facilities.Single(f => f.FacilityType == FacilityType.Energy_Generator);
        var screen = (FacilitiesModuleScreen)Shown.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        _player.TapButton(screen.facilityDescriptionPanel!.upgradeButton!);
        _player.WaitUntil(() => generator.CurrentTier == 2, "the generator's second tier", maxSeconds: 10);
        _player.Claim(quest, reward: 400);
        _player.Tap("Close");
        _player.Wait(0.5);

        // A second cook, hired on the staff screen.
        var cooks = Current.StaffController.CooksGuild!;
        var count = cooks.TotalStaffCount;
        _player.Tap("Staff");
        _player.WaitUntil(() => Shown.IsShowing(UiElementType.StaffScreen), "the staff screen", maxSeconds: 5);
        _player.Wait(0.5);
        var staff = Shown.GetActiveUiElement<StaffScreen>()!;
        var cash = Cash;
        _player.TapButton(staff.GuildPanels.Single(p => p.Guild == cooks).hireButton);
        _player.WaitUntil(() => cooks.TotalStaffCount == count + 1, "the new cook", maxSeconds: 5);
        Assert.InRange(cash - Cash, cooks.HireCost - Hourly, cooks.HireCost);
        _player.Tap("Close");
        _player.Wait(0.5);

        // The training ground on its plot, and its first drill station set up from the room's screen.
        var ground = Current.SectorController!.TrainingModuleController;
        _player.TapRoom(ground, UiElementType.ModuleScreen_Available);
        _player.Tap("Build");
        _player.WaitUntil(() => ground.IsBuilt, "the training ground to stand", maxSeconds: ground.TimeToBuild() + 10);
        _player.Wait(1);
        _player.TapRoom(ground, UiElementType.ModuleScreen_Built);
        var drills = (FacilitiesModuleScreen)Shown.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        var station = ground.TrainingFacilities[0];
        _player.TapButton(drills.facilityDescriptionPanel!.upgradeButton!);
        _player.WaitUntil(() => station.IsBuilt && station.IsActivated, "the first drill station", maxSeconds: 10);
        _player.Tap("Close");
        _player.Wait(0.5);

        // The base lives on until the next morning.
        var clock = Current.CenterTimeController;
        var fellowship = Current.RecruitFellowship;
        var seen = new HashSet<Type>();
        var paidHours = 0;
        var lastHour = clock.CenterTimeOfDay.Hours;
        var lastCash = Cash;
        var morning = clock.CenterDateTime.Date.AddDays(1).AddHours(8);
        while (clock.CenterDateTime < morning)
        {
            _player.Wait(QuarterHour);
            if (clock.CenterTimeOfDay.Minutes < 15)
                _player.Shot($"first-day-{clock.CenterTimeOfDay.Hours:D2}");
            foreach (var recruit in fellowship.GetSettledRecruitControllers())
                if (recruit.Brain?.CurrentTask is { } task)
                    seen.Add(task.GetType());
            if (clock.CenterTimeOfDay.Hours != lastHour)
            {
                // Each hour pays the income less the wages, up to what the safe holds.
                var room = Current.MoneyController.MaxMoney.CurrentValue - lastCash;
                if (room > Hourly && Cash > lastCash)
                    paidHours++;
                lastHour = clock.CenterTimeOfDay.Hours;
                lastCash = Cash;
            }
        }

        Assert.True(
            fellowship.GetSettledRecruitControllers().Count >= 3,
            "Fewer than three recruits settled in a day."
        );
        Assert.Contains(typeof(RecruitDinnerTask), seen);
        Assert.Contains(typeof(RecruitTrainingTask), seen);
        Assert.Contains(typeof(RecruitSleepTask), seen);
        Assert.True(paidHours >= 12, $"Cash came in on {paidHours} hours of the day.");
        Assert.True(station.IsActivated);
    }
}

/*
 * Drives the combat service through its attack countdown on a simulated clock: activation, alert,
 * start, retry, switching off and on, resuming after a load, and the offline estimate. Tests act
 * through Combat and then read the time left in minutes, whereas Advance takes seconds, hence the
 * factors of 60. The later tests turn to NightCombatBehaviour, first its hour arithmetic alone and
 * then the whole behaviour plugged into the same service.
 */
using Korvel.Combat.Attacks;
using Korvel.Combat.Starters;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat.Starters;

public sealed class AttackStarterTests : CombatWorld
{
    [Fact]
    public void The_first_attack_comes_after_the_first_cooldown_with_its_alert_two_minutes_before()
    {
        Combat.Activate();

        Assert.True(Combat.HasBeenActivatedBefore);
        Assert.Equal(10, Combat.GetTimeTillCombat().TotalMinutes, 0.01);
        // The clock stands at 7.9, then 8.1, then 10.1 minutes, so the checks fall on both sides
        // of the alert at 8 (10 less 2) and just past the attack at 10.
        Advance(7.9 * 60);
        Assert.False(Combat.ShowCombatAlert.CurrentValue);
        Advance(0.2 * 60);
        Assert.True(Combat.ShowCombatAlert.CurrentValue);
        Advance(2 * 60);
        Assert.True(Combat.IsCombatInAnyPhase.CurrentValue);
        Assert.False(Combat.ShowCombatAlert.CurrentValue);
        Assert.NotNull(Combat.CombatInstance);
    }

    [Fact]
    public void Without_an_alert_time_no_alert_shows()
    {
        Settings._alertTime = 0;
        Combat.Activate();

        // Stops just short of the attack at 10 minutes, since a started attack clears the alert
        // too and would hide a wrong one.
        Advance(9.99 * 60);

        Assert.False(Combat.ShowCombatAlert.CurrentValue);
    }

    [Fact]
    public void An_attack_that_cannot_start_is_retried_later_without_an_alert()
    {
        Combat.Activate();
        StartFight();
        var timer = Game.TimeSystem.AddTimer(1, null);
        // A second attack falls due while the first is running.
        Combat.StartBehaviour.OnAttackTimer(timer);

        Assert.Equal(5, Combat.GetTimeTillCombat().TotalMinutes, 0.01);
        Assert.False(Combat.ShowCombatAlert.CurrentValue);
    }

    [Fact]
    public void Switching_attacks_off_and_on_resumes_the_countdown_where_it_stood()
    {
        // Of the 10 minutes, 3 pass before the switch and 1 while off, so 6 remain; a paused
        // countdown would give 7.
        Combat.Activate();
        Advance(3 * 60);

        Assert.False(Combat.SwitchActiveState());
        Assert.Equal(TimeSpan.Zero, Combat.GetTimeTillCombat());
        Advance(60);
        Assert.True(Combat.SwitchActiveState());

        // The minute spent switched off still counted on the server clock.
        Assert.Equal(6, Combat.GetTimeTillCombat().TotalMinutes, 0.05);
    }

    [Fact]
    public void A_countdown_nearly_run_out_resumes_with_the_minimum_after_a_load()
    {
        Combat.Status.HasBeenActivatedBefore = true;
        // A 10-minute countdown with 30 seconds left. It is raised to 1 minute, which already lies
        // inside the two-minute alert window, so the alert shows at once.
        Combat.Status.NextCombatTimer = new SimpleTimer(App.Time.AddMinutes(-9.5), App.Time.AddSeconds(30), null);

        Combat.Activate();

        Assert.Equal(1, Combat.GetTimeTillCombat().TotalMinutes, 0.01);
        Assert.True(Combat.ShowCombatAlert.CurrentValue);
    }

    [Fact]
    public void The_offline_simulation_sets_the_next_attack_and_reads_its_own_cooldown()
    {
        Combat.Activate();

        Combat.SetNextCombatTime(4);
        var offline = Combat.CalculateMinutesTillNextCombatOffline();

        // Read after the offline calculation, to prove that it leaves the live countdown alone.
        Assert.Equal(4, Combat.GetTimeTillCombat().TotalMinutes, 0.01);
        Assert.InRange(offline, 10, 30);
        Assert.Equal(offline, Combat.LastCalculatedMinutedTillCombatOffline);
    }

    [Theory]
    [InlineData(22, 5, new[] { 22, 23, 0, 1, 2, 3, 4, 5 })]
    [InlineData(0, 23, null)]
    [InlineData(3, 3, new[] { 3 })]
    public void The_night_runs_from_its_first_hour_to_its_last_across_midnight(int start, int end, int[]? hours)
    {
        // A null row stands for all 24 hours, which is what 0 to 23 covers.
        Assert.Equal(hours ?? Enumerable.Range(0, 24).ToArray(), NightCombatBehaviour.NightHours(start, end));
    }

    /// <summary>
    /// One game hour lasts half a minute. From 23:00 to 2:00 is 3 hours, or 1.5 minutes; 22:30 has
    /// just passed, so the wait is 23.5 hours, or 11.75 minutes.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1.5f)]
    [InlineData(22, 30, 11.75f)]
    public void A_night_attack_comes_this_night_or_the_next(int hour, int minute, float minutes)
    {
        var night = Night();

        Assert.Equal(minutes, night.MinutesTill(hour, minute, new TimeSpan(23, 0, 0)), 3);
    }

    [Fact]
    public void The_night_starter_keeps_its_own_moment_and_a_whole_day_for_offline()
    {
        var night = Night();
        Combat.SetupStarterBehaviour(night);
        Game.CurrentCenter!.CenterTimeController.SetTime(new TimeSpan(12, 0, 0));
        Combat.Activate();
        var left = Combat.GetTimeTillCombat();

        Combat.SetNextCombatTime(1);

        Assert.Equal(left.TotalMinutes, Combat.GetTimeTillCombat().TotalMinutes, 0.01);
        // From noon, 22:00 is 10 game hours away (5 minutes) and the end of hour 5 is 18 away (9
        // minutes). A whole day of 24 hours gives the 12 below.
        Assert.InRange(left.TotalMinutes, 5, 9);
        Assert.Equal(12, night.CalculateMinutesTillNextCombatOffline());
    }

    private NightCombatBehaviour Night() =>
        new(Settings, Combat.StrongSettings, new NightCombatSettings { nightStart = 22, nightEnd = 5 }, Combat.Status);
}

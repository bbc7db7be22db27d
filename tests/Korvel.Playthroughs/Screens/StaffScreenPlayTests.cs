/*
 * Hires and fires staff through the panels of the staff screen and compares what the screen writes
 * with what the guild, the staff controller and the money controller hold. Both tests wait for the
 * base, open the screen from the HUD and find a guild's panel by the guild it is bound to. They
 * work on the live game objects, so a count, wage or balance is read before a tap and compared
 * after it. The first ends with a forced attack that must close the screen, the second with the
 * notice that reopens it.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The staff screen opened from the HUD: a cook hired and fired by taps, and the screen put away by an attack.</summary>
public sealed class StaffScreenPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private void Shot(string name) => Pictures.Shots.Shot(_player, name);

    /// <summary>
    /// Looked up afresh at each use. It is null when there is no manager, no such screen or one
    /// that is not showing, so the same property serves the waits for opening and for closing.
    /// </summary>
    private static StaffScreen? Screen =>
        UiManager.Instance?.GetActiveUiElement<StaffScreen>() is { IsShowing: true } screen ? screen : null;

    /// <summary>
    /// The cast drops the fraction towards zero before grouping, so 1234.9 is written as 1234 and
    /// -1234.9 as -1234, with the separators of the current culture.
    /// </summary>
    private static string Money(float amount) => ((int)amount).ToString("N0", CultureInfo.CurrentCulture);

    [Fact]
    public void A_cook_is_hired_and_fired_by_taps_and_an_attack_closes_the_screen()
    {
        _player.WaitForBase(inputFree: true);
        var center = Game.CurrentCenter!;
        var staff = center.StaffController;
        var cooks = staff.CooksGuild!;
        // The price of two cooks is added so that the one hired below does not depend on the
        // base's opening balance.
        center.MoneyController.AddMoney(cooks.HireCost * 2);

        _player.Tap("Staff");
        _player.WaitUntil(() => Screen is not null, "the staff screen", maxSeconds: 5);
        _player.Wait(0.5);
        var shown = Screen!.GuildPanels.Where(p => p.SceneObject.ActiveSelf).Select(p => p.Guild!.AgentType).ToList();
        // The lists are compared in order, so the panels must follow ActiveGuilds with the
        // sentinels left out.
        Assert.Equal([.. staff.ActiveGuilds().Select(g => g.AgentType).Where(t => t != AgentType.Sentinel)], shown);
        Assert.DoesNotContain(AgentType.Sentinel, shown);
        Shot("staff");

        var panel = Screen.GuildPanels.Single(p => p.Guild == cooks);
        // These starting figures make the later checks relative: with 2 cooks of 5, the panel must
        // go from 2/5 to 3/5 and back.
        var members = cooks.TotalStaffCount;
        var totalStaff = staff.TotalStaff.CurrentValue;
        var wages = staff.Wages.CurrentValue;
        var cash = center.MoneyController.Money.CurrentValue;
        _player.Expect($"{members}/{cooks.Cap}");

        // Aimed at this panel's own button by its place on the screen, since the other guild
        // panels have a hire button too.
        _player.Tap(UiQuery.ScreenCenter(panel.hireButton.SceneObject));
        _player.WaitUntil(() => cooks.TotalStaffCount == members + 1, "the new cook", maxSeconds: 5);
        _player.Wait(0.2);
        // The balance is read a moment after the purchase, so a drift of up to half a unit is let
        // through.
        Assert.Equal(cash - cooks.HireCost, center.MoneyController.Money.CurrentValue, 0.5f);
        Assert.Equal(totalStaff + 1, staff.TotalStaff.CurrentValue);
        Assert.Equal(wages + cooks.Salary, staff.Wages.CurrentValue, 0.01f);
        Assert.Equal($"{members + 1}/{cooks.Cap}", panel.agentsCount!.Text);
        Assert.Equal(Money(-cooks.Expenses), panel.totalSalary!.Text);
        _player.Expect($"{totalStaff + 1}/{staff.TotalCap}");
        _player.Expect(Money(-(wages + cooks.Salary)));
        Shot("staff-hired");

        // The fire is checked on the counts alone; nothing here expects the hiring price back.
        _player.Tap(UiQuery.ScreenCenter(panel.fireButton.SceneObject));
        _player.Wait(0.2);
        Assert.Equal(members, cooks.TotalStaffCount);
        Assert.Equal(totalStaff, staff.TotalStaff.CurrentValue);
        Assert.Equal($"{members}/{cooks.Cap}", panel.agentsCount!.Text);
        _player.Expect($"{totalStaff}/{staff.TotalCap}");

        // The first base is attacked once two missions are done.
        var combat = center.CombatController!;
        combat.FinishedMissions.Value = 2;
        _player.WaitUntil(() => combat.IsActiveReactive.CurrentValue, "attacks to begin", maxSeconds: 5);
        // The attack is forced only once the combat controller reports itself active, which the
        // two finished missions above bring about.
        Assert.True(combat.TryStartCombat(forceStart: true));
        _player.WaitUntil(() => Screen is null, "the staff screen to close for the attack", maxSeconds: 5);
        var hud = UiManager.Instance!.GetActiveUiElement<Korvel.Screens.Hud.GameView>()!;
        // The recruits button staying usable shows that the attack shuts off the staff button and
        // not the whole HUD.
        Assert.False(hud._staffButton!.Interactable);
        Assert.True(hud._recruitsScreenButton!.Interactable);
    }

    [Fact]
    public void Firing_the_last_sergeant_raises_the_notice_that_leads_back_to_the_staff_screen()
    {
        _player.WaitForBase(inputFree: true);
        var sergeants = Game.CurrentCenter!.StaffController.SergeantsGuild!;
        _player.Tap("Staff");
        _player.WaitUntil(() => Screen is not null, "the staff screen", maxSeconds: 5);
        _player.Wait(0.5);
        var panel = Screen!.GuildPanels.Single(p => p.Guild == sergeants);
        _player.Tap(UiQuery.ScreenCenter(panel.fireButton.SceneObject));
        _player.Wait(0.2);
        // A single press must reach zero, so the test relies on the first base starting with one
        // sergeant.
        Assert.Equal(0, sergeants.TotalStaffCount);
        Assert.False(panel.fireButton.Interactable);
        _player.Tap("Close");
        // While the screen fades out, no panel of a guild at rest shows its blank template.
        _player.Wait(0.05);
        Assert.DoesNotContain("Guild", _player.Texts);
        _player.WaitUntil(() => Screen is null, "the staff screen to close", maxSeconds: 5);
        _player.Wait(0.5);

        _player.WaitFor("The base has no sergeant", maxSeconds: 10);
        _player.Tap("The base has no sergeant");
        _player.WaitUntil(() => Screen is not null, "the staff screen from the notice", maxSeconds: 5);
        _player.Wait(0.5);
        // With the guild empty, the reopened screen must offer the hire button, or the notice
        // would lead nowhere.
        Assert.True(Screen!.GuildPanels.Single(p => p.Guild == sergeants).hireButton.SceneObject.ActiveSelf);
    }
}

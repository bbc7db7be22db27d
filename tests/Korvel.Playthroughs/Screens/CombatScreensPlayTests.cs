/*
 * Plays attacks on the first base through a driven player, and checks what the screens show
 * against what the combat, gold and special forces controllers hold. Each test waits for the base
 * and sets FinishedMissions to 2 before it forces a fight with TryStartCombat or lets the alert
 * lead to one. All but the alert's test build the sentinel post first. xUnit makes a new instance
 * of the class for every test, so each has its own _player, disposed of when it ends.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Playtest.Driving;
using Korvel.Screens.CombatResults;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>
/// An attack on the first base as the player sees it: the alert and its question, the fight, and the result screen that
/// holds the finished fight until it is closed. Pictures are kept in the folder that KORVEL_SCREEN_PICTURES names, when
/// there is a display, at the size KORVEL_SIZE gives.
/// </summary>
public sealed class CombatScreensPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    /// <summary>
    /// Looked up at every use, because there is no center until the base has loaded. The ! only
    /// quiets the compiler, so a use before WaitForBase has returned can fail on null.
    /// </summary>
    private static CenterController Current => Game.CurrentCenter!;

    public void Dispose() => _player.Dispose();

    private void WaitForBase() => _player.WaitForBase();

    /// <summary>
    /// Needs a loaded base and one free engineer. The construction has to be started before it can
    /// be forced to its end, and the wait is for the guild, whose sentinels the fight relies on,
    /// not for the building itself.
    /// </summary>
    private void BuildSentinelPost()
    {
        var post = Current.SentinelPost!;
        Assert.True(post.TryStartConstruction(engineersCount: 1));
        post.ForceCompleteConstruction();
        _player.WaitUntil(() => Current.StaffController.SentinelGuild!.IsActive, "the sentinels", maxSeconds: 10);
    }

    /// <summary>
    /// Runs one forced fight to its end and returns it. The reference is taken right after the
    /// start because the controller lets go of a finished fight, after which CombatInstance is null
    /// while the returned object can still be read.
    /// </summary>
    private CombatInstance FightToTheEnd(CombatController combat)
    {
        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        // The limit is half an hour of 1800 seconds, and the half second after it lets the result
        // screen come up before the caller looks for it.
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);
        _player.Wait(0.5);
        return fight;
    }

    /// <summary>
    /// Two rounds are played because the second can start only if closing the first result really
    /// freed the controller for another fight.
    /// </summary>
    [Fact]
    public void A_finished_fight_is_reported_and_kept_until_its_result_screen_closes_each_time()
    {
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        BuildSentinelPost();

        for (var round = 0; round < 2; round++)
        {
            var fight = FightToTheEnd(combat);
            _player.Expect("After the attack");
            // Either side may win, so the expected heading is taken from the fight's own result.
            // The test is about the report, not the outcome.
            _player.Expect(fight.Result == CombatResult.AlliesWon ? "Attack repelled" : "The base was overrun");
            _player.Expect(
                fight.CasualtiesReport.EnemiesKilled.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            // The controller must still hold this very fight while its result is on show. Only
            // after the tap on Close below is CombatInstance expected to be null.
            Assert.Same(fight, combat.CombatInstance);
            Picture($"combat-result-{round}");

            _player.Tap("Sergeants");
            _player.Wait(0.3);
            Picture($"combat-result-sergeants-{round}");
            // The list is as tall as what it holds, up to its most, so a short one leaves no empty space.
            var fit = UiManager
                .Instance!.GetActiveUiElement<CombatResultScreen>()!
                .SceneObject.GetAllInChildren<Korvel.Content.Ui.ScrollToFit>()
                .Single();
            // The list takes its content's height until that passes maxHeight: with a maxHeight of
            // 300, content of 180 gives 180 and content of 500 gives 300. The last argument allows
            // a difference of 1.
            Assert.Equal(MathF.Min(fit.content!.Size.Y, fit.maxHeight), fit.Get<LayoutElement>()!.PreferredHeight, 1f);
            _player.Tap("Close");
            _player.Wait(0.5);
            _player.Expect("After the attack", shown: false);
            Assert.Null(combat.CombatInstance);
        }
    }

    /// <summary>
    /// The store left open over a fight holds the result screen back; the finished fight is let go all the same, so
    /// that the base does not count as fighting until the next attack.
    /// </summary>
    [Fact]
    public void A_fight_that_ends_under_an_open_screen_is_let_go_though_its_result_cannot_show()
    {
        // The store has to be showing before the fight ends, so it is opened and waited for
        // straight after the start. The fight is kept in a local because the controller's own
        // reference is expected to be gone at the end.
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        BuildSentinelPost();
        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        UiManager.Instance!.ShowUiElement(UiElementType.Store);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.Store), "the store", maxSeconds: 5);

        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 1800);
        _player.Wait(1);

        Assert.False(UiManager.Instance.IsShowing(UiElementType.CombatResult));
        Assert.Null(combat.CombatInstance);
    }

    /// <summary>
    /// Answers at once and by the exact name, so it can also assert that a button is absent,
    /// without waiting for it.
    /// </summary>
    private bool SeesButton(string name) => _player.Buttons.Any(button => button.Name == name);

    /// <summary>
    /// This attack is not forced: the alert has to come by itself within nine minutes, and agreeing
    /// to arm must lead on to the fight. No sentinel post is built here.
    /// </summary>
    [Fact]
    public void The_alert_counts_down_to_the_attack_asks_about_arming_and_the_fight_is_announced_while_it_lasts()
    {
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        Assert.False(SeesButton("CombatAlert"));

        _player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        _player.Wait(1.5);
        Assert.True(SeesButton("CombatAlert"));
        var left = combat.GetTimeTillCombat();
        // The time left is read immediately before the check, with no wait between, so the text on
        // screen has not ticked on. Four minutes and five seconds are expected as "04m 05s".
        _player.Expect(FormattableString.Invariant($"{left.Minutes:D2}m {left.Seconds:D2}s"));
        Picture("combat-alert");

        // The question can be put off, asked again, and then answered.
        for (var round = 0; round < 2; round++)
        {
            _player.Tap("CombatAlert");
            _player.WaitFor("Attack coming", maxSeconds: 2);
            if (round == 0)
            {
                _player.Wait(0.5);
                Picture("arm-recruits");
            }
            // Cancel in the first round must leave the alert standing, or the second round would
            // have nothing to tap. Agree in the second sets IsPreparingRecruits and takes the
            // alert away.
            _player.Tap(round == 0 ? "Cancel" : "Agree");
            _player.Wait(0.5);
            _player.Expect("Attack coming", shown: false);
        }
        Assert.True(combat.IsPreparingRecruits.CurrentValue);
        Assert.False(SeesButton("CombatAlert"));

        _player.WaitUntil(() => combat.IsCombatInActivePhase.Value, "the fight", maxSeconds: 3 * 60);
        _player.Wait(0.5);
        _player.Expect("Under attack!");
        Picture("under-attack");
        _player.Tap("Alarm");
        // The ?. keeps the wait going when there is no fight to read: null does not equal
        // Finished, so the wait would run to its limit instead of throwing.
        _player.WaitUntil(() => combat.CombatInstance?.State.CurrentValue == CombatState.Finished, "the end", 1800);
        _player.Wait(0.5);
        _player.Expect("Under attack!", shown: false);
        _player.Expect("After the attack");
    }

    /// <summary>
    /// Follows the gunship's button through its whole life: absent before the fight, there in the
    /// active phase, gone while the gunship flies and still gone after the end.
    /// </summary>
    [Fact]
    public void The_gunship_is_offered_only_during_the_fight_paid_for_exactly_and_flies_when_called_by_taps()
    {
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        // The sentinels hold the gate, so the fight goes on without calling the gunship by itself.
        BuildSentinelPost();
        var forces = Current.SpecialForcesController;
        var gold = Game.GoldController;
        Assert.False(SeesButton("Gunship"));

        Assert.True(combat.TryStartCombat(forceStart: true));
        _player.WaitUntil(() => combat.IsCombatInActivePhase.Value, "the fight", maxSeconds: 60);
        _player.Wait(1);
        Assert.True(SeesButton("Gunship"));
        Picture("gunship-button");

        // Too little gold: the call does nothing and the question stays.
        gold.SpendGold(gold.GoldLeft - 14, Korvel.Economy.Gold.GoldSink.Unknown);
        // Spending GoldLeft - 14 leaves exactly 14 whatever the player started with, so the sums
        // below do not depend on the opening balance.
        _player.Tap("Gunship");
        _player.WaitFor("Special forces", maxSeconds: 2);
        _player.Wait(0.5);
        Picture("gunship-call");
        _player.Tap("CallSpecialForces");
        _player.Wait(0.5);
        _player.Expect("Special forces");
        Assert.Equal(14, gold.GoldLeft);
        Assert.False(forces.SpecialForcesActive.CurrentValue);

        // With 6 more the player has 20, and the 5 left after the call show a price of 15. The 14
        // before was therefore one short, which tests the very edge of the price.
        gold.AddGold(6, realMoney: false);
        _player.Wait(0.2);
        _player.Tap("CallSpecialForces");
        _player.Wait(0.5);
        Assert.Equal(5, gold.GoldLeft);
        Assert.True(forces.SpecialForcesActive.CurrentValue);
        _player.Expect("Special forces", shown: false);
        Assert.False(SeesButton("Gunship"));
        Assert.True(HelicopterFlies());
        Picture("gunship-flying");

        _player.WaitUntil(() => !forces.SpecialForcesActive.CurrentValue, "the gunship to turn away", maxSeconds: 15);
        _player.Wait(0.5);
        Assert.False(HelicopterFlies());
        // The enemies are looked at as soon as the gunship has left, while the controller still
        // holds the fight. Later CombatInstance may be null.
        Assert.All(combat.CombatInstance!.AllEnemies, enemy => Assert.False(enemy.DefenceStats!.IsAlive.CurrentValue));
        _player.WaitUntil(() => combat.CombatInstance?.State.CurrentValue == CombatState.Finished, "the end", 10);
        _player.Wait(0.5);
        Assert.False(SeesButton("Gunship"));
    }

    /// <summary>
    /// The question is left open on purpose while a flight is started by other means, so its
    /// closing cannot come from a tap on it.
    /// </summary>
    [Fact]
    public void The_gunship_s_question_closes_by_itself_once_a_flight_begins()
    {
        WaitForBase();
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        BuildSentinelPost();
        Assert.True(combat.TryStartCombat(forceStart: true));
        _player.WaitUntil(() => combat.IsCombatInActivePhase.Value, "the fight", maxSeconds: 60);
        _player.Wait(1);
        _player.Tap("Gunship");
        _player.WaitFor("Special forces", maxSeconds: 2);
        var gold = Game.GoldController.GoldLeft;

        // The flight is started on the controller itself, past the question and its payment.
        // Forget lets the task run on while the test watches the screen, and the gold noted before
        // must not have changed.
        Current.SpecialForcesController.RunSpecialForcesAsync(CancellationToken.None).Forget();
        _player.Wait(0.5);

        _player.Expect("Special forces", shown: false);
        Assert.Equal(gold, Game.GoldController.GoldLeft);
    }

    /// <summary>
    /// Compares only the start of the name, so anything added after it does not matter. Inactive
    /// roots are left out, so a helicopter that is hidden and not destroyed counts as gone.
    /// </summary>
    private static bool HelicopterFlies() =>
        Stage
            .Roots(includeInactive: false)
            .Any(root => root.Name.StartsWith("SpecialForcesHelicopter", StringComparison.Ordinal));

    private void Picture(string name) => Pictures.OfScreens.Shot(_player, name);
}

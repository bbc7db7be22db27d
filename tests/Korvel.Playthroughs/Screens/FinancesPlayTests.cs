/*
 * Opens the finances screen from the HUD and compares its texts with figures worked out from the
 * money, income and officers' controllers. One test goes through the screen twice with a relaunch
 * between, the other reopens it after each officer is unlocked. The expected texts are formatted
 * in the current culture.
 */
using System.Globalization;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Screens;

/// <summary>The finances screen as the player opens it from the cash on the HUD, following the cash while it shows.</summary>
public sealed class FinancesPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The cast drops the fraction toward zero and does not round: 12.9 gives "12" and -12.9 gives
    /// "-12".
    /// </summary>
    private static string Whole(float value) => ((int)value).ToString(CultureInfo.CurrentCulture);

    [Fact]
    public void The_cash_opens_its_explanation_which_follows_the_balance_and_opens_again_after_a_relaunch()
    {
        for (var launch = 0; launch < 2; launch++)
        {
            _player.WaitUntil(
                () =>
                    App.HasGameCycleController
                    && App.GameCycleController.ShouldSave()
                    && Game.CurrentCenter is not null,
                "the first base",
                maxSeconds: 30
            );
            // Fetched again on each launch, since the center of the run before the relaunch is not
            // the one now in play.
            var center = Game.CurrentCenter!;
            if (launch == 1)
            {
                // A restart with no time away goes straight back to play, with no summary.
                _player.Wait(1);
                _player.Expect("Continue", shown: false);
            }
            _player.Tap("Finances");
            _player.WaitFor("Paid for each", maxSeconds: 2);
            _player.Wait(0.5);
            if (launch == 0)
                Picture("finances");
            var config = center.RewardedActionsController.RewardedActionsConfig!;
            _player.Expect("+ " + config.RecruitSignedReward.ToString(CultureInfo.CurrentCulture));
            _player.Expect(center.MoneyController.MaxMoney.CurrentValue.ToString(CultureInfo.CurrentCulture));
            // The sign is turned because salaries are shown as a cost: 40 is expected as "-40".
            _player.Expect(Whole(-center.IncomeController.Salaries.CurrentValue));
            var total = (int)center.IncomeController.TotalIncomePerHour.CurrentValue;
            // Only a total above zero carries a plus. The fraction is cut off first, so 0.6 is
            // expected as a plain "0".
            _player.Expect(total > 0 ? "+" + total.ToString(CultureInfo.CurrentCulture) : Whole(total));

            // The money is added while the screen is open, so the new balance must appear without
            // reopening it.
            center.MoneyController.AddMoney(123);
            _player.Wait(0.2);
            _player.Expect(Whole(center.MoneyController.Money.CurrentValue));
            _player.Tap("Close");
            _player.Wait(0.5);
            _player.Expect("Paid for each", shown: false);
            if (launch == 0)
                _player.Relaunch();
        }
    }

    [Fact]
    public void The_officers_line_shows_what_the_serving_income_officers_add_and_offers_one_until_all_serve()
    {
        _player.WaitUntil(
            () => App.HasGameCycleController && App.GameCycleController.ShouldSave() && Game.CurrentCenter is not null,
            "the first base",
            maxSeconds: 30
        );
        var income = Game.CurrentCenter!.IncomeController;
        var officers = Game.GameInstanceController!.ManagersController;
        _player.Tap("Finances");
        _player.WaitFor("Paid for each", maxSeconds: 2);
        _player.Expect("A quartermaster adds 10%");
        _player.Expect("0%");
        _player.Tap("Close");
        _player.Wait(0.5);

        // One of the two income officers serves: the offer stays; both: it goes, and their share is worked out.
        officers.UnlockManager(Korvel.Combat.Officers.ManagerType.Quartermaster);
        _player.Tap("Finances");
        _player.WaitFor("Paid for each", maxSeconds: 2);
        // The plus tells the officers' present share from the offer's sentence, which names 10%
        // without one.
        _player.Expect("+10%");
        _player.Expect("A quartermaster adds 10%");
        _player.Tap("Close");
        _player.Wait(0.5);
        officers.UnlockManager(Korvel.Combat.Officers.ManagerType.HighRankedGeneral);
        _player.Tap("Finances");
        _player.WaitFor("Paid for each", maxSeconds: 2);
        _player.Wait(0.3);
        // The quartermaster's 10% and the general's 25% are added together, not multiplied, which
        // would give 37.5%.
        _player.Expect("+35%");
        _player.Expect("A quartermaster adds 10%", shown: false);
        // The total is what remains after salaries, so they are added back to get the gross income
        // that the officers' share is part of.
        var gross = income.TotalIncomePerHour.CurrentValue + income.TotalSalariesPerHour.CurrentValue;
        // The gross already holds the 35%, so it is 1.35 times the income without officers. A
        // gross of 270 means 200 without them, and 0.35 * 270 / 1.35 gives their 70.
        var share = (int)(0.35f * gross / 1.35f);
        // A share of zero would make the comparisons below prove nothing.
        Assert.True(share > 0, "the first base earns something an hour");
        _player.Expect("+" + share.ToString(CultureInfo.CurrentCulture));
        Assert.Equal(share, Korvel.Screens.Finances.StatisticAgentIncome.OfficersShare(35));
    }

    private void Picture(string name) => Pictures.OfScreens.Shot(_player, name);
}

/*
 * Plays the piggy bank and stash offers from start to end in the running game, checking controller
 * state, HUD buttons and gold against each other. Each test has its own Player, waits for the
 * base, brings about the offer's starting conditions, then taps through it as a player would. The
 * static accessors look their controllers up in Game on each use, so they still answer for the
 * current game after a relaunch. Return carries the stash tests over an absence, while the piggy
 * bank test relaunches directly. Long stretches of play are replaced by fast-forwarded timers and
 * by gold claimed straight into the stash.
 */
using Korvel.Offers.PiggyBank;
using Korvel.Offers.Stash;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Offers;

/// <summary>
/// The piggy bank filled from play and broken, and the stash of gold popping up, bought or left to run out, in the real
/// game, through the local purchase dialog.
/// </summary>
public sealed class PiggyAndStashPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// A missing UiManager counts as not showing, so a wait for something to close also ends while
    /// there is no UI at all.
    /// </summary>
    private static bool Showing(UiElementType type) => UiManager.Instance?.IsShowing(type) == true;

    private bool OnHud(string button) => _player.Buttons.Any(seen => seen.Name == button);

    private static PiggyBankController Bank => Game.PiggyBankController!;

    private static ReradOdurizController Stash => Game.ReradOdurizController!;

    private static int Gold => Game.GoldController.GoldLeft;

    /// <summary>
    /// The absence must be long enough to bring up the welcome-back summary, because the method
    /// goes on only through its Continue button; five minutes is the shortest used here.
    /// </summary>
    private void Return(TimeSpan absence)
    {
        _player.Relaunch(absence);
        _player.WaitForBase(inputFree: true, maxSeconds: 60);
        _player.WaitFor("Continue", maxSeconds: 10);
        _player.Wait(1);
        // The stash's popup has to hold back while the summary is up; the second's wait before
        // this gives it the chance to appear too early.
        Assert.False(Showing(UiElementType.ReradOdurizPopup));
        _player.Tap("Continue");
        _player.Wait(2);
        // The live offers pop up over a return too; this player passes on them.
        _player.CloseOffer();
    }

    /// <summary>Where the stash starts: the second mission is behind the player and ten quests are done.</summary>
    private static void TenQuestsAndTwoMissionsOn()
    {
        // Writes the count straight into the component, adding it if no quest has created it yet.
        // The stash tests call this before Return, since the popup is expected when the game is
        // next opened.
        Game.CurrentCenter!.Entity.GetOrAddComponent<QuestsStatus>().completedQuestsAmount = 10;
        Tutorial.MarkOneShotTutorialAsCompleted(
            Game.GameState.General,
            [AuxiliaryTutorialType.C1_SecondMissionCompleted]
        );
    }

    [Fact]
    public void The_piggy_bank_opens_a_while_into_the_game_fills_from_quests_and_is_broken_once()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(3);
        Assert.False(OnHud("PiggyBankButton"));

        // Twenty-five minutes of play later.
        Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>().startTimer!.FastForward();
        _player.Wait(1);
        Assert.True(OnHud("PiggyBankButton"));
        // The bank opens already holding 60; the storeroom's quest then adds 10, which gives the
        // 70 of 600 on its screen.
        Assert.Equal(60, Bank.CurrentBankValue.CurrentValue);

        _player.BuildTheStoreroom();
        Assert.Equal(70, Bank.CurrentBankValue.CurrentValue);

        _player.Tap("PiggyBankButton");
        _player.WaitUntil(() => Showing(UiElementType.PiggyBankScreen), "the piggy bank", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("70/600");
        _player.Tap("Break");
        _player.Expect("Break the piggy bank?");
        _player.Tap("Cancel");
        _player.Expect("Break the piggy bank?", shown: false);
        Assert.True(Showing(UiElementType.PiggyBankScreen));

        // Read only now, after the quest and the cancelled break, so that the 70 gained below can
        // come from nothing but the bank.
        var gold = Gold;
        _player.Tap("Break");
        _player.Tap("BreakIt");
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => !Showing(UiElementType.PiggyBankScreen), "the broken bank's screen to close", 5);
        _player.Wait(2);
        Assert.Equal(gold + 70, Gold);
        Assert.False(OnHud("PiggyBankButton"));

        // A second launch shows that the break was kept: the 70 gold is not paid again and the
        // bank does not return.
        _player.Relaunch(TimeSpan.FromMinutes(5));
        _player.WaitForBase(inputFree: true, maxSeconds: 60);
        _player.Wait(3);
        Assert.Equal(gold + 70, Gold);
        Assert.False(Bank.IsShow.CurrentValue);
        Assert.False(OnHud("PiggyBankButton"));
    }

    [Fact]
    public void The_stash_pops_up_when_the_game_is_opened_fills_from_quests_and_is_bought_once()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(3);
        Assert.Null(Stash.CurrentOffer);
        TenQuestsAndTwoMissionsOn();

        Return(TimeSpan.FromMinutes(5));
        _player.WaitUntil(() => Showing(UiElementType.ReradOdurizPopup), "the stash's popup", maxSeconds: 10);
        _player.Expect("Stash of gold");
        _player.Expect("Every quest you finish puts 25 gold in the stash.");
        _player.Tap("Close");
        _player.WaitUntil(() => !Showing(UiElementType.ReradOdurizPopup), "the popup to close", maxSeconds: 5);
        Assert.True(OnHud("StashButton"));

        _player.BuildTheStoreroom();
        Assert.Equal(25, Stash.AmountOfResources);
        // Four quests more.
        Stash.Claimed(100);

        // The storeroom's 25 and the 100 claimed make 125, half of the 250 that ten quests bring,
        // and the popup already calls the stash ready.
        _player.Tap("StashButton");
        _player.WaitUntil(() => Showing(UiElementType.ReradOdurizPopup), "the stash's popup", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("The stash is ready: take all of its gold.");
        var gold = Gold;
        _player.Tap("$1.99");
        _player.WaitFor("No money is taken", maxSeconds: 5);
        _player.Tap("Buy");
        _player.WaitUntil(() => !Showing(UiElementType.ReradOdurizPopup), "the popup to close as the stash ends", 5);
        Assert.Equal(gold + 125, Gold);
        _player.Wait(1);
        Assert.False(OnHud("StashButton"));

        // A bought stash is neither granted again nor offered again, however long the player is away.
        Return(TimeSpan.FromDays(3));
        _player.Wait(3);
        Assert.False(Showing(UiElementType.ReradOdurizPopup));
        Assert.Null(Stash.CurrentOffer);
        // The second argument tells the two endings apart: true here after a purchase, false in
        // the test where the stash runs out.
        Assert.True(Stash.OfferIsComplete(Stash.CheatOffer!, true));
        Assert.Equal(gold + 125, Gold);
    }

    [Fact]
    public void A_full_stash_left_unbought_runs_out_and_comes_back_a_day_later()
    {
        _player.WaitForBase(inputFree: true);
        TenQuestsAndTwoMissionsOn();
        Return(TimeSpan.FromMinutes(5));
        _player.WaitUntil(() => Showing(UiElementType.ReradOdurizPopup), "the stash's popup", maxSeconds: 10);
        _player.Back();
        // Ten quests fill it.
        Stash.Claimed(250);
        _player.Wait(1.5);
        // The full stash has two days to be bought; once a moment has passed, just under 48 hours
        // remain, which the button writes as 1d 23h.
        Assert.Contains("1d 23h", _player.Buttons.Single(seen => seen.Name == "StashButton").Text);
        var gold = Gold;

        // One hour more than the 48 the stash had left, so it ends during the absence and pays
        // none of its gold.
        Return(TimeSpan.FromHours(49));
        Assert.Null(Stash.CurrentOffer);
        Assert.True(Stash.OfferIsComplete(Stash.CheatOffer!, false));
        Assert.False(OnHud("StashButton"));
        Assert.Equal(gold, Gold);

        // Counted from the return that found the stash gone, 12 hours fall short of the day's
        // pause, while 12 + 13 = 25 hours pass it.
        Return(TimeSpan.FromHours(12));
        Assert.Null(Stash.CurrentOffer);
        Return(TimeSpan.FromHours(13));
        _player.WaitUntil(() => Showing(UiElementType.ReradOdurizPopup), "the stash's popup again", maxSeconds: 10);
        // The new stash starts empty; nothing of the earlier 250 carries over.
        Assert.Equal(0, Stash.AmountOfResources);
    }

    [Fact]
    public void A_stash_that_ends_while_its_popup_waits_behind_another_screen_never_pops_up()
    {
        _player.WaitForBase(inputFree: true);
        _player.Tap("Staff");
        _player.WaitUntil(() => Showing(UiElementType.StaffScreen), "the staff screen", maxSeconds: 5);
        _player.Wait(0.5);
        // Forced, because this new player has neither the ten quests nor the second mission. The
        // staff screen must already be up, or the popup would have nothing to wait behind.
        Stash.TryStartOffer(Stash.CheatOffer!, force: true);
        Stash.Claimed(250);
        _player.Wait(1);
        Assert.False(Showing(UiElementType.ReradOdurizPopup));

        // Its two days run out while the staff are looked over.
        Stash.DeathTimer!.FastForward();
        // The offer has to be over before the staff screen closes, since closing it is what would
        // let a waiting popup through.
        Assert.Null(Stash.CurrentOffer);
        _player.Back();
        _player.WaitUntil(() => !Showing(UiElementType.StaffScreen), "the staff screen to close", maxSeconds: 5);
        _player.Wait(3);

        Assert.False(Showing(UiElementType.ReradOdurizPopup));
    }
}

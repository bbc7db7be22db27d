/*
 * Follows the patron's offers through their cycle: a pause runs out, an offer is drawn and shows a
 * button on the HUD, and the answer starts the next pause. The tests cut the pause short with its
 * own timer and, where the drills are wanted, narrow the offers to draw from. They check the
 * answer in three places: the effect in the game, the patron's state, and the weight that each
 * answer adds to or takes from the offer. The last test lets a fight empty the base, which makes
 * the patron choose recruits by itself.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Offers.Patron;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Offers;

/// <summary>The patron's gifts in the real game: offered after a pause, taken through the stand-in advertisement.</summary>
public sealed class PatronPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static PatronMechanic Patron => Game.CurrentCenter!.PatronMechanic!;

    private static bool Showing(UiElementType type) => UiManager.Instance?.IsShowing(type) == true;

    private bool OnHud => _player.Buttons.Any(seen => seen.Name == "PatronButton");

    /// <summary>Runs the pause out, with the drills offer as the one drawn.</summary>
    private void OfferDrills()
    {
        // The list is narrowed before the timer is run out, so the draw that follows can only find
        // the drills. It is changed on the settings object in use, so a second call in the same
        // game finds it already narrowed and leaves it as it is.
        var settings = Patron_Settings();
        settings.basicOffers = [.. settings.basicOffers.OfType<TrainingBuffOffer>()];
        Patron.CooldownTimer!.FastForward();
        _player.Wait(1);
    }

    /// <summary>
    /// Looked up from the current patron at each call, so it can be used again after a relaunch.
    /// </summary>
    private static PatronMechanicSettings Patron_Settings() =>
        Patron.Entity.GetRequiredStaticComponent<PatronMechanicSettings>();

    [Fact]
    public void The_patron_offers_drills_after_a_pause_and_grants_them_through_the_advertisement_once()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(3);
        Assert.Equal(PromotionState.Cooldown, Patron.State.CurrentValue);
        Assert.False(OnHud);
        // The first pause is expected between 9.9 and 15 minutes. After the gift both bounds move
        // up by the three added minutes, to 12.9 and 18.
        var pause = Patron.CooldownTimer!.TimeLeft();
        // Never in a new game's first minutes.
        Assert.InRange(pause.TotalMinutes, 9.9, 15);

        OfferDrills();
        _player.WaitUntil(() => OnHud, "the patron's button", maxSeconds: 5);
        _player.Tap("PatronButton");
        _player.WaitUntil(() => Showing(UiElementType.PatronScreen), "the patron's offer", maxSeconds: 5);
        _player.Expect("Drill instructors");
        _player.Expect("Drills 100% more effective for 30 minutes");
        var buffs = Game.CurrentCenter!.BuffMechanic!;
        // Checked before the advertisement, so that the same check after it shows the buff came
        // from the gift.
        Assert.False(buffs.IsTrainingBuffAvailable);

        _player.Tap("WatchForGift");
        _player.WaitFor("Collect", maxSeconds: 10);
        // The advertisement is left to run for six seconds before it is collected; the other test
        // closes it without this wait and gets nothing.
        _player.Wait(6);
        _player.Tap("Collect");
        _player.WaitUntil(() => !Showing(UiElementType.PatronScreen), "the offer closing", maxSeconds: 5);
        Assert.True(buffs.IsTrainingBuffAvailable);
        Assert.InRange(buffs.GetTimeLeft(Korvel.Combat.Buffs.BuffType.Training).TotalMinutes, 29.5, 30.01);
        Assert.Equal(PromotionState.Cooldown, Patron.State.CurrentValue);
        _player.WaitUntil(() => !OnHud, "the patron's button leaving", maxSeconds: 5);
        // A gift taken adds 10 to the offer's weight, while each refusal in the other test takes
        // 10 away.
        Assert.Equal(
            10,
            Patron_Settings().basicOffers.OfType<TrainingBuffOffer>().Single().CurrentPlayerCorrectionWeight
        );
        // The next pause is three minutes longer for the gift taken.
        Assert.InRange(Patron.CooldownTimer!.TimeLeft().TotalMinutes, 12.9, 18);

        // After a relaunch nothing is granted again, the answer is remembered and no offer waits.
        _player.Relaunch(TimeSpan.FromMinutes(1));
        _player.WaitForBase(inputFree: true, maxSeconds: 60);
        _player.Wait(1);
        // This young base has no recruit yet, so the truck is offered instead; the drills are not.
        Assert.True(Patron.CurrentOffer is null or SpawnRecruitsImmediatelyOffer, $"{Patron.CurrentOffer}");
        Assert.Equal(
            10,
            Patron_Settings().basicOffers.OfType<TrainingBuffOffer>().Single().CurrentPlayerCorrectionWeight
        );
        // About a minute away and some seconds of play leave roughly 29 of the 30 minutes. An
        // upper bound of 29.5 would fail if the relaunch had granted a fresh half hour.
        Assert.InRange(
            Game.CurrentCenter!.BuffMechanic!.GetTimeLeft(Korvel.Combat.Buffs.BuffType.Training).TotalMinutes,
            27,
            29.5
        );
    }

    /// <summary>
    /// The two refusals go through different doors, the button and an advertisement closed early,
    /// and must count alike: the weight goes from 0 to -10 and then to -20, with no buff granted.
    /// </summary>
    [Fact]
    public void A_declined_offer_grants_nothing_and_a_skipped_advertisement_counts_as_declined()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(1);
        OfferDrills();
        _player.WaitUntil(() => OnHud, "the patron's button", maxSeconds: 5);
        // An offer on show stays: recruits asked for meanwhile are not pushed in front of it.
        Patron.PushRecruitsOffer();
        Assert.IsType<TrainingBuffOffer>(Patron.CurrentOffer);
        _player.Tap("PatronButton");
        _player.WaitUntil(() => Showing(UiElementType.PatronScreen), "the patron's offer", maxSeconds: 5);
        _player.Tap("No, thanks");
        _player.WaitUntil(() => !Showing(UiElementType.PatronScreen), "the offer closing", maxSeconds: 5);
        Assert.False(Game.CurrentCenter!.BuffMechanic!.IsTrainingBuffAvailable);
        Assert.Equal(
            -10,
            Patron_Settings().basicOffers.OfType<TrainingBuffOffer>().Single().CurrentPlayerCorrectionWeight
        );

        // The refusal started a new pause, so it is run out again to bring the drills back for the
        // second answer.
        OfferDrills();
        _player.Tap("PatronButton");
        _player.WaitUntil(() => Showing(UiElementType.PatronScreen), "the patron's offer", maxSeconds: 5);
        _player.Tap("WatchForGift");
        _player.WaitFor("Collect", maxSeconds: 10);
        // Tapped as soon as Collect is seen, without collecting: this is the skipped
        // advertisement.
        _player.Tap("Close");
        _player.WaitUntil(() => !Showing(UiElementType.PatronScreen), "the offer closing", maxSeconds: 5);
        Assert.False(Game.CurrentCenter!.BuffMechanic!.IsTrainingBuffAvailable);
        Assert.Equal(
            -20,
            Patron_Settings().basicOffers.OfType<TrainingBuffOffer>().Single().CurrentPlayerCorrectionWeight
        );
    }

    /// <summary>
    /// The test needs a base that loses its last recruits during a fight and still wins it, because
    /// the offer must be chosen at the fight's end but kept off the HUD until the fight and its
    /// result are over.
    /// </summary>
    [Fact]
    public void A_base_left_without_recruits_after_a_fight_is_offered_a_truck_of_them_once_the_fight_is_over()
    {
        _player.WaitForBase(inputFree: true);
        _player.Wait(1);
        var center = Game.CurrentCenter!;
        // The first recruits arrive through ordinary play, hence the long limit of 300 seconds.
        _player.WaitUntil(() => center.RecruitFellowship.Recruits.Count > 0, "the first recruits", maxSeconds: 300);
        _player.Wait(5);
        var combat = center.CombatController!;
        combat.FinishedMissions.Value = 2;
        Assert.True(combat.TryStartCombat(forceStart: true));
        var fight = combat.CombatInstance!;
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.HotPhase, "the enemies", maxSeconds: 10);
        // An offer that comes due in the fight waits for its end.
        Patron.CooldownTimer!.FastForward();
        _player.Wait(1);
        // The pause has run out, yet no button may show while the fight is on.
        Assert.False(OnHud);
        // The raw recruits, who do not fight yet, run for it; the staff win the fight.
        foreach (var recruit in center.RecruitFellowship.GetRecruitControllers())
            recruit.DeserterController!.ForceDesert();
        _player.WaitUntil(() => center.RecruitFellowship.Recruits.Count == 0, "the deserters gone", maxSeconds: 120);
        // The base must be empty while the enemies are still there; had the fight ended first, the
        // check on the offer would not cover this case.
        Assert.Equal(CombatState.HotPhase, fight.State.CurrentValue);
        // Damage far beyond need, with armour ignored, ends the fight at once, so its outcome does
        // not depend on how the staff fare.
        foreach (var enemy in fight.AllEnemies)
            enemy.DefenceStats!.ReceiveDamage(1_000_000, ignoreArmor: true);
        _player.WaitUntil(() => fight.State.CurrentValue == CombatState.Finished, "the fight's end", maxSeconds: 10);
        Assert.Empty(center.RecruitFellowship.Recruits);
        // The truck is already the current offer here, although its button may not show until the
        // result is closed and the combat phases are over.
        Assert.IsType<SpawnRecruitsImmediatelyOffer>(Patron.CurrentOffer);
        _player.WaitUntil(() => Showing(UiElementType.CombatResult), "the fight's result", maxSeconds: 30);
        Assert.False(OnHud);
        _player.Back();
        _player.WaitUntil(() => !combat.IsCombatInAnyPhase.CurrentValue, "the base's day again", maxSeconds: 60);
        _player.WaitUntil(() => OnHud, "the patron's button", maxSeconds: 5);
        _player.Expect("Recruits!");
        // Tapped once it has slid into its place.
        _player.Wait(0.5);
        _player.Tap("PatronButton");
        _player.WaitUntil(() => Showing(UiElementType.PatronScreen), "the patron's offer", maxSeconds: 5);
        _player.Expect("Reinforcements");
        _player.Tap("WatchForGift");
        _player.WaitFor("Collect", maxSeconds: 10);
        _player.Wait(6);
        _player.Tap("Collect");
        // The recruits do not appear with the tap on Collect, so their arrival is waited for. The
        // base was empty before, so a count above zero can be put down to the truck.
        _player.WaitUntil(() => center.RecruitFellowship.Recruits.Count > 0, "the truck's recruits", maxSeconds: 120);
        Assert.Equal(PromotionState.Cooldown, Patron.State.CurrentValue);
    }
}

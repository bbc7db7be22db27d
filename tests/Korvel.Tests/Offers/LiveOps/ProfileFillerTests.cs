/*
 * Checks how the default profile sent to the live-ops service gets the game's values. A fresh
 * profile is filled from the game instance on a later frame, once the game is in play, while one
 * that already holds data is not overwritten. After that, messages on the app's broker update the
 * profile that was set last.
 */
using Korvel.Combat.Officers;
using Korvel.Core.Controllers;
using Korvel.Economy.Ads;
using Korvel.Economy.Gold;
using Korvel.Offers.LiveOps;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.LiveOps;

public sealed class ProfileFillerTests : CenterWorldTest
{
    private readonly KorvelDefaultProfileManager _filler = new();

    /// <summary>
    /// Makes the game count as being in play: the cycle is active and the instance's session is in
    /// game. A fresh profile stays empty until this has run.
    /// </summary>
    private void Play()
    {
        var cycle = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        App.GameCycleController = cycle;
        cycle.SetGameCycleState(GameCycleState.SessionActive);
        Game.GameInstanceController!.SessionState = SessionState.InGame;
    }

    [Fact]
    public void A_fresh_profile_is_filled_once_in_play_and_a_filled_one_is_left_to_the_messages()
    {
        Game.GameInstanceController!.GoldController.AddGold(130, false);
        Game.GameInstanceController.CurrentCenterType = Korvel.Bases.Centers.CenterType.Center1;
        var fresh = new DefaultProfile();
        // Both values differ from the game's own, centre 1 and its gold, so an unwanted refill
        // would be seen.
        var filled = new DefaultProfile { info = { currentCenter = 3, gems = 9 } };

        _filler.SetProfile(fresh);
        Step(2);
        // Two frames have passed without play, and the centre is still at its default of 0.
        Assert.Equal(0, fresh.info.currentCenter);

        Play();
        Step(2);
        Assert.Equal(1, fresh.info.currentCenter);
        // Compared with the live balance and not with 130, so the gold a new game starts with does
        // not matter.
        Assert.Equal(Game.GameInstanceController.GoldController.GoldLeft, fresh.info.gems);

        _filler.SetProfile(filled);
        Step(2);
        Assert.Equal((3, 9), (filled.info.currentCenter, filled.info.gems));
    }

    [Fact]
    public void The_game_s_messages_keep_the_profile_current_and_only_the_one_set_last()
    {
        var old = new DefaultProfile();
        var profile = new DefaultProfile { info = { currentCenter = 1 } };
        _filler.SetProfile(old);
        // Replaces the first profile, which must no longer receive messages.
        _filler.SetProfile(profile);

        App.MessageBroker.Publish(new ManagerUnlockedMessage(ManagerType.Ensign));
        App.MessageBroker.Publish(new GoldBalanceMessage(70));
        App.MessageBroker.Publish(new AdWatchedMessage(true, 5));

        // Only the officer named in the message is marked; the other flag guards against setting
        // them all.
        Assert.True(profile.managers.hasEnsign);
        Assert.False(profile.managers.hasAnalyst);
        // The gold balance is stored as it comes, and the ad message supplies both the no-ads flag
        // and the count.
        Assert.Equal((70, true, 5), (profile.info.gems, profile.info.hasNoAds, profile.info.adsWatched));
        Assert.False(old.managers.hasEnsign);
    }
}

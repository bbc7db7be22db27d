using Korvel.Core.Dimensions;
using Korvel.Offers.Interstitials;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Playthroughs.Quests;

/// <summary>An advertisement asked for while a lesson waits for the player's taps comes only once the lesson is over.</summary>
public sealed class LessonAndAdvertisementPlayTests : IDisposable
{
    private readonly Player _player = new(new PlayerOptions { Welcome = true });

    public void Dispose()
    {
        _player.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void An_advertisement_asked_for_during_the_welcome_waits_until_the_card_it_points_at_is_tapped()
    {
        _player.WaitForBase(withTutorials: true);
        _player.WaitFor("Welcome to Camp Harrow", maxSeconds: 10);
        // What lets an advertisement come: five quests done, the second mission's lesson, a mode and no cooldown.
        Game.CurrentCenter!.QuestsController!.Status.completedQuestsAmount = 5;
        TutorialHelper.MarkOneShotTutorialAsCompleted(
            Game.Tutorial!.Entity.Dimension(),
            [AuxiliaryTutorialType.C1_SecondMissionCompleted]
        );
        var interstitials = Game.GameInstanceController!.InterstitialController;
        interstitials.SegmentationUpdated(InterstitialController.TARGET_SEGMENT_PREFIX + "Soft");
        interstitials.CheatSkipCooldownInterstitial();
        _player.Wait(0.5);
        _player.TapThrough("Welcome to Camp Harrow");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the task card to be waited for", 5);

        Assert.True(Game.GameInstanceController.Entity.GetStaticComponent<InterstitialSettings>()!.CheckCondition());
        Game.MessageBroker!.Publish(new InterstitialTriggeredMessage(EInterstitialSource.QuestOnGameView));
        for (var second = 0; second < 8; second++)
        {
            _player.Wait(1);
            Assert.Equal(EInterstitialState.None, interstitials.State.CurrentValue);
            Assert.False(_player.Sees("A short break"));
        }

        // The tap the lesson asks for still reaches the card (which opens its room's screen), and the advertisement follows once that screen is closed.
        _player.Tap("QuestProgress");
        _player.WaitUntil(
            () => TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.v16_welcome),
            "the welcome to be done",
            5
        );
        _player.WaitUntil(() => !Game.Tutorial!.IsAnyScenarioActive(), "no lesson to run", 30);
        _player.Back();
        _player.WaitUntil(
            () => interstitials.State.CurrentValue == EInterstitialState.BeforeAds,
            "the advertisement to be announced",
            3
        );
        _player.WaitFor("A short break", maxSeconds: 8);
    }
}

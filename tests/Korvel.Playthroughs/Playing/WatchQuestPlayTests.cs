using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// The quest to watch a recruit, which leads the quest corner once the generator is raised, followed from its pin:
/// the pin brings a settled recruit into view, and a tap on that recruit finishes it.
/// </summary>
public sealed class WatchQuestPlayTests : IDisposable
{
    private readonly Player _player = NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_watch_quest_s_pin_brings_a_recruit_into_view_and_a_tap_on_it_finishes_the_quest()
    {
        _player.WaitForBase(inputFree: true);
        var quest = _player.UpToTheWatchQuest();
        var observing = Current.ObservingModeController;
        _player.Tap("QuestProgress");
        _player.Wait(3);
        _player.Shot("watch-quest-pin");

        // The recruit nearest the middle of the window stands within it, and is the one the player taps.
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var recruit = observing
            .Recruits.Select(watched => watched.Agent.SceneObject!.Transform.Position)
            .Select(feet => App.CameraController.WorldToScreenPoint(feet + new Vector3(0, 0.8f, 0)))
            .OrderBy(point => Vector2.Distance(point, middle))
            .First();
        Assert.InRange(recruit.X, 0, Screen.Width);
        Assert.InRange(recruit.Y, 0, Screen.Height);
        Assert.Equal(QuestState.InProgress, quest.State.CurrentValue);
        _player.Tap(recruit);
        _player.Wait(1);
        _player.Shot("watch-quest-done");
        Assert.NotNull(observing.CurrentlyObserved.CurrentValue);
        Assert.Equal(QuestState.RewardAvailable, quest.State.CurrentValue);
    }

    [Fact]
    public void The_watch_quest_opens_only_once_a_recruit_lives_in_the_base()
    {
        _player.WaitForBase(inputFree: true);
        var quests = Current.QuestsController!.Quests!;
        var watch = quests.Single(q => q.Name == "c1_watch_recruit");
        var storeroom = quests.Single(q => q.Name == "c1_build_storeroom");
        Assert.Empty(Current.RecruitFellowship.GetSettledRecruitControllers());
        Current.Storeroom!.ForceBuild();
        _player.WaitUntil(() => storeroom.State.CurrentValue == QuestState.RewardAvailable, "the storeroom quest", 10);
        storeroom.TakeReward();
        _player.Step(2);
        Assert.Equal(QuestState.Inactive, watch.State.CurrentValue);

        _player.WaitUntil(
            () => Current.RecruitFellowship.GetSettledRecruitControllers().Count > 0,
            "a recruit to move in",
            maxSeconds: 600
        );
        _player.Step(2);
        Assert.Equal(QuestState.InProgress, watch.State.CurrentValue);
    }
}

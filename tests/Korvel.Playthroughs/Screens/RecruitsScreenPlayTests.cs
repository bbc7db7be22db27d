/*
 * Lists the first base's recruits from the HUD, taps each sort button and compares the list with
 * one sorted by the test, then follows the top recruit with the camera. Settled reads the recruits
 * from the game and Listed from the shown panels, so the test is whether the two agree; Ordered
 * works out the expected order. The last part leaves the list for the watch panel, after which
 * Screen is null and Listed can no longer be called.
 */
using Korvel.Agents.Observing;
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Screen_ = Korvel.Engine.Rendering.Screen;

namespace Korvel.Playthroughs.Screens;

/// <summary>The first base's recruits listed from the HUD, sorted by each button both ways, and one followed.</summary>
public sealed class RecruitsScreenPlayTests : IDisposable
{
    // A phone's shape by default: there the watch panel lies across the world's lower half.
    private static readonly Pictures PhoneShots = new("KORVEL_SHOTS", size: new WindowSize(540, 960));

    private readonly Player _player = PhoneShots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private void Shot(string name) => PhoneShots.Shot(_player, name);

    private static ObservingModeController Observing => Game.CurrentCenter!.ObservingModeController;

    private static RecruitsScreen? Screen =>
        UiManager.Instance?.GetActiveUiElement<RecruitsScreen>() is { IsShowing: true } screen ? screen : null;

    private static List<RecruitController> Settled() =>
        [
            .. Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>()
                .Where(recruit => recruit.IsSettled),
        ];

    /// <summary>The recruits of the shown entries, top to bottom.</summary>
    private static List<RecruitController?> Listed() =>
        [
            .. Screen!
                .Get<RecruitPanelsCreator>()!
                .Panels.Where(panel => panel.SceneObject.ActiveSelf)
                .OrderBy(panel => panel.SceneObject.Transform.SiblingIndex)
                .Select(panel => panel.Recruit),
        ];

    /// <summary>
    /// LINQ's sorts are stable both ways, so equal keys keep their order from before. Ranks 0, 0, 1
    /// descending give the third, the first, then the second recruit, which makes the order passed
    /// in part of the expectation.
    /// </summary>
    private static List<RecruitController?> Ordered(
        IEnumerable<RecruitController> before,
        Func<RecruitController, float> key,
        bool descending
    ) => [.. descending ? before.OrderByDescending(key) : before.OrderBy(key)];

    [Fact]
    public void The_listed_recruits_sort_by_each_button_both_ways_and_one_is_followed_by_the_camera()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        _player.WaitUntil(() => Settled().Count >= 3, "the first three recruits to settle in", 600);
        var settled = Settled();
        // Rank and unrest are spread out so that the sorts have something to move; with equal keys
        // throughout, an unsorted list would pass.
        settled[^1].RecruitRankController.Test_RankUp();
        settled[0].DeserterController!.SetUnrest(2);
        settled[1].DeserterController!.SetUnrest(1);
        static float Rank(RecruitController recruit) => recruit.CurrentRank.Value;
        static float Progress(RecruitController recruit) => recruit.NextRankProgress.Value;
        // A recruit with a contract gets a key far below the levels set here, so he comes last in
        // the descending list and first in the ascending one.
        static float Unrest(RecruitController recruit) =>
            recruit.HasContract.CurrentValue ? -100000 : recruit.DeserterController!.UnrestLevel.CurrentValue;

        _player.Tap("RecruitsButton");
        _player.WaitUntil(() => Screen is not null, "the recruits' list", maxSeconds: 5);
        _player.Wait(1);
        // Read again because more recruits may have settled while the list was opening.
        var inOrder = Settled();
        Assert.Equal(inOrder.ToHashSet(), Listed().OfType<RecruitController>().ToHashSet());
        Assert.Equal(Ordered(inOrder, Rank, descending: true), Listed());
        Shot("recruits");

        // The list opens by rank, highest first, so the first tap on SortByRank already turns it
        // to ascending. The other two buttons start descending and turn on their second tap.
        var steps = new (string Button, Func<RecruitController, float> Key, bool Descending)[]
        {
            ("SortByRank", Rank, false),
            ("SortByProgress", Progress, true),
            ("SortByProgress", Progress, false),
            ("SortByUnrest", Unrest, true),
            ("SortByUnrest", Unrest, false),
        };
        foreach (var (button, key, descending) in steps)
        {
            // Taken before each tap: ties keep the order the previous sorting left, not the one
            // the recruits first had.
            var before = Listed().OfType<RecruitController>().ToList();
            _player.Tap(button);
            _player.Wait(0.5);
            Assert.Equal(Ordered(before, key, descending), Listed());
        }
        Shot("recruits-by-unrest");

        var followed = Listed()[0]!;
        var entry = Screen!.SceneObject.GetAllInChildren<RecruitPanel>().Single(panel => panel.Recruit == followed);
        _player.Tap(UiQuery.ScreenCenter(entry.observeButton.observeButton!.SceneObject));
        _player.WaitUntil(() => Screen is null, "the recruits' list to close", maxSeconds: 5);
        _player.WaitUntil(
            () => UiManager.Instance?.GetActiveUiElement<ObserveAgentScreen>() is { IsShowing: true },
            "the watch panel",
            maxSeconds: 5
        );
        Assert.Same(followed, Observing.CurrentlyObserved.CurrentValue?.Agent);
        _player.Wait(3);
        // The camera brings him into the part of the screen that the watch panel leaves free.
        var seen = App.CameraController.WorldToScreenPoint(followed.SceneTransform!.Position);
        var panel = UiManager
            .Instance!.GetActiveUiElement<ObserveAgentScreen>()!
            .SceneObject.Find("Panel")!
            .RectTransform.ScreenRect;
        // Both halves are needed: a point under the panel still lies on the screen, and one off
        // the screen is also clear of the panel.
        Assert.True(
            new Rect(0, 0, Screen_.Width, Screen_.Height).Contains(seen) && !panel.Contains(seen),
            $"The followed recruit is at {seen}, off the screen or under the watch panel at {panel}."
        );
        Shot("recruit-followed");
    }
}

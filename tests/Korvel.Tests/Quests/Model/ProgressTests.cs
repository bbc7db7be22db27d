/*
 * Checks the progress value and the tracker that publishes it: clamping, completion, notification
 * and restoring from a save.
 */
using Korvel.Quests.Trackers;

namespace Korvel.Tests.Quests.Model;

public class ProgressTests
{
    /// <summary>
    /// 6 of 5 reads as 5. A target of 0 is complete although its normalized value is 0. 999.9995 of
    /// 1000 is close enough to read as the full 1000.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 5, 1, true)]
    [InlineData(5, 3, 3, 0.6, false)]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(1000, 999.9995, 1000, 1, true)]
    public void The_amount_reads_clamped_and_meets_its_target_within_a_relative_tolerance(
        float required,
        float current,
        float reads,
        float normalized,
        bool completed
    )
    {
        var progress = new Progress(required, current, ProgressFormat.IntInt);
        Assert.Equal((reads, completed), (progress.Current, progress.IsCompleted));
        Assert.Equal(normalized, progress.Normalized, 4);
    }

    [Fact]
    public void A_tracker_notifies_only_real_changes_and_restores_a_save_under_todays_target()
    {
        var tracker = new CountTracker { _amount = 5 };
        tracker.OnCreated();
        var seen = new List<Progress>();
        tracker.Progress.Subscribe(seen.Add);

        tracker.SetCurrent(1000);
        tracker.SetCurrent(5);
        Assert.Equal(2, seen.Count); // the first value, then 1000; 5 is what 1000 already reads as

        // The saved target 10 and format None give way to the tracker's own 5 and IntInt; only the
        // amount 3 is kept.
        tracker.OnLoaded(
            new Korvel.Quests.Model.QuestStatus(
                Korvel.Quests.Model.QuestState.InProgress,
                new Progress(10, 3, ProgressFormat.None),
                default
            )
        );
        Assert.Equal((5f, 3f, ProgressFormat.IntInt), (seen[^1].Required, seen[^1].Current, seen[^1].Format));
        tracker.OnDeactivated();
        // Deactivating twice must not throw.
        tracker.OnDeactivated();
    }
}

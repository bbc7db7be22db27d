/*
 * Checks the figures that PlayLog and BasePace compute, using logs filled in by hand, so no game
 * is started. Times are given as minutes or hours of play since the start of the run. The pass
 * marks are read through Checks, where a check is picked out by the wording of its name, so
 * rewording a check breaks these tests.
 */
using Korvel.Playtest.Autoplay;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>How the autoplay log measures the waits between purchases.</summary>
public sealed class PlayLogTests
{
    /// <summary>
    /// Played is the moment the log ends, up to which a wait still running is measured. It is set
    /// apart from the purchases, which may lie anywhere before it.
    /// </summary>
    private static PlayLog With(double playedMinutes, params double[] boughtAt)
    {
        var timeline = new PlayLog(output: null) { Played = TimeSpan.FromMinutes(playedMinutes) };
        foreach (var minute in boughtAt)
            timeline.Add(new Moment(TimeSpan.FromMinutes(minute), "", MomentKind.Bought, "a thing", 0, 0));
        return timeline;
    }

    /// <summary>
    /// The span is 30 minutes. In the first row the longest wait runs from 8 to 30, which is 22. In
    /// the second it runs from 5 to 29, which is 24, and the purchase at 31 lies outside. In the
    /// last the log ends at 12, so the wait from 5 is 7 and not 25.
    /// </summary>
    [Theory]
    // The start counts as the end of a wait, the wait still running at the end of the span counts, and purchases
    // after the span do not shorten it.
    [InlineData(40, new[] { 1.0, 2.5, 6.0, 8.0 }, 22.0)]
    [InlineData(40, new[] { 4.0, 5.0, 29.0, 31.0 }, 24.0)]
    [InlineData(40, new[] { 0.5, 3.0, 5.5, 8.0, 10.5, 13.0, 15.5, 18.0, 20.5, 23.0, 25.5, 28.0, 30.5 }, 2.5)]
    [InlineData(12, new[] { 5.0 }, 7.0)]
    public void The_longest_wait_in_a_span_counts_from_the_start_and_to_the_end(
        double played,
        double[] bought,
        double minutes
    )
    {
        var wait = With(played, bought).LongestWaitToBuy(TimeSpan.FromMinutes(30));

        Assert.Equal(minutes, wait.TotalMinutes, 3);
    }

    [Fact]
    public void A_run_shorter_than_half_an_hour_does_not_meet_the_early_pace()
    {
        // A purchase every minute leaves no wait longer than one minute, so only the length of the
        // run, 12 minutes, can keep the check from being met.
        var check = With(12, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11)
            .Checks()
            .Single(c => c.Name.StartsWith("no wait", StringComparison.Ordinal));

        Assert.False(check.Met);
    }

    /// <summary>
    /// Acts are timed from the start of the run, not from the base's entry: entering at 60 and
    /// first acting at 80 gives 20 idle minutes from 60. In the last row nothing follows the act at
    /// 5, so the stretch runs to the end at 40 and is 35 long.
    /// </summary>
    [Theory]
    // From the base's entry to the first act, between acts, and the stretch still running at the end all count.
    [InlineData(60, new[] { 80.0, 85.0, 100.0 }, 100, 20.0, 60.0)]
    [InlineData(0, new[] { 2.0, 30.0, 31.0 }, 35, 28.0, 2.0)]
    [InlineData(0, new[] { 2.0, 5.0 }, 40, 35.0, 5.0)]
    public void A_base_s_longest_stretch_with_nothing_done_runs_from_its_entry_to_its_end(
        double entered,
        double[] acts,
        double end,
        double minutes,
        double from
    )
    {
        var pace = new BasePace("Fort Ashby", TimeSpan.FromMinutes(entered));
        foreach (var act in acts)
            pace.Acted(TimeSpan.FromMinutes(act));

        var idle = pace.LongestIdle(TimeSpan.FromMinutes(end));

        Assert.Equal((from, minutes), (idle.From.TotalMinutes, idle.Length.TotalMinutes));
    }

    /// <summary>
    /// Both bounds are inclusive: 7 of 10 is 70% and 19 of 20 is 95%, and both pass. 20 of 20 is
    /// too safe and 6 of 10 too costly. With no attacks at all the check is not met.
    /// </summary>
    [Theory]
    [InlineData(7, 3, true)]
    [InlineData(19, 1, true)]
    [InlineData(20, 0, false)]
    [InlineData(6, 4, false)]
    [InlineData(0, 0, false)]
    public void Attacks_carry_a_risk_when_between_70_and_95_percent_are_won(int won, int lost, bool met)
    {
        var timeline = new PlayLog(output: null) { Played = TimeSpan.FromHours(4) };
        timeline.Bases.Add(new BasePace("Fort Ashby", TimeSpan.Zero) { AttacksWon = won, AttacksLost = lost });

        var check = timeline.Checks().Single(c => c.Name == "Fort Ashby: 70% to 95% of attacks won");

        Assert.Equal(met, check.Met);
    }

    [Fact]
    public void Each_regular_base_is_held_to_its_own_quests_and_the_event_to_none()
    {
        var timeline = new PlayLog(output: null) { Played = TimeSpan.FromHours(12) };
        timeline.Bases.Add(new BasePace("Camp Harrow", TimeSpan.Zero) { QuestsTotal = 62, QuestsDone = 62 });
        timeline.Bases.Add(new BasePace("Fort Ashby", TimeSpan.FromHours(5)) { QuestsTotal = 39, QuestsDone = 37 });
        timeline.Bases.Add(
            new BasePace("Quarantine Zone", TimeSpan.FromHours(8), isEvent: true) { QuestsTotal = 9, QuestsDone = 2 }
        );

        // The comparison below covers the whole filtered sequence in the order the bases were
        // added, so a third check for the event base, with its 2 of 9 quests, would fail it.
        var checks = timeline.Checks().Where(c => c.Name.EndsWith("every quest is done", StringComparison.Ordinal));

        Assert.Equal(
            [("Camp Harrow: every quest is done", true, "62/62"), ("Fort Ashby: every quest is done", false, "37/39")],
            checks.Select(c => (c.Name, c.Met, c.Figure))
        );
    }
}

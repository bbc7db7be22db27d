/*
 * Runs RankSettings.Initialize over small rank tables and compares the errors it logs, and the
 * number of thresholds it keeps, with what each row expects.
 */
using Korvel.Bases.Centers;
using Korvel.Recruits.Ranks;
using Korvel.Testing;

namespace Korvel.Tests.Recruits;

public sealed class RankSettingsTests : EngineTest
{
    /// <summary>
    /// A null error means a quiet run. In the third row ranks 1 and 2 both break the rising order
    /// (10 is not above 10, 5 is below 10), yet one message is expected, for rank 1.
    /// </summary>
    public static TheoryData<RankData[], int, string?> Ladders =>
        new()
        {
            { [new(0, 10), new(1, 25)], 2, null },
            { [new(0, 10), new(2, 40)], 3, "No rank data for rank 1. Check config for center Center1" },
            {
                [new(0, 10), new(1, 10), new(2, 5)],
                3,
                "Rank threshold for rank 1 should be greater than threshold for rank 0. Check config for center Center1"
            },
            { [], 0, null },
            // Ranks at and above the top are not checked.
            { [new(0, 10)], 1, null },
        };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Initialize_logs_the_first_gap_or_misordering_below_the_top_rank(
        RankData[] ranks,
        int maxRank,
        string? error
    )
    {
        var settings = new RankSettings { ranksData = ranks, maxRankForCenter = maxRank };

        settings.Initialize(CenterType.Center1);

        var errors = Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Equal(error is null ? [] : [error], errors);
        if (error is not null)
            ExpectError(error);
        // A table that logs an error is still loaded whole.
        Assert.Equal(ranks.Length, settings.RankThresholds.Count);
    }
}

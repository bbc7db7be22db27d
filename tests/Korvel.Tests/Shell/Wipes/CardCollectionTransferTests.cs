/*
 * Carries a fixed set of shards and levels into a running game through CardCollectionDataTransfer
 * and compares the Income card before and after. One id in both maps has no card in the game, so
 * the test also listens to the log while the transfer runs.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Wipes;
using Korvel.Tests.Economy.Cards;

namespace Korvel.Tests.Shell.Wipes;

/// <summary>The old game's cards carried into a running new game whose catalogue has lost one of them.</summary>
public sealed class CardCollectionTransferTests : CardsWorld
{
    private const int Gone = 987654;

    [Fact]
    public void A_card_the_game_no_longer_has_is_left_behind_with_a_warning_and_the_others_are_carried()
    {
        var warnings = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
        var (shards, level) = (Income.LevelData.TotalShards.CurrentValue, Income.LevelData.Level.CurrentValue);
        var transfer = new CardCollectionDataTransfer(
            new Dictionary<int, int> { [Gone] = 5, [Income.ID] = 3 },
            new Dictionary<int, int> { [Gone] = 1, [Income.ID] = 1 }
        );

        Log.Written += Heard;
        try
        {
            transfer.TransferData();
        }
        finally
        {
            // The handler comes off even when the transfer throws, so it hears this one call.
            Log.Written -= Heard;
        }

        // Carried shards are added to those the card has, not put in their place.
        Assert.Equal(shards + 3, Income.LevelData.TotalShards.CurrentValue);
        Assert.Equal(level + 1, Income.LevelData.Level.CurrentValue);
        Assert.Equal(2, warnings.Count(warning => warning.Contains(Gone.ToString(), StringComparison.Ordinal)));
    }
}

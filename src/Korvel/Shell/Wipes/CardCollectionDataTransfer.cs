using Korvel.Shell.Holders;

namespace Korvel.Shell.Wipes;

/// <summary>The old game's card shards and levels, added to the same cards of the new game.</summary>
public sealed class CardCollectionDataTransfer(
    IReadOnlyDictionary<int, int> shardsPerId,
    IReadOnlyDictionary<int, int> levelsPerId
) : IWipeDataTransfer
{
    public readonly Dictionary<int, int> shardsPerId = new(shardsPerId);
    public readonly Dictionary<int, int> levelsPerId = new(levelsPerId);

    public void TransferData()
    {
        var cards = Game.CardsController;
        foreach (var (id, shards) in shardsPerId)
        {
            if (Known(id))
                cards.AddShards(id, shards);
        }
        foreach (var (id, levels) in levelsPerId)
        {
            if (Known(id))
                cards.AddLevels(id, levels);
        }
    }

    /// <summary>A card that the game no longer has is left behind rather than failing the new game.</summary>
    private static bool Known(int id)
    {
        foreach (var card in Game.CardsController.Cards)
        {
            if (card.ID == id)
                return true;
        }
        Log.Warning($"The card {id} of the old game no longer exists; its shards and levels are not carried over.");
        return false;
    }
}

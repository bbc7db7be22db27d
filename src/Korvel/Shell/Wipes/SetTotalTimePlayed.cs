using Korvel.Shell.Holders;

namespace Korvel.Shell.Wipes;

/// <summary>The old game's play time becomes the new game's, counted on from now.</summary>
public sealed class SetTotalTimePlayed(TimeSpan totalTimePlayed) : IWipeDataTransfer
{
    public readonly TimeSpan totalTimePlayed = totalTimePlayed;

    public void TransferData()
    {
        var instance = Game.GameInstanceController ?? throw new InvalidOperationException("No game is running.");
        instance.TotalTimePlayed = totalTimePlayed;
    }
}

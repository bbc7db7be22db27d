namespace Korvel.Shell.Wipes;

/// <summary>
/// The queue of captured values for the whole run. Only the new-game sequence empties it, so values captured while
/// loading stay queued until a new game is started.
/// </summary>
public sealed class WipeDataTransferService : IWipeDataTransferContainerService
{
    private readonly List<IWipeDataTransfer> dataTransferers = [];

    /// <summary>What the next new game will take, in order.</summary>
    public IReadOnlyList<IWipeDataTransfer> Transferers => dataTransferers;

    public void AddTransferer(IWipeDataTransfer dataTransferer) => dataTransferers.Add(dataTransferer);

    /// <summary>Carries out every transferer in the order added, then forgets them.</summary>
    public void TransferData()
    {
        foreach (var transferer in dataTransferers)
            transferer.TransferData();
        dataTransferers.Clear();
    }
}

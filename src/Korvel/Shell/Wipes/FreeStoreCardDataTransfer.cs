using Korvel.Shell.Holders;

namespace Korvel.Shell.Wipes;

/// <summary>The new game's free card waits out the cooldown of the last one taken in the old game.</summary>
public sealed class FreeStoreCardDataTransfer(DateTime transferCardTime) : IWipeDataTransfer
{
    public readonly DateTime transferCardTime = transferCardTime;

    public void TransferData() => Game.FreeStoreCard.UpdateCooldownTimer(transferCardTime);
}

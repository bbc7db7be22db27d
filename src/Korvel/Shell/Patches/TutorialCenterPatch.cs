using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Services.Registry;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;

namespace Korvel.Shell.Patches;

/// <summary>
/// The gold earned on the former tutorial base is queued for the next new game of this run; the state itself is left
/// as it is.
/// </summary>
public sealed class TutorialCenterPatch : Patch
{
    public override void PatchGameState(GameState gameState)
    {
        var service = ServicesRegistry.Get<IWipeDataTransferContainerService>()
            ?? throw new InvalidOperationException("No wipe-data transfer service is registered.");
        var instance = gameState.General.GetRequiredFirstEntityByType(TypeAlias.GameInstance);
        var gold = instance.GetInstanceComponent<GoldStatusComponent>(TypeAlias.GoldStatusComponent)?.gold ?? 0;
        service.AddTransferer(new GoldDataTransfer(gold));
        // TODO(cards): queue a CardCollectionDataTransfer of the instance's CardsStatus shards and levels here.
    }
}

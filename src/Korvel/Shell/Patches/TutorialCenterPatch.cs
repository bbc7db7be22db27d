using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Services.Registry;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;

namespace Korvel.Shell.Patches;

/// <summary>
/// The gold and the cards earned on the former tutorial base are queued for the next new game of this run; the state itself is left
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
        var cards = instance.GetInstanceComponent<CardsStatus>(TypeAlias.CardsCollectionStatus);
        service.AddTransferer(
            new CardCollectionDataTransfer(
                cards?.ShardsPerID ?? new Dictionary<int, int>(),
                cards?.LevelsPerID ?? new Dictionary<int, int>()
            )
        );
    }
}

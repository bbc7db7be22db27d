using Korvel.Analytics.Events;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Services.Registry;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;

namespace Korvel.Shell.Resets;

/// <summary>
/// The voluntary reset. What survives it, and a wipe of a save too old to carry over, is captured here: the gold, the
/// card collection, the time the last free card was taken and the total time played.
/// </summary>
public sealed class GameResetStarter : IGameResetStarter
{
    public void ResetGame()
    {
        StoreResetImmuneData(Game.GameState);
        VelquarinAnalytics.Log(new BombResetEvent());
        App.GameCycleController.NewGame(NewGameMode.Bomb);
    }

    /// <summary>Queues the reset-immune values of the state's game instance on the transfer service.</summary>
    public static void StoreResetImmuneData(GameState gameState)
    {
        var service = ServicesRegistry.Get<IWipeDataTransferContainerService>()
            ?? throw new InvalidOperationException("No wipe-data transfer service is registered.");
        if (gameState.General.GetFirstEntityByType(TypeAlias.GameInstance) is not { } instance)
        {
            Log.Warning("The game to be wiped has no game instance; nothing of it is carried over.");
            return;
        }
        var gold = instance.GetInstanceComponent<GoldStatusComponent>(TypeAlias.GoldStatusComponent)?.gold ?? 0;
        service.AddTransferer(new GoldDataTransfer(gold));
        var cards = instance.GetInstanceComponent<CardsStatus>(TypeAlias.CardsCollectionStatus);
        service.AddTransferer(
            new CardCollectionDataTransfer(
                cards?.ShardsPerID ?? new Dictionary<int, int>(),
                cards?.LevelsPerID ?? new Dictionary<int, int>()
            )
        );
        var freeCard = instance.GetOrAddComponent<FreeStoreCardStatus>(TypeAlias.FreeCardStatus);
        service.AddTransferer(new FreeStoreCardDataTransfer(freeCard.LastFreeCardTaken));
        service.AddTransferer(new SetTotalTimePlayed(TotalTimePlayed(gameState, instance)));
    }

    /// <summary>The running game counts its open play period too; a state just read from a save has none.</summary>
    private static TimeSpan TotalTimePlayed(GameState gameState, Core.Entities.Entity instance)
    {
        if (
            Game.HasGameState
            && ReferenceEquals(Game.GameState, gameState)
            && Game.GameInstanceController is { } running
            && ReferenceEquals(running.Entity, instance)
        )
            return running.TotalTimePlayed;
        return instance.GetInstanceComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent)?.totalTimePlayed
            ?? TimeSpan.Zero;
    }
}

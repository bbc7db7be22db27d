/*
 * Follows what survives a wipe from capture to delivery. EvaluateWipeState judges a save by its
 * version and, when a wipe is needed, fills the service's queue from the old game instance;
 * TransferWipeData later carries that queue out and empties it.
 * GameResetStarter.StoreResetImmuneData is also called directly, for a state with nothing to
 * capture. The constructor sets up the old game and registers the service, and the tests then read
 * the queue from that same service object.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Services.Assets;
using Korvel.Services.Registry;
using Korvel.Services.Utilities;
using Korvel.Shell.Errors;
using Korvel.Shell.Instances;
using Korvel.Shell.Resets;
using Korvel.Shell.Saves;
using Korvel.Shell.States;
using Korvel.Shell.Wipes;
using Korvel.Tests.Core;

namespace Korvel.Tests.Shell.Wipes;

/// <summary>
/// A save's state whose game instance holds 40 gold, card 7 with 12 shards at level 2, a free card taken on 3 March
/// and three hours of play, and the transfer service.
/// </summary>
public sealed class WipeTransferTests : GameWorldTest
{
    private readonly WipeDataTransferService _service = new();

    public WipeTransferTests()
        : base(
            Asset(
                "GameInstance",
                new EntityBuilder
                {
                    componentBuilders = [new TypeComponentBuilder { component = new(TypeAlias.GameInstance) }],
                },
                AssetLabelNames.EntityBuilder
            )
        )
    {
        // The states under test are given no service, so it has to be registered before any of
        // them runs; what they queue can then be read from _service.
        ServicesRegistry.Register<IWipeDataTransferContainerService>(_service);
        State = new GameState();
        // The hashed name matches the asset handed to the base constructor, which is what lets
        // CreateEntity find a builder for it.
        var instance = State.General.CreateEntity(StableHash.Of("GameInstance"))!;
        instance.GetOrAddComponent<GoldStatusComponent>(TypeAlias.GoldStatusComponent).gold = 40;
        instance.GetOrAddComponent<GameInstanceComponent>(TypeAlias.GameInstanceComponent).totalTimePlayed =
            TimeSpan.FromHours(3);
        var cards = instance.GetOrAddComponent<CardsStatus>(TypeAlias.CardsCollectionStatus);
        cards.SetShards(7, 12);
        cards.SetLevel(7, 2);
        instance.GetOrAddComponent<FreeStoreCardStatus>(TypeAlias.FreeCardStatus).LastFreeCardTaken = FreeCardTaken;
        Cards = cards;
    }

    /// <summary>
    /// As a static field this is set before the constructor body reads it, although it is declared
    /// below.
    /// </summary>
    private static readonly DateTime FreeCardTaken = new(2027, 3, 3);

    private GameState State { get; }

    private CardsStatus Cards { get; }

    /// <summary>
    /// The version is the one value a test varies. Reading the save's data throws, so the verdict
    /// has to come from the version.
    /// </summary>
    private sealed class Meta(int version) : ISaveMeta
    {
        public int Version => version;
        public bool IsLocal => true;
        public bool IsCloud => false;
        public bool IsBackup => false;
        public bool HasError => false;
        public TimeSpan TotalTimePlayed => TimeSpan.Zero;

        public void ReadSaveData(SaveDataRead onDataRead) => throw new NotSupportedException();
    }

    /// <summary>
    /// Both transfers write to one shared list, which shows their order and any repeated run.
    /// </summary>
    private sealed class Recorded(List<int> log, int id) : IWipeDataTransfer
    {
        public void TransferData() => log.Add(id);
    }

    [Fact]
    public void A_save_older_than_the_first_carried_version_keeps_its_gold_and_play_time_and_fails_as_a_wipe()
    {
        // 599 is one below the 600 that the next test lets through, so the two tests together pin
        // the boundary.
        var machine = SequenceSSM.CreateAndRun(new EvaluateWipeState(State, new Meta(599)));

        Assert.True(machine.IsFailed);
        Assert.Equal(ProjectErrors.WipeIsNeeded, machine.Error!.code);
        // Assert.Collection demands exactly these four transfers in this order; adding a transfer
        // or moving one in the capture breaks the test.
        Assert.Collection(
            _service.Transferers,
            gold => Assert.Equal(40, Assert.IsType<GoldDataTransfer>(gold).gold),
            cards =>
            {
                var collection = Assert.IsType<CardCollectionDataTransfer>(cards);
                Assert.Equal(new Dictionary<int, int> { [7] = 12 }, collection.shardsPerId);
                Assert.Equal(new Dictionary<int, int> { [7] = 2 }, collection.levelsPerId);
            },
            card => Assert.Equal(FreeCardTaken, Assert.IsType<FreeStoreCardDataTransfer>(card).transferCardTime),
            time => Assert.Equal(TimeSpan.FromHours(3), Assert.IsType<SetTotalTimePlayed>(time).totalTimePlayed)
        );
        // The maps are copies: what the old game's status does afterwards is not carried over.
        Cards.SetShards(7, 99);
        Assert.Equal(12, ((CardCollectionDataTransfer)_service.Transferers[1]).shardsPerId[7]);
    }

    [Fact]
    public void A_save_of_the_first_carried_version_loads_on_and_captures_nothing()
    {
        var machine = SequenceSSM.CreateAndRun(new EvaluateWipeState(State, new Meta(600)));

        Assert.True(machine.IsCompleted);
        Assert.Empty(_service.Transferers);
    }

    [Fact]
    public void A_state_without_a_game_instance_queues_nothing_and_says_so()
    {
        var warnings = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }

        Log.Written += Heard;
        try
        {
            // This fresh state never had a game instance created in it, unlike the State property.
            GameResetStarter.StoreResetImmuneData(new GameState());
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Empty(_service.Transferers);
        Assert.Contains(warnings, warning => warning.Contains("no game instance", StringComparison.Ordinal));
    }

    [Fact]
    public void The_new_game_carries_out_the_queue_in_order_once_and_goes_on_without_a_service()
    {
        var log = new List<int>();
        _service.AddTransferer(new Recorded(log, 1));
        _service.AddTransferer(new Recorded(log, 2));

        Assert.True(SequenceSSM.CreateAndRun(new TransferWipeData()).IsCompleted);
        // The second run finds the queue already emptied; a queue that was kept would leave 1, 2,
        // 1, 2 in the log.
        Assert.True(SequenceSSM.CreateAndRun(new TransferWipeData()).IsCompleted);
        Assert.Equal([1, 2], log);
        Assert.Empty(_service.Transferers);

        // With the registration gone the state must still complete, since a new game may start
        // with no service to ask.
        ServicesRegistry.Unregister<IWipeDataTransferContainerService>(_service);
        Assert.True(SequenceSSM.CreateAndRun(new TransferWipeData()).IsCompleted);
    }
}

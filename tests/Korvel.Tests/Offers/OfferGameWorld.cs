using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Economy.Cards;
using Korvel.Economy.Gold;
using Korvel.Services.Assets;
using Korvel.Services.Time;
using Korvel.Services.Timers;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Shell.Saves;
using Korvel.Tests.Core;

namespace Korvel.Tests.Offers;

/// <summary>
/// A running game on the server clock, with its timers running and its save cycle active, whose game instance is made
/// from the blueprint the test gives, with its gold, cards and chests. A relaunch saves the instance to bytes, lets the
/// absence pass and reads it back.
/// </summary>
public abstract class OfferGameWorld : GameWorldTest
{
    protected const string InstanceBlueprint = "GameInstance";

    protected static readonly LevelDataConfig Levels = new() { _levelCaps = [10], _levelUpCost = [new(0, 0, 0, 0, 0)] };

    /// <summary>The common card that the worlds' card rewards draw.</summary>
    protected static SecretPatronsCardConfig IncomeCard() =>
        new()
        {
            Name = "card_income",
            _name = new("Income"),
            _levelData = Levels,
        };

    protected OfferGameWorld(EntityBuilder blueprint)
        : base(Asset(InstanceBlueprint, blueprint, AssetLabelNames.EntityBuilder))
    {
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new Korvel.Services.Localizations.LocalizationController().Initialize());
        new SceneObject("Time").Spawn().Add<TimeCounter>();
        App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);
        Finish(App.ServerTimeController.FetchServerTime());
        var state = Game.GameState;
        Game.Initialize();
        Game.SetGameState(state);
        Game.TimeSystem.RunTime();
        var cycle = ECF.CreateWithNewEntity<GameCycleController>(App.ApplicationState.Temp);
        App.GameCycleController = cycle;
        cycle.SetGameCycleState(GameCycleState.SessionActive);
        App.AllSavesController = ECF.CreateWithNewEntity<AllSavesController>(App.ApplicationState.Temp);
    }

    protected Korvel.Core.Entities.Entity Instance { get; private set; } = null!;

    protected static int Gold => Game.GoldController.GoldLeft;

    /// <summary>A new game instance, or one read from <paramref name="saved"/>, with its gold, cards and chests.</summary>
    protected void CreateInstance(byte[]? saved)
    {
        Instance = saved is null
            ? General.CreateEntity(StableHash.Of(InstanceBlueprint))!
            : Korvel.Core.Serialization.BinarySerializerRuntime.LoadFromBytes<Korvel.Core.Entities.Entity>(saved);
        Game.GoldController = EntityBindingsUtility.GetOrCreateController<GoldController>(Instance);
        Game.CardsController = EntityBindingsUtility.GetOrCreateController<CardsController>(Instance);
        Game.ChestMechanicController = EntityBindingsUtility.GetOrCreateController<ChestMechanicController>(Instance);
        Finish(Game.CardsController.Initialize());
        Finish(Game.ChestMechanicController.Initialize());
    }

    /// <summary>The instance as saved bytes; its controllers and the game's messages are gone, and the absence passed.</summary>
    protected byte[] SaveAndLeave(TimeSpan absence)
    {
        var bytes = Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(Instance);
        EntityBindingsUtility.UnlinkAllControllersExceptMain(Instance);
        Game.MessageBroker!.Dispose();
        Game.MessageBroker = new MessageBroker();
        Clock.Skip(absence);
        return bytes;
    }
}

/*
 * Covers how game and application state are saved, loaded, created and searched by dimension.
 * Saves of several versions are put together by hand and read back, to show that dimensions a
 * version did not have come out empty. Other tests check that the Temp dimensions stay out of
 * saved data, that lookups by name and message brokers follow the dimension, and that start-up
 * falls back to an empty application state. Much of this goes through the static App and Game, so
 * a test sets the states it needs before calling code that looks them up.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Core.Serialization;

namespace Korvel.Tests.Shell.States;

public class GameStateTests : EngineTest
{
    /// <summary>A save of the given version holding the named dimensions, each with one entity.</summary>
    private static byte[] Save(int version, params DimensionName[] names) =>
        Bytes.Of(writer =>
        {
            // The record is assembled piece by piece because serializing a GameState writes all
            // six dimensions, whatever the version. The version in this header is what the reader
            // later takes its context from.
            writer.WriteSerializationContext(new SerializationContext(SerializationIntention.Clone, version));
            writer.WriteTypeAlias(TypeAlias.GameState);
            foreach (var name in names)
            {
                var dimension = new Dimension(name);
                // One entity marks a dimension as read from the bytes; one that the save lacked
                // will count zero.
                dimension.AddEntity(new Entity());
                writer.WriteObject(dimension, Bytes.Context(version));
            }
        });

    /// <summary>
    /// Versions 1399 and 1400 stand on either side of the change that added Center3, so the pair
    /// pins down that boundary exactly.
    /// </summary>
    public static TheoryData<int, DimensionName[]> Versions =>
        new()
        {
            { 504, [DimensionName.General, DimensionName.Center0, DimensionName.Center1] },
            { 1005, [DimensionName.General, DimensionName.Center0, DimensionName.Center1, DimensionName.Center2] },
            {
                1399,
                [
                    DimensionName.General,
                    DimensionName.Center0,
                    DimensionName.Center1,
                    DimensionName.Center2,
                    DimensionName.ZombieEvent,
                ]
            },
            {
                1400,
                [
                    DimensionName.General,
                    DimensionName.Center0,
                    DimensionName.Center1,
                    DimensionName.Center2,
                    DimensionName.ZombieEvent,
                    DimensionName.Center3,
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Older_saves_lack_the_dimensions_added_later(int version, DimensionName[] saved)
    {
        var bytes = Save(version, saved);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var context = reader.ReadSerializationContext();
        var state = reader.ReadObject<GameState>(context);

        // Ending exactly at the last byte shows that the reader neither looked for a missing
        // dimension nor left a saved one unread.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        var dimensions = new[]
        {
            state.General,
            state.Center0,
            state.Center1,
            state.Center2,
            state.ZombieEvent,
            state.Center3,
        };
        Assert.Equal(
            [
                DimensionName.General,
                DimensionName.Center0,
                DimensionName.Center1,
                DimensionName.Center2,
                DimensionName.ZombieEvent,
                DimensionName.Center3,
            ],
            dimensions.Select(dimension => dimension.DimensionName)
        );
        // For version 504 both sequences are 1, 1, 1, 0, 0, 0: three dimensions read, three
        // present but empty.
        Assert.Equal(
            dimensions.Select(dimension => saved.Contains(dimension.DimensionName) ? 1 : 0),
            dimensions.Select(dimension => dimension.EntitiesCount)
        );
        Assert.Equal(DimensionName.GameTemp, state.Temp.DimensionName);
    }

    [Fact]
    public void A_game_is_always_written_whole()
    {
        var state = new GameState();
        // This entity must not reach the bytes, so the state read back has an empty Temp.
        state.Temp.AddEntity(new Entity());

        var read = BinarySerializerRuntime.LoadFromBytes<GameState>(
            Bytes.Of(writer =>
            {
                writer.WriteSerializationContext(Bytes.Context(1400));
                writer.WriteObject(state, Bytes.Context(1400));
            })
        );

        Assert.Equal(0, read.Temp.EntitiesCount);
        Assert.Equal(DimensionName.Center3, read.Center3.DimensionName);
        // The record is 80 bytes long: 2, plus 13 for each of the six empty dimensions. The entity
        // in Temp adds nothing.
        Assert.Equal(6 * 13, Bytes.Record(state).Length - 2);
    }

    [Fact]
    public void Dimensions_are_found_by_name_in_the_application_and_the_game()
    {
        App.ApplicationState = new ApplicationState();
        var temp = DimensionsUtility.GetDimension(DimensionName.AppTemp);
        Assert.Same(temp, DimensionsUtility.GetDimension(DimensionName.AppTemp));
        // Application dimensions can be found before a game exists, but a game dimension throws
        // until SetGameState has been called.
        Assert.Throws<InvalidOperationException>(() => DimensionsUtility.GetDimension(DimensionName.General));

        Game.MessageBroker = new MessageBroker();
        Game.SetGameState(new GameState());
        Assert.Same(Game.GameState.Center2, DimensionsUtility.GetDimension(DimensionName.Center2));
        var error = Assert.Throws<ArgumentException>(() => DimensionsUtility.GetDimension(DimensionName.None));
        Assert.Equal("Нет Dimension для – None", error.Message);

        // An entity gets the broker of whichever side its dimension belongs to, so one that was
        // never added to a dimension has none and throws.
        var appEntity = new Entity();
        temp.AddEntity(appEntity);
        var gameEntity = new Entity();
        Game.GameState.General.AddEntity(gameEntity);
        Assert.Same(App.MessageBroker, appEntity.GetDimensionBroker());
        Assert.Same(Game.MessageBroker, gameEntity.GetDimensionBroker());
        Assert.Throws<ArgumentOutOfRangeException>(() => new Entity().GetDimensionBroker());
    }

    [Fact]
    public void A_copy_to_another_dimension_initialises_as_new()
    {
        App.ApplicationState = new ApplicationState();
        var entity = new Entity();
        // Cleared on the source so that a true flag on the copy can only come from a reset, not
        // from plain copying.
        entity.GetOrAddInitializedComponent().firstTimeInitialization = false;
        App.ApplicationState.Application.AddEntity(entity);

        var copy = entity.CopyToDimension(DimensionName.AppTemp)!;

        Assert.Equal((DimensionName.AppTemp, 10000), (copy.DimensionName, copy.Guid));
        Assert.True(copy.GetInitializedComponent()!.firstTimeInitialization);
        Assert.False(entity.GetInitializedComponent()!.firstTimeInitialization);
        // Copying into the dimension the entity is already in gives null and reports an error.
        Assert.Null(entity.CopyToDimension(DimensionName.Application));
        ExpectError("исходная сущность уже там");
    }

    [Fact]
    public void The_application_state_file_holds_the_application_dimension()
    {
        var state = new ApplicationState();
        state.Application.AddEntity(new Entity());
        state.Temp.AddEntity(new Entity());
        BinarySerializerRuntime.SaveToFile(App.UserDataPath, state);

        var read = BinarySerializerRuntime.LoadFromFile<ApplicationState>(App.UserDataPath);

        Assert.Equal((1, 0), (read.Application.EntitiesCount, read.Temp.EntitiesCount));
        Assert.Equal(Path.Combine(DataPath, "userData.dat"), App.UserDataPath);
    }

    [Fact]
    public void Start_up_reads_the_application_state_or_starts_afresh_when_it_cannot()
    {
        // Plays one start-up and returns the state it left in App, which the next steps then
        // change and save.
        ApplicationState Run()
        {
            SequenceSSM.CreateAndRun(new App.LoadOrCreateAppState());
            return App.ApplicationState;
        }

        // No file has been saved yet, so start-up creates an empty state.
        Assert.Equal(0, Run().Application.EntitiesCount);

        App.ApplicationState.Application.AddEntity(new Entity());
        SaveApplicationState.Save();
        Assert.Equal(1, Run().Application.EntitiesCount);

        // Cut to its first 20 bytes, the file can no longer be loaded; start-up reports that and
        // carries on with an empty state.
        File.WriteAllBytes(App.UserDataPath, File.ReadAllBytes(App.UserDataPath)[..20]);
        Assert.Equal(0, Run().Application.EntitiesCount);
        ExpectError(
            "Не удается загрузить ApplicationState, скорее всего сейв был произведен в устаревшей версии игры."
        );

        SaveApplicationState.Delete();
        Assert.False(File.Exists(App.UserDataPath));
    }

    [Fact]
    public void A_new_game_creates_its_configured_entities_with_general_as_the_current_dimension()
    {
        var recruit = new Korvel.Core.Blueprints.EntityBuilder
        {
            Name = "Recruit",
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.RecruitController) },
            ],
        };
        // The blueprint is registered here under its name, so that the configuration below can
        // refer to it by the hash of "Recruit".
        Korvel.Tests.Core.ProjectScene.Start(Korvel.Tests.Core.ProjectScene.Version(1, 0, 0), recruit);
        App.ApplicationState = new ApplicationState();
        var config = new GameConfig
        {
            entityCreationInfos =
            [
                new EntityCreationInfo { config = StableHash.Of("Recruit"), dimensionName = DimensionName.Center1 },
                new EntityCreationInfo { config = StableHash.Of("Recruit"), dimensionName = DimensionName.General },
                new EntityCreationInfo { config = StableHash.Of("Recruit"), dimensionName = DimensionName.Center1 },
            ],
        };

        Assert.True(SequenceSSM.CreateAndRun(new CreatingNewGameStateState(config)).IsCompleted);

        Assert.Same(Game.GameState.General, Dimension.Current);
        Assert.Single(Game.GameState.General.GetEntitiesByType(TypeAlias.RecruitController));
        // Each dimension numbers its own entities from 10000. The General recruit is created
        // between these two, and a shared counter would have given 10000 and 10002.
        Assert.Equal(
            [10000, 10001],
            Game.GameState.Center1.GetEntitiesByType(TypeAlias.RecruitController).Select(entity => entity.Guid)
        );
    }
}

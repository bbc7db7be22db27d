/*
 * Checks whole game images in two ways: generated states must come back equal, and damaged images
 * must either load or end in an exception that can be caught. The generators build components,
 * then entities, then a GameState, and Describe turns the state before and after into text for
 * comparison. The damage tests build a fixed state, serialize it and hand the bytes to Damage,
 * which loads each variant and counts the outcomes by exception name. Forgive then accepts the log
 * entries that such loads may leave behind.
 */
using CsCheck;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Tests.Core.Serialization;

/// <summary>Whole game images: random ones survive a round trip, and damaged ones load or fail, never worse.</summary>
public class SaveImageTests : EngineTest
{
    private static readonly DimensionName[] Names =
    [
        DimensionName.General,
        DimensionName.Center0,
        DimensionName.Center2,
    ];

    /// <summary>
    /// Draws one of five component kinds. The alias of a TypeComponent is raised from 0 to at least
    /// 1, whereas the controller aliases of an InitializedComponent may include 0. A new kind of
    /// saved component gets random coverage only once it is added here.
    /// </summary>
    private static readonly Gen<Component> AnyComponent = Gen.OneOf<Component>(
        Gen.UShort.Select(alias => new TypeComponent((TypeAlias)Math.Max((ushort)1, alias))),
        Gen.Int.Select(hash => new BlueprintComponent(hash)),
        Gen.String.Select(text => new InterruptionComponent(text)),
        Gen.Select(Gen.Int, Gen.OneOf(Names), (guid, name) => new LockComponent { lockSource = new(guid, name) }),
        Gen.Select(
            Gen.Bool,
            Gen.Bool,
            Gen.OneOf(Enum.GetValues<SceneObjectInitializationMode>()),
            Gen.UShort.List[0, 5],
            (first, body, mode, controllers) =>
                new InitializedComponent
                {
                    firstTimeInitialization = first,
                    involveSceneObject = body,
                    mode = mode,
                    initializedControllers = [.. controllers.Select(alias => (TypeAlias)alias)],
                }
        )
    );

    /// <summary>
    /// Up to eight draws come from five kinds, so repeats are common. AddOrReplace keeps the later
    /// one, and the entity may end up with fewer components than were drawn.
    /// </summary>
    private static readonly Gen<Entity> AnyEntity = AnyComponent
        .Array[0, 8]
        .Select(components =>
        {
            var entity = new Entity(4);
            foreach (var component in components)
                entity.AddOrReplace(component);
            return entity;
        });

    /// <summary>
    /// Fills General, Center0 and ZombieEvent, while Describe also prints the other dimensions, so
    /// an entity that came back in the wrong one would show. A new GameState is made per sample,
    /// which keeps samples independent.
    /// </summary>
    private static readonly Gen<GameState> AnyGame = Gen.Select(
        AnyEntity.Array[0, 6],
        AnyEntity.Array[0, 6],
        AnyEntity.Array[0, 3],
        (general, center, zombie) =>
        {
            var state = new GameState();
            Array.ForEach(general, state.General.AddEntity);
            Array.ForEach(center, state.Center0.AddEntity);
            Array.ForEach(zombie, state.ZombieEvent.AddEntity);
            return state;
        }
    );

    /// <summary>Everything the image keeps, as text, so that two states compare as a whole.</summary>
    private static string Describe(GameState state) =>
        string.Join(
            "\n",
            new[]
            {
                state.General,
                state.Center0,
                state.Center1,
                state.Center2,
                state.ZombieEvent,
                state.Center3,
            }.Select(dimension =>
                $"{dimension.DimensionName}:"
                + string.Join(
                    ";",
                    dimension
                        .GetAllEntities()
                        .Select(entity =>
                            $"{entity.Guid}/{entity.DimensionName}/{entity.Components.Capacity}/"
                            + string.Join(
                                ",",
                                entity.Components.Select(pair => $"{pair.Key}={FieldJson.Write(pair.Value)}")
                            )
                        )
                )
            )
        );

    /// <summary>A save image as the current application writes it.</summary>
    private static byte[] Image(GameState state) =>
        Bytes.Of(writer =>
        {
            // The context record must come first, because the loader reads it before the state. It
            // takes ten bytes, the length from which Damage starts its cuts.
            writer.WriteSerializationContext(Bytes.Context());
            writer.WriteObject(state, Bytes.Context());
        });

    /// <summary>A game with every kind of saved component, some of them in several entities.</summary>
    private static GameState SampleGame()
    {
        var state = new GameState();
        // Eight entities over three dimensions. Since i restarts at 0 in each, the same aliases
        // and hashes recur across dimensions, while entities within one dimension differ.
        foreach (var (dimension, count) in new[] { (state.General, 4), (state.Center0, 3), (state.ZombieEvent, 1) })
        {
            for (var i = 0; i < count; i++)
            {
                var entity = new Entity();
                entity.AddOrReplace(new TypeComponent((TypeAlias)((int)TypeAlias.RecruitController + i)));
                entity.AddOrReplace(new BlueprintComponent(1234567 * i));
                entity.AddOrReplace(new InterruptionComponent(InterruptionComponent.Pause));
                entity.AddOrReplace(new LockComponent { lockSource = new EntityId(10000 + i, DimensionName.General) });
                var initialized = entity.GetOrAddInitializedComponent();
                initialized.initializedControllers.AddRange([TypeAlias.DressingController, TypeAlias.KorvelSkinnable]);
                dimension.AddEntity(entity);
            }
        }
        return state;
    }

    [Fact]
    public void Random_games_survive_a_round_trip()
    {
        ProjectScene.Start(ProjectScene.Version(1, 0, 0));
        // The engine is main-thread only, so the samples run one by one on the test's own thread.
        var thread = Environment.CurrentManagedThreadId;
        AnyGame.Sample(
            state =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                // GetBytes writes the context itself, so no separate header is needed here, unlike
                // in Image.
                var read = BinarySerializerRuntime.LoadFromBytes<GameState>(BinarySerializerRuntime.GetBytes(state));
                Assert.Equal(Describe(state), Describe(read));
            },
            iter: 300,
            threads: 1
        );
    }

    [Fact]
    public void Truncated_and_flipped_images_load_or_fail_with_an_ordinary_error()
    {
        var image = Image(SampleGame());

        var outcomes = Damage(image);

        // More than two kinds of outcome show that the damage reached different stages of loading
        // and did not fail everywhere at one early check.
        Assert.True(outcomes.Count > 2, string.Join(", ", outcomes));
        // Cutting an image short must surface as the end of the stream in at least one case.
        Assert.Contains("EndOfStreamException", outcomes.Keys);
        Forgive("could not get obj");
    }

    /// <summary>Loads every cut after the context record and every single flipped bit, and counts how each ended.</summary>
    private static Dictionary<string, int> Damage(byte[] image)
    {
        var outcomes = new Dictionary<string, int>();
        // Cuts keep from 10 bytes up to one less than the full length, so the intact image is not
        // among them. Flips cover the context record too. An image of n bytes gives n - 10 cuts
        // and 8n flips, so load time grows with the square of the sample's size.
        var damaged = Enumerable
            .Range(10, image.Length - 10)
            .Select(cut => image[..cut])
            .Concat(
                Enumerable
                    .Range(0, image.Length * 8)
                    .Select(bit =>
                    {
                        // The copy keeps flips from piling up, so a variant differs from the image
                        // in exactly one bit.
                        var flipped = image.ToArray();
                        // Bit 13, for example, is byte 1 with the mask 1 << 5, or 0x20.
                        flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                        return flipped;
                    })
            );
        foreach (var bytes in damaged)
        {
            var outcome = "loaded";
            try
            {
                // Exceptions are counted as outcomes, except the two named in the filter. Running
                // out of memory or stack means that damaged data drove the loader too far, so
                // those escape and fail the test.
                BinarySerializerRuntime.LoadFromBytes<GameState>(bytes);
            }
            catch (Exception error) when (error is not (OutOfMemoryException or InsufficientExecutionStackException))
            {
                outcome = error.GetType().Name;
            }
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        return outcomes;
    }

    /// <summary>One entity holding, in its default state, each component of the game that saves a payload of its own.</summary>
    private static GameState EveryComponentGame()
    {
        var entity = new Entity(255);
        foreach (var type in TypeUtilities.ProjectAssembly)
        {
            // Keeps concrete components that write their own payload and that Activator can create
            // without arguments. A component lacking a public parameterless constructor is skipped
            // silently and gets no coverage here.
            if (
                type.IsAbstract
                || !type.IsSubclassOf(typeof(Component))
                || !typeof(IBinarySerializable).IsAssignableFrom(type)
                || type.GetConstructor(Type.EmptyTypes) is null
            )
                continue;
            entity.AddOrReplace((Component)Activator.CreateInstance(type)!);
        }
        // Set after the loop, because an AddOrReplace inside it could put another TypeComponent in
        // place of this one.
        entity.GetTypeComponent()!.alias = TypeAlias.CenterController;
        var state = new GameState();
        state.General.AddEntity(entity);
        return state;
    }

    /// <summary>
    /// Components are found by reflection, so a new one that meets the filter is covered without
    /// touching this test.
    /// </summary>
    [Fact]
    public void Every_saved_component_of_the_game_loads_or_fails_plainly_when_its_bytes_are_damaged()
    {
        ProjectScene.Start(ProjectScene.Version(1, 0, 0));
        var image = BinarySerializerRuntime.GetBytes(EveryComponentGame());

        var outcomes = Damage(image);

        Assert.True(outcomes.Count > 2, string.Join(", ", outcomes));
        Forgive("could not get obj");
    }

    /// <summary>
    /// Whether a flip produces an unknown alias depends on the image, so the error is expected only
    /// when a logged message really contains the text.
    /// </summary>
    private void Forgive(string text)
    {
        if (Logged.Any(entry => entry.Message.Contains(text)))
            ExpectError(text);
    }
}

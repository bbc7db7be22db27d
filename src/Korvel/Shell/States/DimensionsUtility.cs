/*
 * Maps a dimension name to the live object behind it, reading the App, Game and DimensionTest
 * holders anew on each call. GetDimension throws for an unknown name, while TryGetDimension first
 * tests whether the holder exists and otherwise defers to it. The entity extensions go through the
 * same names, so an entity's DimensionName decides both its dimension and its broker.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Shell.Holders;

namespace Korvel.Shell.States;

/// <summary>Finds the live dimension of a name, and the broker that serves it, in the application's or the game's state.</summary>
public static class DimensionsUtility
{
    /// <summary>
    /// The result belongs to the state current at the time of the call; one kept across
    /// Game.SetGameState still points into the previous state.
    /// </summary>
    public static Dimension GetDimension(DimensionName name) =>
        name switch
        {
            DimensionName.Application => App.ApplicationState.Application,
            DimensionName.AppTemp => App.ApplicationState.Temp,
            DimensionName.General => Game.GameState.General,
            DimensionName.GameTemp => Game.GameState.Temp,
            DimensionName.Center0 => Game.GameState.Center0,
            DimensionName.Center1 => Game.GameState.Center1,
            DimensionName.Center2 => Game.GameState.Center2,
            DimensionName.Center3 => Game.GameState.Center3,
            DimensionName.ZombieEvent => Game.GameState.ZombieEvent,
            DimensionName.Test => TestScene().TestDimension
                ?? throw new InvalidOperationException("The test scene has no dimension."),
            _ => throw new ArgumentException($"Нет Dimension для – {name}"),
        };

    /// <summary>Null while the state that holds the dimension does not exist; an unknown name still fails.</summary>
    public static Dimension? TryGetDimension(DimensionName name) =>
        name switch
        {
            DimensionName.Application or DimensionName.AppTemp when !App.HasApplicationState => null,
            DimensionName.General
            or DimensionName.GameTemp
            or DimensionName.Center0
            or DimensionName.Center1
            or DimensionName.Center2
            or DimensionName.Center3
            or DimensionName.ZombieEvent when !Game.HasGameState => null,
            DimensionName.Test when DimensionTest.Instance is null => null,
            _ => GetDimension(name),
        };

    public static Dimension Dimension(this Entity entity) => GetDimension(entity.DimensionName);

    /// <summary>
    /// Brokers are shared by group, not made per dimension: entities in General and Center0 both
    /// get Game.MessageBroker, and those in Application and AppTemp both get App.MessageBroker.
    /// </summary>
    public static MessageBroker GetDimensionBroker(this Entity entity) =>
        entity.DimensionName switch
        {
            DimensionName.Application or DimensionName.AppTemp => App.MessageBroker,
            DimensionName.General
            or DimensionName.GameTemp
            or DimensionName.Center0
            or DimensionName.Center1
            or DimensionName.Center2
            or DimensionName.Center3
            or DimensionName.ZombieEvent => Game.MessageBroker
                ?? throw new InvalidOperationException("No game is running."),
            DimensionName.Test => TestScene().MessageBroker
                ?? throw new InvalidOperationException("The test scene has no broker."),
            _ => throw new ArgumentOutOfRangeException("dimensionName", "Нет MessageBroker для этого измерения"),
        };

    private static DimensionTest TestScene() =>
        DimensionTest.Instance ?? throw new InvalidOperationException("No test scene is loaded.");

    /// <summary>A copy of the entity in another dimension, marked to initialise as newly created.</summary>
    public static Entity? CopyToDimension(this Entity entity, DimensionName name)
    {
        // Copying within one dimension is refused with a logged error and null, not an exception.
        // An entity in General copied to General gives null; copied to Center1 it gives a new
        // entity there, and nothing here removes the source.
        if (entity.DimensionName == name)
        {
            Log.Error($"Нельзя скопировать {entity} в {name}, исходная сущность уже там");
            return null;
        }
        var copy = GetDimension(name).CreateEntity(entity);
        // The flag is set after creation, on the copy's component only. A copy without that
        // component is returned unmarked, and a null from CreateEntity is passed on.
        if (copy?.GetInitializedComponent() is { } initialized)
            initialized.firstTimeInitialization = true;
        return copy;
    }
}

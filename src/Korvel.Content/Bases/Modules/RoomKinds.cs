using System.Reflection;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// Every kind of room: each declares itself as the <c>Kind</c> of its own class, and is found here by that name. A
/// base lays out the kinds it holds on its plan.
/// </summary>
public static class RoomKinds
{
    public static IReadOnlyList<RoomKind> All { get; } = Declared();

    /// <summary>The blueprints of every room, which the asset database lists under their names.</summary>
    public static IEnumerable<EntityBuilder> Blueprints() => All.SelectMany(kind => kind.Blueprints());

    /// <summary>The same blueprints, in the same order, each kind's made as a part of its own.</summary>
    public static List<EntityBuilder> Blueprints(PartBuilds parts) =>
        [
            .. parts
                .Run([.. All.Select(kind => (Func<EntityBuilder[]>)(() => [.. kind.Blueprints()]))])
                .SelectMany(blueprints => blueprints),
        ];

    public static RoomKind Of(ModuleType type) =>
        All.FirstOrDefault(kind => kind.Type == type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "No room of this kind is declared.");

    /// <summary>Tells the game the kinds, so that preparing and unloading a base start and stop their controllers.</summary>
    public static void Declare() => ModuleKinds.Declare(All.Select(kind => kind.Module));

    private static RoomKind[] Declared() =>
        [
            .. MarkedTypes
                .Declaring(typeof(RoomKinds).Assembly, nameof(EnergyRoom.Kind))
                .Select(type => type.GetField(nameof(EnergyRoom.Kind), BindingFlags.Public | BindingFlags.Static))
                .Where(field => field is { IsInitOnly: true } && field.FieldType == typeof(RoomKind))
                .Select(field => (RoomKind)field!.GetValue(null)!)
                .OrderBy(kind => kind.Type),
        ];
}

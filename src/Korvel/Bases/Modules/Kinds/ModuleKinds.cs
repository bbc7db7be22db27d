using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>
/// The kinds of module, as the content declares them at every launch. The lists of controllers that preparing and
/// unloading a base go through are read from here.
/// </summary>
public static class ModuleKinds
{
    private static ModuleKind[] _all = [];

    /// <summary>Replaces the kinds known; a kind declared twice is an authoring slip and refused.</summary>
    public static void Declare(IEnumerable<ModuleKind> kinds)
    {
        var declared = kinds.ToArray();
        if (declared.GroupBy(kind => kind.Type).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new InvalidOperationException($"The module kind {twice.Key} is declared more than once.");
        _all = declared;
    }

    /// <summary>The controllers of a stage in the order they are started as a base is prepared.</summary>
    public static TypeAlias[] Prepared(ModuleStage stage) =>
        [.. _all.Where(kind => kind.Stage == stage).OrderBy(kind => kind.PrepareOrder).Select(kind => kind.Controller)];

    /// <summary>The controllers of the stages, taken together, in the order they are stopped as a base unloads.</summary>
    public static TypeAlias[] Unloaded(params ModuleStage[] stages) =>
        [
            .. _all.Where(kind => stages.Contains(kind.Stage))
                .OrderBy(kind => kind.UnloadOrder)
                .Select(kind => kind.Controller),
        ];
}

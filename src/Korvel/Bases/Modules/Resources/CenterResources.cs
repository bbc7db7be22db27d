using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Bases.Modules;

/// <summary>The energy and water modules of the center a module stands in; every center has one of each.</summary>
public static class CenterResources
{
    public static (EnergyModuleController Energy, WaterModuleController Water) Of(ModuleController module)
    {
        var dimension = module.Entity.Dimension();
        return (
            Find<EnergyModuleController>(dimension, TypeAlias.EnergyModuleController),
            Find<WaterModuleController>(dimension, TypeAlias.WaterModuleController)
        );
    }

    /// <summary>Every module of a center, children of composite modules included.</summary>
    public static List<ModuleController> Modules(Dimension dimension)
    {
        var modules = new List<ModuleController>();
        foreach (var controller in dimension.Bindings.GetAllMainControllers())
            if (controller is ModuleController module)
                modules.Add(module);
        return modules;
    }

    private static T Find<T>(Dimension dimension, TypeAlias alias)
        where T : ModuleController =>
        dimension.GetFirstEntityByType(alias) is { } entity
        && EntityBindingsUtility.ExistingMainController<T>(entity) is { } module
            ? module
            : throw new InvalidOperationException($"{dimension.DimensionName} has no {typeof(T).Name}.");
}

using Korvel.Core.Bindings;
using Korvel.Core.Types;
using Korvel.Shell.States;

namespace Korvel.Bases.Modules;

/// <summary>The engineers of a center, who set how fast each of its constructions advances.</summary>
public interface IConstructionCrew
{
    /// <summary>Work seconds per second on the module's construction; 0 while nobody works on it.</summary>
    float GetConstructionSpeedScale(ModuleController module);
}

/// <summary>Finds the crew of a module's center: the one its shelter holds.</summary>
public static class ConstructionCrew
{
    public static IConstructionCrew? Of(ModuleController module) =>
        module.Entity.Dimension().GetFirstEntityByType(TypeAlias.ShelterController) is { } shelter
            ? EntityBindingsUtility.GetExistingController<IConstructionCrew>(shelter)
            : null;
}

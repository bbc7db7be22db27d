using Korvel.Core.Bindings;

namespace Korvel.Bases.Modules;

/// <summary>The mechanics of a hangar, who set how fast its transports are repaired.</summary>
public interface IRepairCrew
{
    /// <summary>Work seconds per second on every repair; 0 while no mechanic works.</summary>
    float GetRepairSpeedScale();
}

/// <summary>Finds the crew of a hangar: the guild its own entity holds.</summary>
public static class RepairCrew
{
    public static IRepairCrew? Of(HangarController hangar) =>
        EntityBindingsUtility.GetExistingController<IRepairCrew>(hangar.Entity);
}

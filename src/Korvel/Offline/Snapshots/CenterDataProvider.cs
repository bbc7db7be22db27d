/*
 * Builds the snapshot of a center from its type and its built modules, converted at once into a
 * list.
 */
using Korvel.Bases.Centers;

namespace Korvel.Offline.Snapshots;

public static class CenterDataProvider
{
    public static CenterStatusData GetCenterStatusData(CenterController center) =>
        new(center.CenterType, center.GetAllBuiltModules().Select(ModuleDataProvider.GetModuleStatusData).ToList());
}

using Korvel.Bases.Centers;

namespace Korvel.Bases.Modules;

/// <summary>What sets module kinds apart on the screens and in the scene.</summary>
public static class ModulesExtensions
{
    /// <summary>No module earns money, so module screens show no income line.</summary>
    public static bool GeneratesIncome(this ModuleType moduleType) => false;

    /// <summary>Every construction is shown outdoors.</summary>
    public static bool IsConstructingIndoors(this ModuleType moduleType, CenterType centerType) => false;

    /// <summary>The resource modules change their look with the center's skin.</summary>
    public static bool IsSkinReactor(this ModuleType moduleType) => moduleType is ModuleType.Energy or ModuleType.Water;
}

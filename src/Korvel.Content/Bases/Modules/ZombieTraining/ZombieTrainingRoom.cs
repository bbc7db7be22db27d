using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>The zombie drill ground. No base holds one yet; its facility kinds belong to no module's range, so it names no block.</summary>
public static class ZombieTrainingRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.ZombieTrainingModule,
            Controller = TypeAlias.ZombieTrainingController,
            Stage = ModuleStage.Training,
            PrepareOrder = 2,
            UnloadOrder = 16,
        },
    };
}

using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>A module with no operations of its own. No base holds one as a room of its own kind.</summary>
public static class GenericRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Generic,
            Controller = TypeAlias.GenericModuleController,
            Stage = ModuleStage.Generic,
            PrepareOrder = 1,
            UnloadOrder = 1,
        },
    };
}

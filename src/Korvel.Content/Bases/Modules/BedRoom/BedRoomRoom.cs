using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>A kind the game names but never builds: no controller is made for it.</summary>
public static class BedRoomRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.BedRoom,
            Controller = TypeAlias.BedRoomController,
            Stage = ModuleStage.None,
            PrepareOrder = 0,
            UnloadOrder = 0,
        },
    };
}

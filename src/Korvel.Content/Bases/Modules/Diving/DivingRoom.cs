using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>The divers' pool. No base holds one yet: the game starts and stops its controllers, but it has no blueprint, scene side or look.</summary>
public static class DivingRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Diving,
            Controller = TypeAlias.DivingController,
            Stage = ModuleStage.Training,
            PrepareOrder = 1,
            UnloadOrder = 14,
            Facilities = (FacilityType.Diving_First, FacilityType.Diving_Last),
        },
    };
}

using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>The survival camp. No base holds one yet: the game starts and stops its controllers, but it has no blueprint, scene side or look.</summary>
public static class SurvivalTrainingRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.SurvivalTraining,
            Controller = TypeAlias.SurvivalTrainingController,
            Stage = ModuleStage.Training,
            PrepareOrder = 3,
            UnloadOrder = 17,
            Facilities = (FacilityType.Survival_Training_Campfire, FacilityType.Survival_Training_WoodCutting),
        },
    };
}

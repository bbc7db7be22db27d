using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Recruits.Sergeants;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Makes a sergeant of the blueprint, at a point of the base or in a room of the office; when asked, he then takes
/// the last drill station of the kind on the first training ground of the kind.
/// </summary>
public sealed class CreateSergeantStep : AwaitedStep
{
    public int _config;
    public bool isCustomPoint;
    public Vector3 customInstantiationPoint;
    public bool outdoors;
    public bool isAssignToTrainingFacility;
    public ModuleType assignedModuleType = ModuleType.TrainingModule;
    public FacilityType assignedFacilityType = FacilityType.Training_Ground_Tire_Obstacle;

    protected override async Task Perform(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter?.StaffController.SergeantsGuild is not { } guild)
            return;
        var sergeant = isCustomPoint
            ? await guild.CreateAgent(_config, new PointInfo(customInstantiationPoint, outdoors))
            : await guild.CreateInARoom(_config);
        if (isAssignToTrainingFacility && !Interrupted)
            AssignSergeantToTrainingFacility(sergeant);
    }

    private void AssignSergeantToTrainingFacility(SergeantController sergeant)
    {
        var module =
            Game.CurrentCenter!.TrainingModules(builtOnly: false)
                .FirstOrDefault(m => m.ModuleType == assignedModuleType) as ITrainingModule
            ?? throw new NullReferenceException(string.Format("Не найден модуль с типом {0}", assignedModuleType));
        var facility = module.TrainingFacilities.LastOrDefault(f => f.FacilityType == assignedFacilityType)
            ?? throw new NullReferenceException(
                string.Format("Не удалось найти тренажер с типом {0}", assignedFacilityType)
            );
        sergeant.AssignTrainingFacility(facility);
    }
}

using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Modules;

/// <summary>Which of the current base's staff guilds works a module.</summary>
public static class GuildModuleExtension
{
    /// <summary>Engineers while the module is still to be built; afterwards the guild of its kind, or none.</summary>
    public static IGuild? GetGuildByModuleType(ModuleController module)
    {
        if (Game.CurrentCenter?.StaffController is not { } staff)
            return null;
        if (!module.IsBuilt)
            return staff.EngineersGuild;
        return module.ModuleType switch
        {
            ModuleType.Checkpoint
            or ModuleType.Office
            or ModuleType.TrainingModule
            or ModuleType.ShootingGroundModule
            or ModuleType.Diving
            or ModuleType.ZombieTrainingModule => staff.SergeantsGuild,
            ModuleType.Hangar => staff.MechanicGuild,
            ModuleType.Kitchen => staff.CooksGuild,
            ModuleType.Infirmary => staff.MedicGuild,
            ModuleType.TowerDefense => staff.EngineersGuild,
            _ => null,
        };
    }
}

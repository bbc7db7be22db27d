using Korvel.Bases.Modules;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// A base's sector, laid out the same in every base around its middle: the barrack's row along its front (the
/// dormitory, the hall and the showers) and the training and shooting grounds behind it.
/// </summary>
public sealed class SectorPlan
{
    public SectorPlan(double x, double z)
    {
        Sector = new(ModuleType.Sector, "Sector", x, z, 112, 88, null) { State = ModuleState.Built };
        Barrack = new(ModuleType.Barraks, "Barrack", x, z - 22, 112, 28, null, Sector);
        LivingRoom = new(ModuleType.LivingRoom, "Dormitory", x - 36, z - 22, 40, 28, Parent: Barrack);
        Hall = new(ModuleType.Hall, "Hall", x + 3, z - 22, 34, 28, Parent: Barrack);
        Bathroom = new(ModuleType.Bathroom, "Showers", x + 36, z - 22, 28, 28, Parent: Barrack);
        Training = new(ModuleType.TrainingModule, "Training", x - 28, z + 28, 56, 32, null, Sector);
        ShootingGround = new(ModuleType.ShootingGroundModule, "Range", x + 30, z + 28, 52, 32, null, Sector);
    }

    public PlotPlan Sector { get; }
    public PlotPlan Barrack { get; }
    public PlotPlan LivingRoom { get; }
    public PlotPlan Hall { get; }
    public PlotPlan Bathroom { get; }
    public PlotPlan Training { get; }
    public PlotPlan ShootingGround { get; }

    /// <summary>Every plot of the sector, each parent before its children.</summary>
    public IEnumerable<PlotPlan> Plots => [Sector, Barrack, LivingRoom, Hall, Bathroom, Training, ShootingGround];
}

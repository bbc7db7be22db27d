using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Utilities;

namespace Korvel.Content.Bases.Modules;

/// <summary>A sector: a barrack that stands from the start, and training grounds to buy beside it.</summary>
public static class SectorRoom
{
    public const string BlueprintName = "SectorModule";

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            TypeAlias.SectorController,
            1,
            ModuleSites.Texts("sector", "Sector", "A barrack with its training grounds."),
            LivingBalance.Sector,
            new SectorSettingsBuilder
            {
                component = new()
                {
                    barrack = Info(BarrackRoom.BlueprintName, ModuleState.Built),
                    training = Info(TrainingGroundRoom.BlueprintName, ModuleState.Available),
                    shootingGround = Info(ShootingGroundRoom.BlueprintName, ModuleState.Available),
                },
            }
        );

    private static ModuleInfo Info(string blueprint, ModuleState state) =>
        new() { config = StableHash.Of(blueprint), state = state };
}

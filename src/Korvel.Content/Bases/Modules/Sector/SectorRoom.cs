using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Utilities;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>A sector: a barrack that stands from the start, and training grounds to buy beside it.</summary>
public static class SectorRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Sector,
            Controller = TypeAlias.SectorController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 12,
            UnloadOrder = 1,
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor),
        Look = Look,
        Hold = Hold,
    };

    public const string BlueprintName = "SectorModule";

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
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

    /// <summary>The sector's scene side; its grounds and barrack are handed to it by the base that lays them out.</summary>
    public static SectorBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new SectorBehaviour());
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>The sector hands its grounds and barrack their objects; until a part has its scene side it stays empty.</summary>
    private static void Hold(SceneObject sector, SceneObject part, ModuleType type)
    {
        var behaviour = sector.Require<SectorBehaviour>();
        var module = part.Get<ModuleBehaviour>();
        switch (type)
        {
            case ModuleType.Barraks:
                behaviour.barrack = module;
                break;
            case ModuleType.TrainingModule:
                behaviour.training = module;
                break;
            case ModuleType.ShootingGroundModule:
                behaviour.shootingGround = module;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "A sector holds no such module.");
        }
    }

    private static ModuleInfo Info(string blueprint, ModuleState state) =>
        new() { config = StableHash.Of(blueprint), state = state };

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return Props.Signpost("Sector 1", Olive).Turn(30).At(-w / 2 + 4, -d / 2 + 4);
    }
}

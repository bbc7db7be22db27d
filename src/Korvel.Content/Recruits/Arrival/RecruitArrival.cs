using Korvel.Content.Balance;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Arrival;
using Korvel.Services.Intraday;
using Korvel.Services.Utilities;

namespace Korvel.Content.Recruits;

/// <summary>How new recruits reach a base: the daily arrival's rules, and where they step onto the road to the gate.</summary>
public static class RecruitArrival
{
    public const string GeneratorName = "RecruitGenerator";

    public static EntityBuilder Generator() =>
        new()
        {
            Name = GeneratorName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.RecruitGenerationController) },
                new RecruitGenerationSettingsBuilder
                {
                    component = new()
                    {
                        spawnTime = new IntradayTime(LivingBalance.ArrivalHour, 0),
                        spawnInterval = LivingBalance.SecondsBetweenRecruits,
                        maxMod = 1,
                        maxSpawnCount = LivingBalance.RecruitsPerVehicle,
                        recruitConfigs = [.. RecruitBlueprints.Names().Select(name => StableHash.Of(name))],
                    },
                },
                new Korvel.Agents.Needs.RecruitSettingsComponentBuilder { component = RecruitBlueprints.Settings() },
            ],
        };

    /// <summary>Recruits come up the road on foot and appear a little way outside the gate.</summary>
    public static RecruitGeneratorBehaviour Build(SceneObject parent, Vector3 roadside)
    {
        var root = parent.Child("Recruit arrivals", at: roadside);
        var behaviour = root.Add(new RecruitGeneratorBehaviour { ignoreVehicle = true });
        behaviour.spawnPoint = root.Child("Spawn point").Transform;
        return behaviour;
    }
}

using Korvel.Agents.Stats;
using Korvel.Combat.Fighters;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.People;
using Korvel.Content.Recruits.Staff;
using Korvel.Core.Blueprints;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Identity;
using Korvel.Recruits.Sentinels;

namespace Korvel.Content.Recruits.Sentinels;

/// <summary>The guards of the sentinel post: armoured fighters who come with the post and are never hired.</summary>
public static class Sentinels
{
    public const string BlueprintName = "Sentinel";

    private static readonly (string Name, Looks Looks)[] Bodies =
    [
        ("Sentinel", Looks.Men[4]),
        ("Sentinel (woman)", Looks.Women[1]),
    ];

    public static IEnumerable<EntityBuilder> Blueprints() =>
        Bodies
            .Select(
                (body, i) =>
                    StaffBodies.Blueprint(
                        StaffBodies.MemberName(BlueprintName, i),
                        TypeAlias.SentinelController,
                        body.Looks.IsFemale ? Gender.Female : Gender.Male,
                        Body(body.Name, body.Looks),
                        new AgentStatsConfig
                        {
                            health = StatInitialValue.Constant(150),
                            speed = StatInitialValue.Constant(4),
                            perception = StatInitialValue.Constant(30),
                            armor = StatInitialValue.Constant(6),
                            power = StatInitialValue.Constant(18),
                            // The rifle brings the reach and the rhythm of their shots.
                            range = StatInitialValue.Constant(0),
                            attackRate = StatInitialValue.Constant(0),
                        }
                    )
            )
            .Select(Armed);

    /// <summary>Guards carry their rifles on watch and in a fight alike.</summary>
    private static EntityBuilder Armed(EntityBuilder blueprint)
    {
        blueprint.componentBuilders =
        [
            .. blueprint.componentBuilders,
            new AgentCombatSettingsBuilder
            {
                component = new()
                {
                    armMode = ArmMode.AlwaysArmed,
                    weaponConfig = WeaponKinds.Rifle,
                    weaponAlwaysEquipped = true,
                },
            },
        ];
        return blueprint;
    }

    /// <summary>Two sentinels stand watch as soon as the post is built; cards may add more.</summary>
    public static ComponentBuilder[] Guild() =>
        [
            StaffBodies.Guild(
                "Sentinels",
                Cast.Sentinel(Bodies[0].Looks),
                "Sentinels guard the fence from their post and are the first to meet an attack."
            ),
            new SentinelSettingsBuilder
            {
                component = new()
                {
                    staffInfo = new()
                    {
                        StartAmount = 2,
                        Capaciy = 2,
                        Configs = StaffBodies.Members(BlueprintName, Bodies.Length),
                    },
                },
            },
        ];

    /// <summary>Bandaged and in shirt-sleeves once badly hurt; the switcher on the body decides which.</summary>
    private static SceneObject Body(string name, Looks looks)
    {
        var body = StaffBodies.Body(
            name,
            (KorvelSkinType.Default, Cast.Sentinel(looks)),
            (KorvelSkinType.Damaged, Cast.Sentinel(looks, damaged: true))
        );
        body.Add(new DamagedSkinSwitcher());
        return body;
    }
}

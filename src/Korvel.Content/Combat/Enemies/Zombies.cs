using Korvel.Agents.Enemies;
using Korvel.Agents.Movement;
using Korvel.Agents.Skins;
using Korvel.Agents.Stats;
using Korvel.Combat.Aiming;
using Korvel.Combat.Doors;
using Korvel.Combat.Obstacles;
using Korvel.Content.Agents;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Clicks;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Core.Types;
using Korvel.Recruits.Identity;
using Korvel.Services.Animations;
using Korvel.Shell.Input;

namespace Korvel.Content.Combat.Enemies;

/// <summary>
/// The dead that attack the bases. Zombies move at their bare Speed: a walker shambles, a hunter runs down a soldier,
/// and a reaper comes slowly but takes a clip to put down. The outbreak's carrier, stalker and juggernaut are the
/// event base's walker, hunter and reaper, a little tougher each.
/// </summary>
public static class Zombies
{
    public const string Walker = "ZombieWalker";
    public const string Hunter = "ZombieHunter";
    public const string Reaper = "ZombieReaper";

    // The outbreak's dead, who attack the zombie event's base: a kind of each type, each of its own build.
    public const string Carrier = "ZombieCarrier";
    public const string Stalker = "ZombieStalker";
    public const string Juggernaut = "ZombieJuggernaut";

    /// <summary>A defender of the quarantine zone who fell in a fight and rose again; no attack brings him.</summary>
    public const string Risen = "ZombieRisen";

    public static IEnumerable<EntityBuilder> Blueprints() =>
        [
            Blueprint(Walker, ZombieType.Walker, Undead.Walker(), health: 60, speed: 6, armor: 0, power: 0),
            Blueprint(Hunter, ZombieType.Hunter, Undead.Hunter(), health: 45, speed: 11, armor: 0, power: -2),
            Blueprint(Reaper, ZombieType.Reaper, Undead.Reaper(), health: 160, speed: 5, armor: 4, power: 10),
            Blueprint(Carrier, ZombieType.Walker, Undead.Carrier(), health: 65, speed: 6, armor: 0, power: 0),
            Blueprint(Stalker, ZombieType.Hunter, Undead.Stalker(), health: 45, speed: 12, armor: 0, power: -1),
            Blueprint(Juggernaut, ZombieType.Reaper, Undead.Juggernaut(), health: 150, speed: 4.5f, armor: 3, power: 8),
            Blueprint(Risen, ZombieType.Walker, Undead.Risen(), health: 70, speed: 7, armor: 0, power: 1),
        ];

    /// <summary>The body's Range is 0: its whole reach is the claws'.</summary>
    private static EntityBuilder Blueprint(
        string name,
        ZombieType type,
        Costume costume,
        float health,
        float speed,
        float armor,
        float power
    ) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.EnemyController) },
                new InitializedComponentBuilder
                {
                    component = new() { involveSceneObject = true, mode = SceneObjectInitializationMode.Template },
                },
                new TemplateComponentBuilder { component = new() { template = Body(name, costume) } },
                // The dead keep the papers of the men they were.
                new GenderComponentBuilder { component = new() { _gender = Gender.Male } },
                new AgentStatsSettingsBuilder
                {
                    component = new()
                    {
                        configsForCenters =
                        [
                            .. Enumerable
                                .Range(0, 5)
                                .Select(_ => new AgentStatsConfig
                                {
                                    health = StatInitialValue.Constant(health),
                                    speed = StatInitialValue.Constant(speed),
                                    perception = StatInitialValue.Constant(10),
                                    armor = StatInitialValue.Constant(armor),
                                    range = StatInitialValue.Constant(0),
                                    area = StatInitialValue.Constant(0),
                                    attackRate = StatInitialValue.Constant(0),
                                    power = StatInitialValue.Constant(power),
                                }),
                        ],
                    },
                },
                new AgentStatsSavingSettingsBuilder { component = new() },
                new EnemySettingsComponentBuilder { component = new() { weaponConfig = WeaponKinds.Claws } },
                new ZombieSettingsComponentBuilder { component = new() { ZombieType = type } },
            ],
        };

    private static SceneObject Body(string name, Costume costume)
    {
        var body = new SceneObject(name);
        body.Add<AnimationsCallbackReceiver>();
        body.Add(
            new KorvelSkinnable
            {
                _root = body.Child("Looks").Transform,
                _skinViews =
                [
                    new SkinPair((int)KorvelSkinType.Default, SkinViewSource.FromProject(SoldierLooks.Look(costume))),
                ],
            }
        );
        var walker = body.Add(new NavigationAgent { StoppingDistance = 0.5f });
        body.Add(new MovementBehaviour { navigationAgent = walker });
        // The dead knock down the barricades they walk into.
        var ram = body.Child("Ram");
        ram.Layer = SceneLayers.Rams;
        ram.Add(
            new SphereCollider
            {
                Center = new(0, 2, 0),
                Radius = 1.5f,
                IsTrigger = true,
            }
        );
        ram.Add(new ObstacleDestroyer());
        // A tap on the body marks him as a target of the fight. The box stands as tall as he does and meets nothing,
        // so doorways, towers and the outdoors stay blind to it.
        var tap = body.Child("ClickBox");
        tap.Layer = SceneLayers.Taps;
        tap.Add(new BoxCollider { Center = new(0, PersonRig.Height / 2, 0), Size = new(3, PersonRig.Height, 3) });
        var trigger = tap.Add(new ObservablePointerClickWithinThresholdTrigger());
        tap.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });
        body.Add(new AimingAgentBehaviour());
        return body;
    }
}

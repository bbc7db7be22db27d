using Korvel.Agents.Equipment;
using Korvel.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Services.Sources;
using Korvel.Services.Utilities;

namespace Korvel.Content.Combat.Weapons;

/// <summary>
/// Every weapon of the game: its numbers, its clips and the model put in the right hand. People are about 7 units tall
/// and reach 10 units with their bare Range, so a rifle carries across a yard and claws only at arm's length.
/// </summary>
public static class WeaponKinds
{
    // Filled as each config below is made, so it comes first.
    private static readonly List<(string Name, Model Model, string? Shot)> Models = [];

    public static WeaponConfig Pistol { get; } =
        Gun(
            "Pistol",
            "Pistol",
            WeaponModels.Pistol(),
            WeaponStates.Pistol,
            power: 12,
            attack: .5f,
            cooldown: .7f,
            range: 14,
            perception: 20
        );

    public static WeaponConfig Rifle { get; } =
        Gun(
            "Rifle",
            "Rifle",
            WeaponModels.Rifle(),
            WeaponStates.Rifle,
            power: 18,
            attack: .5f,
            cooldown: 1,
            range: 22,
            perception: 35
        );

    public static WeaponConfig Shotgun { get; } =
        Gun(
            "Shotgun",
            "Shotgun",
            WeaponModels.Shotgun(),
            WeaponStates.Shotgun,
            power: 30,
            attack: .8f,
            cooldown: 1.4f,
            range: 6,
            perception: 45
        );

    public static WeaponConfig Bazooka { get; } =
        Gun(
            "Bazooka",
            "Rocket launcher",
            WeaponModels.Bazooka(),
            WeaponStates.Bazooka,
            power: 60,
            attack: .9f,
            cooldown: 2.6f,
            range: 26,
            perception: 25,
            shot: Shots.RocketName,
            area: 4
        );

    /// <summary>The zombies' strike: no shot to see, the blow itself lands on the "Damage" moment.</summary>
    public static WeaponConfig Claws { get; } =
        Config("Claws", "Claws", WeaponModels.Claws(), WeaponStates.Claws, 8, .8f, .6f, 3.5f, 30, shot: null, 0);

    public static IReadOnlyList<WeaponConfig> All => [Pistol, Rifle, Shotgun, Bazooka, Claws];

    /// <summary>The models in the hand, pooled; each weapon's source names its own.</summary>
    public static IEnumerable<SceneObject> Templates() =>
        Models.Select(entry => Held(entry.Name, entry.Model, entry.Shot));

    private static WeaponConfig Gun(
        string name,
        string title,
        Model model,
        WeaponStates states,
        float power,
        float attack,
        float cooldown,
        float range,
        float perception,
        string shot = Shots.BulletName,
        float area = 0
    ) => Config(name, title, model, states, power, attack, cooldown, range, perception, shot, area);

    private static WeaponConfig Config(
        string name,
        string title,
        Model model,
        WeaponStates states,
        float power,
        float attack,
        float cooldown,
        float range,
        float perception,
        string? shot,
        float area
    )
    {
        var template = $"Weapon/{name}";
        Models.Add((template, model, shot));
        return new()
        {
            Name = $"{name}Weapon",
            WeaponName = TextKit.Own($"{{weapon.{name.ToLowerInvariant()}.name}}", title),
            power = power,
            minAttackTime = attack,
            cooldownTime = cooldown,
            attackRange = range,
            perception = perception,
            isAoE = area > 0,
            area = area,
            walkState = Hash(states.Walk),
            runState = Hash(states.Run),
            attackState = Hash(states.Attack),
            reloadState = Hash(states.Reload),
            strafeState = Hash(states.Strafe),
            weaponPrefab = new SceneObjectSource
            {
                sourceType = SourceType.AssetDatabase,
                asset = StableHash.Of(template),
            },
        };
    }

    private static int Hash(PersonState state) => AnimationDriver.Hash(state.Name);

    private static SceneObject Held(string name, Model model, string? shot)
    {
        var root = new SceneObject(name);
        root.Child("Model", model);
        var barrel = root.Child("Barrel", at: WeaponModels.Muzzle(model));
        root.Add(new Item { slotType = SlotType.RightHand });
        root.Add(
            new FirearmWeaponBehaviour
            {
                barrel = barrel.Transform,
                barrelEffects = shot is null ? [] : [Shots.Effect(shot)],
            }
        );
        return root;
    }
}

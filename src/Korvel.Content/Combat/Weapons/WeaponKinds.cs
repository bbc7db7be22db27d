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
    public static WeaponConfig Pistol { get; } =
        Kind("Pistol", "Pistol", WeaponStates.Pistol, power: 12, attack: .5f, cooldown: .7f, range: 14, perception: 20);

    public static WeaponConfig Rifle { get; } =
        Kind("Rifle", "Rifle", WeaponStates.Rifle, power: 18, attack: .5f, cooldown: 1, range: 22, perception: 35);

    public static WeaponConfig Shotgun { get; } =
        Kind(
            "Shotgun",
            "Shotgun",
            WeaponStates.Shotgun,
            power: 30,
            attack: .8f,
            cooldown: 1.4f,
            range: 6,
            perception: 45
        );

    /// <summary>Its area is kept for the records; a fight hits one target at a time.</summary>
    public static WeaponConfig Bazooka { get; } =
        Kind(
            "Bazooka",
            "Rocket launcher",
            WeaponStates.Bazooka,
            power: 60,
            attack: .9f,
            cooldown: 2.6f,
            range: 26,
            perception: 25,
            area: 4
        );

    /// <summary>The zombies' strike: no shot to see, the blow itself lands on the "Damage" moment.</summary>
    public static WeaponConfig Claws { get; } =
        Kind("Claws", "Claws", WeaponStates.Claws, power: 8, attack: .8f, cooldown: .6f, range: 3.5f, perception: 30);

    public static IReadOnlyList<WeaponConfig> All => [Pistol, Rifle, Shotgun, Bazooka, Claws];

    /// <summary>The models in the hand, pooled; each weapon's source names its own.</summary>
    public static IEnumerable<SceneObject> Templates() =>
        [
            Held("Pistol", WeaponModels.Pistol(), Shots.BulletName),
            Held("Rifle", WeaponModels.Rifle(), Shots.BulletName),
            Held("Shotgun", WeaponModels.Shotgun(), Shots.BulletName),
            Held("Bazooka", WeaponModels.Bazooka(), Shots.RocketName),
            Held("Claws", WeaponModels.Claws(), null),
        ];

    public static string TemplateName(string kind) => $"Weapon/{kind}";

    private static WeaponConfig Kind(
        string name,
        string title,
        WeaponStates states,
        float power,
        float attack,
        float cooldown,
        float range,
        float perception,
        float area = 0
    )
    {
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
                asset = StableHash.Of(TemplateName(name)),
            },
        };
    }

    private static int Hash(PersonState state) => AnimationDriver.Hash(state.Name);

    private static SceneObject Held(string kind, Model model, string? shot)
    {
        var root = new SceneObject(TemplateName(kind));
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

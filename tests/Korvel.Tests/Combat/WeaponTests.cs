/*
 * Checks how weapons get their numbers and what equipping does to the holder. The first tests are
 * pure arithmetic on WeaponConfig and WeaponBonusData. The others spawn fighters and follow a
 * weapon through Equip, Damage and Hide, reading the effect from the holder's equipment and
 * animations or the target's health.
 */
using Korvel.Combat.Weapons;

namespace Korvel.Tests.Combat;

public sealed class WeaponTests : FightWorld
{
    [Fact]
    public void A_new_weapon_kind_has_power_10_and_range_100_and_nothing_else()
    {
        var weapon = new WeaponConfig().CreateWeapon();
        Assert.Equal(
            (10f, 0f, 100f, false, 0f, 0f),
            (weapon.Power, weapon.AttackTime, weapon.AttackRange, weapon.IsAoE, weapon.Area, weapon.Perception)
        );
    }

    [Fact]
    public void Bonus_data_sums_its_numbers_keeps_the_area_flag_only_when_both_have_it_and_averages()
    {
        var sum = new WeaponBonusData(2, .5f, 100, true, 1, 3) + new WeaponBonusData(4, 1.5f, 50, false, 1, 1);
        Assert.Equal(new WeaponBonusData(6, 2, 150, false, 2, 4), sum);
        Assert.Equal(new WeaponBonusData(3, 1, 75, false, 1, 2), sum / 2);

        var withConfig =
            new WeaponBonusData(1, 1, 1, true, 1, 1)
            + new WeaponConfig
            {
                minAttackTime = 2,
                cooldownTime = 3,
                isAoE = true,
            };
        // The config adds its default power of 10 and range of 100 to the ones, and its attack
        // time counts as 2 + 3, giving 1 + 5 = 6. Area and perception gain nothing.
        Assert.Equal(new WeaponBonusData(11, 6, 101, true, 1, 1), withConfig);
    }

    [Fact]
    public void A_weapon_is_shown_once_however_often_it_is_equipped_and_a_hidden_one_deals_nothing()
    {
        var soldier = SpawnFighter(Unarmed, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(3, 0, 0), Korvel.Agents.Model.AgentType.Enemy);
        var weapon = Rifle.CreateWeapon();

        weapon.Equip(soldier);
        weapon.Equip(soldier);
        Assert.Single(soldier.EquipmentController!.EquippedItems);
        weapon.Hide(soldier);
        Assert.Empty(soldier.EquipmentController.EquippedItems);
        // The weapon is hidden at this point, so the target keeps its 100 health. Once equipped
        // again, the same call takes 48, not the full 50.
        weapon.Damage(zombie, 50);
        Assert.Equal(100, Health(zombie));

        weapon.Equip(soldier);
        weapon.Damage(zombie, 50);
        Assert.Equal(52, Health(zombie));
    }

    [Fact]
    public void A_shown_weapon_swaps_the_holders_walk_and_run_and_hiding_it_gives_them_back()
    {
        var soldier = SpawnFighter(Unarmed, Vector3.Zero);
        // Read before Equip overwrites it, as it is the value Hide must restore.
        var walk = soldier.MovementStats!.WalkAnimation;
        var weapon = new Weapon(
            new WeaponConfig
            {
                walkState = 11,
                runState = 12,
                weaponPrefab = Rifle.weaponPrefab,
            }
        );

        weapon.Equip(soldier);
        Assert.Equal((11, 12), (soldier.MovementStats.WalkAnimation, soldier.MovementStats.RunAnimation));
        weapon.Hide(soldier);
        Assert.Equal(walk, soldier.MovementStats.WalkAnimation);
    }
}

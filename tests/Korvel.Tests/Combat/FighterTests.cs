/*
 * Checks the fighter controller on its own, without the fighting state machine: arming adds a
 * weapon's numbers to the agent's stats, equipping makes the weapon visible, and the damage
 * callback turns a target in reach into lost health. Being armed and showing the weapon are
 * separate conditions, and many tests here turn on that difference. A rifle hit takes 18 − 2 = 16,
 * so a health of 84 means exactly one hit and 100 means none.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Effects;
using Korvel.Combat.Fighters;
using Korvel.Combat.Weapons;
using Korvel.Services.Registry;

namespace Korvel.Tests.Combat;

public sealed class FighterTests : FightWorld
{
    [Fact]
    public void An_always_armed_soldier_holds_its_weapon_and_fights_with_its_numbers_added_to_its_stats()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var fighter = soldier.FighterController!;

        Assert.True(fighter.IsArmed);
        Assert.False(fighter.IsWeaponVisible);
        // The bonuses count as soon as the weapon is owned, though it is still hidden.
        Assert.Equal(18, soldier.GetStat(Stat.Power));
        Assert.Equal(20, fighter.Range());
        // Attack time is the weapon's 0.5 s plus its 1 s cooldown.
        Assert.Equal(1.5f, soldier.GetStat(Stat.AttackTime));
        Assert.Equal(16, soldier.GetStat(Stat.Perception));
        // The perception of 16 raised to 0.75 is 8; added to the minimum of 30 it makes 38
        // percent.
        Assert.Equal(0.38f, fighter.Accuracy, 4);

        fighter.EquipWeapon();
        Assert.True(fighter.IsWeaponVisible);
        Assert.Single(soldier.EquipmentController!.EquippedItems);

        // Leaving combat only hides the weapon here, because the blueprint says AlwaysArmed; the
        // next test shows the other outcome.
        fighter.ExitCombat();
        Assert.True(fighter.IsArmed);
        Assert.False(fighter.IsWeaponVisible);
        Assert.Empty(soldier.EquipmentController.EquippedItems);
    }

    [Fact]
    public void A_soldier_without_combat_settings_starts_unarmed_and_gives_back_what_it_was_handed()
    {
        var soldier = SpawnFighter(Unarmed, Vector3.Zero);
        var fighter = soldier.FighterController!;
        Assert.False(fighter.IsArmed);
        Assert.Equal(0, soldier.GetStat(Stat.Power));

        fighter.Arm(Rifle.CreateWeapon());
        fighter.EquipWeapon();
        Assert.Equal(18, soldier.GetStat(Stat.Power));

        // A weapon that was handed over is dropped on leaving combat, and its bonuses must go with
        // it or they would pile up over later fights.
        fighter.ExitCombat();
        Assert.False(fighter.IsArmed);
        Assert.Empty(soldier.EquipmentController!.EquippedItems);
        Assert.Equal(0, soldier.GetStat(Stat.Power));
        Assert.Equal(0, soldier.GetStat(Stat.Range));
    }

    [Fact]
    public void Arming_over_a_shown_weapon_puts_it_away_first_and_over_a_hidden_one_only_replaces_the_bonuses()
    {
        var soldier = SpawnFighter(Unarmed, Vector3.Zero);
        var fighter = soldier.FighterController!;
        var first = Rifle.CreateWeapon();
        fighter.Arm(first);
        // Replaced, not added: 18 + 40 would read 58. This config has no model, which is no
        // trouble while the weapon stays hidden.
        fighter.Arm(new Weapon(new WeaponConfig { power = 40 }));
        Assert.Equal(40, soldier.GetStat(Stat.Power));

        fighter.Arm(first);
        fighter.EquipWeapon();
        fighter.Arm(new Weapon(new WeaponConfig { power = 5 }));
        // The shown weapon has to leave the hand before the new one takes over, or its model would
        // stay behind with no owner.
        Assert.False(first.IsEquipped);
        Assert.Empty(soldier.EquipmentController!.EquippedItems);
        Assert.Equal(5, soldier.GetStat(Stat.Power));
    }

    [Theory]
    [InlineData(AgentType.Recruit, 22.5f)]
    [InlineData(AgentType.Sergeant, 18f)]
    [InlineData(AgentType.Enemy, 18f)]
    public void Only_recruits_hit_harder_with_the_weapons_damage_effect_and_only_from_their_next_arming(
        AgentType type,
        float power
    )
    {
        var effects = ServicesRegistry.Get<IActiveEffectsController>()!;
        var boost = new RecruitsWeaponsDamageIncreasePercent(25);
        effects.AddEffect(boost);
        var soldier = SpawnFighter(Rifleman, Vector3.Zero, type);
        // For a recruit 18 × 1.25 = 22.5; the other two types keep 18 with the same effect active.
        Assert.Equal(power, soldier.GetStat(Stat.Power), 4);

        effects.RemoveEffect(boost);
        // The bonus is fixed when the weapon is armed, so removing the effect alone changes
        // nothing until the weapon is armed again.
        Assert.Equal(power, soldier.GetStat(Stat.Power), 4);
        soldier.FighterController!.Arm(Rifle.CreateWeapon());
        Assert.Equal(18, soldier.GetStat(Stat.Power), 4);
    }

    [Theory]
    [InlineData(20f, 84f)]
    [InlineData(20.01f, 100f)]
    public void The_damage_moment_hurts_a_target_standing_within_reach_and_misses_one_a_hair_beyond(
        float distance,
        float healthAfter
    )
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(distance, 0, 0), AgentType.Enemy);
        var fighter = soldier.FighterController!;
        fighter.EquipWeapon();
        fighter.PrepareToCombat();
        fighter.SetTarget(zombie);

        // Called directly, so neither the animation nor chance plays a part: accuracy is only
        // 0.38, yet a target in reach is hit for certain. The range is inclusive, 20 hits and
        // 20.01 does not.
        fighter.OnAnimationDealDamageCallback();

        Assert.Equal(healthAfter, Health(zombie));
        // Holds in both cases: a target counts as attacked even when the blow falls short.
        Assert.True(zombie.DefenceStats!.IsAttackedBy(soldier));
    }

    [Fact]
    public void Hidden_weapons_missed_shots_and_bare_hands_deal_nothing()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        var fighter = soldier.FighterController!;
        fighter.SetTarget(zombie);
        // At 5 units the zombie is well in reach, so only the hidden weapon can explain the
        // untouched health.
        fighter.OnAnimationDealDamageCallback();
        Assert.Equal(100, Health(zombie));

        fighter.EquipWeapon();
        fighter.SetTarget(zombie);
        // The miss is decided beforehand and stored on the weapon; the callback only obeys it.
        fighter.Weapon!.SetMissed(true);
        fighter.OnAnimationDealDamageCallback();
        Assert.Equal(100, Health(zombie));

        // Without a weapon both power and range are 0.
        var unarmed = SpawnFighter(Unarmed, new Vector3(1, 0, 0));
        unarmed.FighterController!.SetTarget(zombie);
        unarmed.FighterController.OnAnimationDealDamageCallback();
        Assert.Equal(100, Health(zombie));
    }

    [Fact]
    public void The_attack_clip_deals_the_hit_on_its_damage_moment_once_however_often_the_fight_is_prepared()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        var fighter = soldier.FighterController!;
        fighter.EquipWeapon();
        fighter.PrepareToCombat();
        // The second call must not add a second listener for the damage event; two would take 32
        // and leave 68.
        fighter.PrepareToCombat();
        fighter.SetTarget(zombie);

        soldier.AnimationDriver!.Play(AttackState);
        // At 0.25 s the shot event has passed and the damage event at 0.3 has not; the next step,
        // to 0.45, crosses it.
        Advance(0.25);
        Assert.Equal(100, Health(zombie));
        Advance(0.2);
        Assert.Equal(84, Health(zombie));
        // Runs past the end of the one second clip, which must not start over and strike again.
        Advance(1);
        Assert.Equal(84, Health(zombie));
    }

    [Fact]
    public void A_fighter_hidden_and_shown_again_between_fights_still_deals_its_hits()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        var fighter = soldier.FighterController!;
        fighter.EquipWeapon();
        fighter.PrepareToCombat();
        // Switching the body off and on can cut the link between animation and fighter; preparing
        // again has to leave that link working, or health would stay at 100.
        soldier.SceneObject!.SetActive(false);
        soldier.SceneObject.SetActive(true);

        fighter.PrepareToCombat();
        fighter.SetTarget(zombie);
        soldier.AnimationDriver!.Play(AttackState);
        Advance(0.5);

        Assert.Equal(84, Health(zombie));
    }

    [Fact]
    public void Preparing_a_fighter_staged_for_destruction_keeps_its_target()
    {
        var soldier = SpawnFighter(Rifleman, Vector3.Zero);
        var zombie = SpawnFighter(Unarmed, new Vector3(5, 0, 0), AgentType.Enemy);
        var fighter = soldier.FighterController!;
        fighter.SetTarget(zombie);
        // After Disable the soldier has lost its weapon, always armed or not, and preparing must
        // neither arm it again nor clear its target.
        soldier.Disable();

        fighter.PrepareToCombat();

        Assert.Same(zombie, fighter.Target);
        Assert.False(fighter.IsArmed);
    }
}

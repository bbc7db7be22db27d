/*
 * Sets up an enemy from the static components of its entity and arms it without waiting for a
 * fight. SetEntity reads the weapon and zombie settings, Initialize installs the observe
 * controller, and FinishInitialization creates and draws the weapon. SetEntity has to come first,
 * because Settings is null until then and the zombie properties answer as for an ordinary enemy.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Observing;
using Korvel.Combat.AI;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Enemies;

/// <summary>An attacker of a base: armed from its blueprint the moment it appears, and always watched for its fall.</summary>
[TypeAlias(TypeAlias.EnemyController)]
public sealed class EnemyController : BaseAgentController
{
    private ZombieSettingsComponent? zombieSettings;

    public override TypeAlias TypeAlias => TypeAlias.EnemyController;

    public override AgentType AgentType => AgentType.Enemy;

    public override bool IsSlowedMovement => zombieSettings is not null;

    /// <summary>Set by the fight once it has broken into the base.</summary>
    public bool IsPenetrated { get; set; }

    public WeaponSettingsComponent Settings { get; set; } = null!;

    public bool IsZombie => zombieSettings is not null;

    public ZombieType ZombieType => zombieSettings?.ZombieType ?? ZombieType.None;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        Settings = (WeaponSettingsComponent)entity.GetRequiredStaticComponent(TypeAlias.WeaponSettingsComponent);
        // Stays null for an enemy without zombie settings; IsZombie, ZombieType and
        // IsSlowedMovement all rest on that null.
        zombieSettings = entity.GetStaticComponent(TypeAlias.ZombieSettings) as ZombieSettingsComponent;
    }

    public override AgentObserveController? AgentObserveController { get; set; }

    /// <summary>An attacker is never listed for watching.</summary>
    public override Task<bool> Initialize()
    {
        AgentObserveController = new UnobservableObserveController(this);
        return base.Initialize();
    }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        var config = Settings.weaponConfig
            ?? throw new InvalidOperationException($"{this} has weapon settings that name no weapon.");
        var fighter = FighterController ?? throw new InvalidOperationException($"{this} has no fighter.");
        // The fighter must be given the weapon before it can draw it.
        fighter.Arm(config.CreateWeapon());
        fighter.EquipWeapon();
        Brain?.AddTaskSource(new DeathObserverTaskSource());
    }

    public void PrepareToCombat()
    {
        DefenceStats?.PrepareToCombat(this);
        FighterController?.PrepareToCombat();
    }

    /// <summary>
    /// Rewards are collected before the base class shuts the agent down. Only one path runs: the
    /// click action when it is bound, otherwise AgentActionRewardStatus.
    /// </summary>
    public override void Disable()
    {
        if (AgentStatusEffect?.RewardActionClick is { IsBound: true } rewards)
            rewards.GetAllRewards(true);
        else
            AgentActionRewardStatus.GetAllRewards();
        base.Disable();
    }
}

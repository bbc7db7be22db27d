using Korvel.Agents.Model;
using Korvel.Core.Types;

namespace Korvel.Agents.Enemies;

/// <summary>An attacker of a base: made by the fight from a blueprint, prepared for it and removed with it.</summary>
[TypeAlias(TypeAlias.EnemyController)]
public sealed class EnemyController : BaseAgentController
{
    // TODO(fighters): weapon from WeaponSettingsComponent, zombie settings, the death observer and the
    // rewarded actions collected on Disable.
    public override TypeAlias TypeAlias => TypeAlias.EnemyController;

    public override AgentType AgentType => AgentType.Enemy;

    /// <summary>Set by the fight once the enemy has broken into the base.</summary>
    public bool IsPenetrated { get; set; }

    public void PrepareToCombat()
    {
        DefenceStats?.PrepareToCombat(this);
        // TODO(fighters): FighterController.PrepareToCombat once the fighter has it.
    }
}

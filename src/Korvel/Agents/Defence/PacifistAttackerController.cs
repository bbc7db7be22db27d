using Korvel.Combat.Weapons;

namespace Korvel.Agents.Defence;

/// <summary>The attacker of an agent that does not fight.</summary>
public sealed class PacifistAttackerController : IAttackerController
{
    public bool IsFighter => false;

    public IWeapon? Weapon => null;
}

using Korvel.Combat.Weapons;

namespace Korvel.Agents.Defence;

/// <summary>An agent's ability to attack: fighters have a fighter controller, the rest a pacifist.</summary>
public interface IAttackerController
{
    bool IsFighter { get; }

    IWeapon? Weapon { get; }
}

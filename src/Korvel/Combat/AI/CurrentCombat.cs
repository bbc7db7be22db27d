using Korvel.Combat.Attacks;
using Korvel.Shell.Holders;

namespace Korvel.Combat.AI;

/// <summary>The fight of the base that is loaded now, if one is on.</summary>
public static class CurrentCombat
{
    public static CombatInstance? Instance => Game.CurrentCenter?.CombatController?.CombatInstance;
}

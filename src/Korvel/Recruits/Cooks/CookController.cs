using Korvel.Agents.Model;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Cooks;

/// <summary>A cook: he cooks in the kitchen, and while the food is delivered he serves from his slot at the dining desk.</summary>
[TypeAlias(TypeAlias.CookController)]
public sealed class CookController : CivilianAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.CookController;

    public override AgentType AgentType => AgentType.Cook;

    public bool ArrivedAtDiningHall { get; set; }

    /// <summary>His slot at the dining desk, −1 for none.</summary>
    public int CookIndex { get; set; } = -1;

    public void AssignDiningHall()
    {
        ArrivedAtDiningHall = false;
        CookIndex = Game.CurrentCenter?.Dining is { } dining ? dining.AssignCook(this) : -1;
    }

    public void ClearDiningHall()
    {
        Game.CurrentCenter?.Dining?.RemoveCook(CookIndex);
        CookIndex = -1;
        ArrivedAtDiningHall = false;
    }

    public void OnArrivedAtDiningHall()
    {
        ArrivedAtDiningHall = true;
        Game.CurrentCenter?.Dining?.OnCookArrived(this);
    }
}

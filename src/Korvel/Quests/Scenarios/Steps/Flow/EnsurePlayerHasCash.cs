using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Tops the base's cash up to a whole amount, so that the lesson's purchase can be paid.</summary>
public sealed class EnsurePlayerHasCash : ScenarioStep
{
    public int cash;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.CurrentCenter?.MoneyController is { } wallet && wallet.MoneyLeftInt < cash)
            wallet.AddMoney(cash - wallet.MoneyLeftInt);
        stateMachine.StateCompleted(this);
    }
}

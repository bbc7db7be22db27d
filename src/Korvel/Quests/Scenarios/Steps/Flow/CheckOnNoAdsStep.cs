using Korvel.Core.StateMachines;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Scenarios;

/// <summary>Ends the scenario for a player who owns no-ads, so that it shows them no advertisement.</summary>
public sealed class CheckOnNoAdsStep : ScenarioStep
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        if (Game.GameInstanceController?.AdsController?.HasNoAds == true)
            stateMachine.StateFailed(this, null);
        else
            stateMachine.StateCompleted(this);
    }
}

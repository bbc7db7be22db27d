using Korvel.Core.StateMachines;
using Korvel.Platform.Services;

namespace Korvel.Offers.InApps;

/// <summary>Asks the store to grant again what the player owns for good, and goes on at once.</summary>
public sealed class RestorePurchases : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        PlatformProviders.Purchases.Restore();
        stateMachine.StateCompleted(this);
    }
}

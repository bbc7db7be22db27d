using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Economy.Money;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Decides whether the safe tutorial is worth playing: the cash reaching its cap while the safe is still small says
/// yes, the safe upgraded past that size first says no. The answer is left on the scenario entity as a boolean.
/// </summary>
public sealed class SafeTrigger : ScenarioTrigger
{
    public const int VaultTierToDisposeTutorial = 3;

    private IDisposable? moneySub;
    private IDisposable? safeUpgradeSub;
    private Entity? _activator;

    public override void Enable(Entity activator)
    {
        _activator = activator;
        if (Game.MessageBroker is not { } broker)
            return;
        moneySub = broker
            .Receive<MoneyChangedMessage>()
            .Where(static message => message.IsCapReached)
            .Subscribe(this, static (_, self) => self.Conclude(SafeIsSmall()));
        safeUpgradeSub = broker
            .Receive<FacilityUpgradeMessage>()
            .Where(static message =>
                message.Facility.FacilityType == FacilityType.Headquarters_Safe && message.Facility.CurrentTier > 2
            )
            .Subscribe(this, static (_, self) => self.Conclude(false));
    }

    public override void Cancel()
    {
        moneySub?.Dispose();
        safeUpgradeSub?.Dispose();
        moneySub = safeUpgradeSub = null;
    }

    private static bool SafeIsSmall() =>
        Game.CurrentCenter?.Headquarters is { } headquarters && headquarters.SafeTierIndex < VaultTierToDisposeTutorial;

    private void Conclude(bool needed)
    {
        Cancel();
        if (_activator is { } activator)
            EntityReferenceUtility.ReplaceObjectRef(activator, needed, RefContext.Safe);
        InvokeOnTrigger();
    }
}

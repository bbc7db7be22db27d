using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Fires once every drill station of every built training ground of the base is built. A base with no training ground
/// built yet has nothing to tell about.
/// </summary>
public sealed class AllTrainingFacilitiesBuiltTrigger : ScenarioTrigger
{
    private IDisposable? sub;

    public override void Enable(Entity activator)
    {
        if (AllBuilt())
        {
            InvokeOnTrigger();
            return;
        }
        sub = Game
            .MessageBroker?.Receive<FacilityUpgradeMessage>()
            .Subscribe(this, static (_, self) => self.OnUpgrade());
    }

    public override void Cancel()
    {
        base.Cancel();
        sub?.Dispose();
        sub = null;
    }

    private void OnUpgrade()
    {
        if (!AllBuilt())
            return;
        Cancel();
        InvokeOnTrigger();
    }

    private static bool AllBuilt()
    {
        if (Game.CurrentCenter is not { } center)
            return false;
        var grounds = 0;
        foreach (var module in center.TrainingModules(builtOnly: true))
        {
            if (module is not ITrainingModule training)
                continue;
            grounds++;
            foreach (var facility in training.TrainingFacilities)
                if (!facility.IsBuilt)
                    return false;
        }
        return grounds > 0;
    }
}

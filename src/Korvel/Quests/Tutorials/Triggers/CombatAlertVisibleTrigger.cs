using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires the first time the base shows its combat alert; at once when it already does.</summary>
public sealed class CombatAlertVisibleTrigger : ScenarioTrigger
{
    private IDisposable? _sub;
    private bool fired;

    public override void Enable(Entity activator)
    {
        fired = false;
        _sub = Game
            .CurrentCenter?.CombatController?.ShowCombatAlert.Where(static shown => shown)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Fire());
        if (fired)
            Cancel();
    }

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }

    private void Fire()
    {
        fired = true;
        InvokeOnTrigger();
    }
}

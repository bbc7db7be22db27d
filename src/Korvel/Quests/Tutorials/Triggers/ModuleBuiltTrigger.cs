using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires when a room of the given kind is next built, by its engineers or at once; one already standing does not count.</summary>
public sealed class ModuleBuiltTrigger : ScenarioTrigger
{
    public ModuleType moduleType;

    private IDisposable? _sub;

    public override void Enable(Entity activator) =>
        _sub = App
            .MessageBroker.Receive<ModuleBuiltMessage>()
            .Where(this, static (message, self) => message.module.ModuleType == self.moduleType)
            .Take(1)
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }
}

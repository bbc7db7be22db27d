/*
 * Works in two stages: hangarSub waits for the hangar if it is not built, then vehicleSub watches
 * the status of its transports until one matches. A hangar already built skips the first stage,
 * and with no hangar controller nothing is watched.
 */
using Korvel.Bases.Modules;
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires once a transport of the built hangar is in the given state; waits for the hangar to be built first.</summary>
public sealed class HangarTransportReadyTrigger : ScenarioTrigger
{
    public TransportStatus status = TransportStatus.Empty;

    private IDisposable? hangarSub;
    private IDisposable? vehicleSub;
    /// <summary>
    /// Tells WatchTransports that Fire ran while Subscribe was still in progress.
    /// </summary>
    private bool fired;

    public override void Enable(Entity activator)
    {
        fired = false;
        if (Game.CurrentCenter?.HangarController is not { } hangar)
            return;
        if (hangar.IsBuilt)
        {
            WatchTransports(hangar);
            return;
        }
        // Compares by reference, so another module being built does not start the watch.
        hangarSub = App
            .MessageBroker.Receive<ModuleBuiltMessage>()
            .Where(hangar, static (message, hangar) => ReferenceEquals(message.module, hangar))
            .Take(1)
            .Subscribe(this, static (message, self) => self.WatchTransports((HangarController)message.module));
    }

    public override void Cancel()
    {
        base.Cancel();
        hangarSub?.Dispose();
        vehicleSub?.Dispose();
        hangarSub = vehicleSub = null;
    }

    private void WatchTransports(HangarController hangar)
    {
        var statuses = hangar.Transports.Select(static transport => transport.TransportStatus.AsObservable());
        // Take(1) follows the merge, so the first matching transport fires and the others cannot
        // fire again.
        vehicleSub = Observable
            .Merge(statuses)
            .Where(this, static (value, self) => value == self.status)
            .Take(1)
            .Subscribe(this, static (_, self) => self.Fire());
        // A match during Subscribe comes before vehicleSub is assigned, so the cleanup has to wait
        // until here.
        if (fired)
            Cancel();
    }

    private void Fire()
    {
        fired = true;
        hangarSub?.Dispose();
        hangarSub = null;
        InvokeOnTrigger();
    }
}

using Korvel.Bases.Modules;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits until no vehicle of the base's built hangar stands empty in it, as once the player has loaded the truck or
/// sent it out; over at once then.
/// </summary>
public sealed class WaitForTruckSentStep : WaitStep
{
    protected override bool IsMet() =>
        Game.CurrentCenter?.HangarController is { IsBuilt: true } hangar
        && !hangar.Transports.Any(static transport => transport.TransportStatus.Value == TransportStatus.Empty);

    protected override Observable<Unit>? Watch() =>
        Game.CurrentCenter?.HangarController is { IsBuilt: true } hangar
            ? Observable
                .Merge(hangar.Transports.Select(static transport => transport.TransportStatus.AsObservable()))
                .Where(this, static (_, self) => self.IsMet())
                .AsUnitObservable()
            : null;
}

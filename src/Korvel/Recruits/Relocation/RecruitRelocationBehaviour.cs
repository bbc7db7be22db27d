using Korvel.Services.Localizations;
using Korvel.Services.Timers;

namespace Korvel.Recruits.Relocation;

/// <summary>The docks of a center's scene, in order; dock i shows the timer of the i-th trip heading here.</summary>
public sealed class RecruitRelocationBehaviour : SceneComponent
{
    public List<RelocationTransport> _relocationTransports = [];

    /// <summary>Where the notice says a party waits in this base (on the quay, in the bays); none keeps its own words.</summary>
    public LocalizableText? _waitingText;

    public IReadOnlyList<RelocationTransport> RelocationTransports => _relocationTransports;

    public void ShowArrivalTimer(IReadOnlyTimer timer, int transportIndex) =>
        _relocationTransports[transportIndex].ShowArrivalTimer(timer);
}

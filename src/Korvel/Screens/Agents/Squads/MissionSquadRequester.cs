using Korvel.Ui.Displayables;

namespace Korvel.Screens.Agents.Squads;

/// <summary>Finds the squad of the screen or panel above that forms one.</summary>
public sealed class MissionSquadRequester : Requester<MissionSquad>;

/// <summary>
/// A widget that follows the squad of its requester: each new squad ends what it followed of the last.
/// </summary>
public abstract class MissionSquadHandler : RequestedHandler<MissionSquad>
{
    private IDisposable? _sub;

    protected override void OnValueSet(MissionSquad? value)
    {
        base.OnValueSet(value);
        _sub?.Dispose();
        _sub = value is null ? null : Follow(value);
    }

    /// <summary>What to follow of a new squad, ended when the next one comes or the widget goes.</summary>
    protected abstract IDisposable Follow(MissionSquad squad);

    protected override void OnDestroyed()
    {
        _sub?.Dispose();
        _sub = null;
        base.OnDestroyed();
    }
}

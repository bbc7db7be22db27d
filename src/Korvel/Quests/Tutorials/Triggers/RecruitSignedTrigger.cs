/*
 * Enable listens on the game's broker and fires for a settled message whose recruit is the same
 * object the getter gives; Cancel ends the listening.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Fires each time the recruit that the getter names is given a bed.</summary>
public sealed class RecruitSignedTrigger : ScenarioTrigger
{
    public RecruitGetterByConfig? _recruitGetterByConfig;

    private IDisposable? _sub;

    /// <summary>
    /// The getter is read as a message arrives, not here; while it is unset or gives null, nothing
    /// matches.
    /// </summary>
    public override void Enable(Entity activator) =>
        _sub = Game
            .MessageBroker?.Receive<RecruitSettledMessage>()
            .Where(this, static (message, self) =>
                self._recruitGetterByConfig?.AgentOfConcreteType is { } named && ReferenceEquals(named, message.Recruit)
            )
            .Subscribe(this, static (_, self) => self.InvokeOnTrigger());

    public override void Cancel()
    {
        base.Cancel();
        _sub?.Dispose();
        _sub = null;
    }
}

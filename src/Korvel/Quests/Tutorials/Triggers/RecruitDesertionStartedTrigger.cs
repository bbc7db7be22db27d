using Korvel.Combat.Messages;
using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;
using Korvel.Shell.Readiness;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Fires when a recruit sets off to desert while the player is free to look: in play, with no other tutorial running
/// and no screen on its way. The deserter's body goes to the getter for the steps that follow him.
/// </summary>
public sealed class RecruitDesertionStartedTrigger : ScenarioTrigger
{
    public CustomSceneObjectGetter? getter;

    private IDisposable? _sub;

    public override void Enable(Entity activator) =>
        _sub = Game
            .MessageBroker?.Receive<RecruitStartedDesertingMessage>()
            .Where(static _ => GameStatusBuilder.Default().BuildAsResult())
            .Take(1)
            .Subscribe(this, static (message, self) => self.Fire(message));

    public override void Cancel()
    {
        _sub?.Dispose();
        _sub = null;
    }

    private void Fire(RecruitStartedDesertingMessage message)
    {
        if (getter is not null)
            getter.SceneObject = message.RecruitController.SceneObject;
        InvokeOnTrigger();
    }
}

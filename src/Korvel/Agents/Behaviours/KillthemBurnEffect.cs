/*
 * Keeps a burning effect attached to the agent between the start and the completion of a training
 * he leads. The subscriptions made in OnAddedToAgent call Ignite and Extinguish, which share
 * _worldEffect as the handle of the running effect. The effect is shown directly instead of
 * through PlayEffect, because that handle is needed to put the fire out.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Behaviours;

/// <summary>A sergeant who burns while he drills recruits; any fight puts the fire out.</summary>
public sealed class KillthemBurnEffect(IAgent agent, WorldEffectInfo? burnEffect)
    : CustomAgentBehaviour(agent, withEffect: true, burnEffect)
{
    private WorldEffect? _worldEffect;

    /// <summary>
    /// An effect that is no longer active counts as out, so Ignite may start a new one over the old
    /// handle.
    /// </summary>
    public bool IsBurning => _worldEffect is { IsActive: true };

    public override void OnAddedToAgent()
    {
        _dis.Clear();
        if (Game.MessageBroker is not { } broker)
            return;
        broker.Receive<AllyStartCombatMessage>().Subscribe(this, static (_, burn) => burn.Extinguish()).AddTo(ref _dis);
        broker
            .Receive<TrainingStartedMessage>()
            .Subscribe(this, static (message, burn) =>
            {
                if (message.SergeantAgent == burn._agent)
                    burn.Ignite();
            })
            .AddTo(ref _dis);
        broker
            .Receive<TrainingCompletedMessage>()
            .Subscribe(this, static (message, burn) =>
            {
                if (message.SergeantAgent == burn._agent)
                    burn.Extinguish();
            })
            .AddTo(ref _dis);
    }

    public override void OnRemovedFromAgent()
    {
        base.OnRemovedFromAgent();
        // The base call has ended the subscriptions, so no message lights the fire again after
        // this.
        Extinguish();
    }

    private void Ignite()
    {
        if (_agent.SceneTransform is not { } transform || _effectInfo is null || IsBurning)
            return;
        if (_effectInfo.Show(transform, out var effect))
            _worldEffect = effect;
    }

    private void Extinguish()
    {
        _worldEffect?.Dispose();
        _worldEffect = null;
    }
}

/*
 * PerformState hides the new enemy's meshes, plays the waiting animation and starts a timer. When
 * it fires, Rise shows the effect, switches off the fallen soldier's object, brings the meshes
 * back, plays the rising animation and starts a second timer, which completes the state. _sub
 * holds the timer now running, and hidden the renderers to bring back. Outside the combat's active
 * phase the state completes at once and hides nothing.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Attacks;
using Korvel.Combat.DayNight;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;

namespace Korvel.Combat.Reincarnation;

/// <summary>The new enemy waits unseen where the soldier fell, then rises in the soldier's place.</summary>
public sealed class ReincarnationState : InterruptibleState
{
    private readonly CombatInstance _combatInstance;
    private readonly IAgent _agent;
    private readonly SkinView? _agentSkin;
    private readonly IAgent _oldAgent;
    private readonly ReincarnationSettings _settings;
    private IDisposable? _sub;
    private List<Renderer>? hidden;

    public ReincarnationState(
        CombatInstance combatInstance,
        IAgent agent,
        IAgent oldAgent,
        ReincarnationSettings settings
    )
    {
        _combatInstance = combatInstance;
        _agent = agent;
        // Read once, so the skin must be on the agent by the time the state is built; one that
        // arrives later is not noticed. When it is null, hiding and the effect are skipped, but
        // the timers and the swap still run.
        _agentSkin = (agent as BaseAgentController)?.KorvelSkinnable?.SkinView.CurrentValue;
        _oldAgent = oldAgent;
        _settings = settings;
    }

    protected override void PerformState(IStackStateMachine stateMachine)
    {
        if (!_combatInstance.IsInActivePhase)
        {
            stateMachine.StateCompleted(this);
            return;
        }

        SetMeshesVisible(false);
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, _settings.dieState, false, 0.2f);
        _sub = FrameStreams.Timer(_settings.DelayToReincarnation).Subscribe(this, static (_, state) => state.Rise());
    }

    private void Rise()
    {
        // Checked anew because the skin may have been detached during the delay, and its transform
        // is needed to place the effect.
        if (_agentSkin is { IsAttached: true } skin)
        {
            var transform = skin.Transform;
            _settings.ReincarnationEffect.Show<Shell.Effects.WorldEffect>(
                transform.Position + _settings.ReincarnationEffectOffset * transform.Forward,
                out _
            );
        }
        // The soldier goes in the same call that brings the enemy's meshes back, so the two are
        // not seen side by side. His object may have been destroyed during the delay, hence the
        // check.
        if (_oldAgent.SceneObject is { } fallen && fallen.IsAlive())
            fallen.SetActive(false);
        SetMeshesVisible(true);
        AnimationCommandBuffer.Instance?.PlayState(_agent.AnimationDriver, _settings.reincarnatedState, false, 0);
        // Takes the place of the elapsed first timer in _sub, so a Cancel from here on disposes
        // the one still to fire.
        _sub = FrameStreams
            .Timer(_settings.DelayAfterReincarnation)
            .Subscribe(this, static (_, state) => state.StateMachine?.StateCompleted(state));
    }

    /// <summary>
    /// The look's meshes, as its outdoors handler picks them (no shadow, no particles), and what it has been given to
    /// hold since, which the handler's list, made with the look, does not know; only those that were showing come back.
    /// </summary>
    private void SetMeshesVisible(bool visible)
    {
        if (!visible)
        {
            // Starts a fresh list before the skin check, so without a skin the later restore finds
            // an empty list and changes nothing.
            hidden = [];
            if (_agentSkin is not { IsAttached: true } skin)
                return;
            foreach (var renderer in skin.SceneObject.GetAllInChildren<Renderer>())
            {
                // Renderers already off are left out of the list as well, so the restore does not
                // turn on something that was not showing before.
                if (
                    !renderer.Enabled
                    || renderer is ParticleRenderer
                    || renderer.SceneObject.Name.Contains(Materials.AnyShadowTag, StringComparison.OrdinalIgnoreCase)
                )
                    continue;
                renderer.Enabled = false;
                hidden.Add(renderer);
            }
            return;
        }
        if (hidden is null)
            return;
        foreach (var renderer in hidden)
        {
            // What the enemy held when it was hidden may have been detached since; such a renderer
            // is passed over.
            if (renderer.IsAttached)
                renderer.Enabled = true;
        }
        hidden = null;
    }

    protected override void Cancel(IStackStateMachine stateMachine)
    {
        // With the timer gone, neither Rise nor the completion can follow the failure reported
        // below.
        _sub?.Dispose();
        _sub = null;
        stateMachine.StateFailed(this, null);
    }

    protected override void InterruptAndComplete(IStackStateMachine stateMachine) { }

    protected override void CompleteOnStart(IStackStateMachine stateMachine) { }
}

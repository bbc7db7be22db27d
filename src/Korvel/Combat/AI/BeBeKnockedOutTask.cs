/*
 * Shows a knock-out effect and plays the death animation when the task starts, then stays until it
 * is cancelled, since nothing here completes it. The effect is kept in a field so that OnCancel
 * can remove it.
 */
using Korvel.Agents.Brains;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Combat.AI;

/// <summary>A defender knocked down lies under the knock-out mark until the fight's end revives it.</summary>
public sealed class BeBeKnockedOutTask : AgentTask
{
    private WorldEffect? _knockedOutEffect;

    public override IAgentStatusProvider StatusProvider => EmptyStatusProvider.Instance;

    public override int Priority => Priorities.BeKnockedOut;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.BeKnockedOutTask;

    protected override void OnStart()
    {
        var agent = Agent;
        // Without settings or an effects root the mark is skipped and the field stays null, but
        // the animation is still requested.
        if (
            Game.GameInstanceController?.RecruitPremiumSettings is { } settings
            && agent?.MovementBehaviour?.EffectsRoot is { } root
        )
            settings.KnockoutVfx.Show(root, out _knockedOutEffect);
        AnimationCommandBuffer.Instance?.PlayState(agent?.AnimationDriver, AnimHashes.DeathState, false, 0.2f);
    }

    protected override void OnCancel()
    {
        // Null when no mark was shown; clearing it keeps a second cancel from disposing the effect
        // twice.
        _knockedOutEffect?.Dispose();
        _knockedOutEffect = null;
    }
}

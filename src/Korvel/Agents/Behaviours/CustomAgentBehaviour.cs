/*
 * Keeps what the special behaviours share: the agent, his skin, an optional effect and the bag of
 * subscriptions. A subclass fills _dis when it starts listening, and the base empties it on
 * removal. Whatever a subclass holds outside _dis it must release in its own override of
 * OnRemovedFromAgent.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Skins;
using Korvel.Core.Skins;
using Korvel.Shell.Effects;

namespace Korvel.Agents.Behaviours;

/// <summary>What sets a special character apart: it listens to the game and may offer his brain work of its own.</summary>
public abstract class CustomAgentBehaviour(IAgent agent, bool withEffect, WorldEffectInfo? effectInfo)
{
    protected readonly IAgent _agent = agent;
    protected readonly BaseAgentController? _agentController = agent as BaseAgentController;
    protected readonly KorvelSkinnable? _agentSkin = SetKorvelSkinState.Skinnable(agent);
    protected readonly bool _withEffect = withEffect;
    protected readonly WorldEffectInfo? _effectInfo = effectInfo;
    protected DisposableBag _dis;

    public abstract void OnAddedToAgent();

    /// <summary>
    /// Clear, unlike Dispose, leaves the bag usable, so the behaviour can subscribe again later.
    /// </summary>
    public virtual void OnRemovedFromAgent() => _dis.Clear();

    public void PlayEffect()
    {
        if (_agent.SceneTransform is { } transform)
            PlayEffect(transform.Position);
    }

    public void PlayEffect(Vector3 position)
    {
        if (_withEffect)
            _effectInfo?.Show<WorldEffect>(position, out _);
    }

    public bool TryToChangeSkin(IAgent agent, KorvelSkinType skinType) =>
        agent == _agent && _agentSkin is { } skin && skin.Skin != skinType;
}

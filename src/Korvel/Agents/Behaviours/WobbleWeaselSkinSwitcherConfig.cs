/*
 * Carries the two skins, the effect switch and an optional world effect, and hands them unchanged
 * to a new WobbleWeaselSkinSwitcher on each call.
 */
using Korvel.Agents.Model;
using Korvel.Core.Skins;
using Korvel.Shell.Effects;

namespace Korvel.Agents.Behaviours;

public sealed class WobbleWeaselSkinSwitcherConfig : CustomAgentBehaviourConfig
{
    public KorvelSkinType boxSkin;
    public KorvelSkinType humanSkin;
    public bool showEffect;
    public WorldEffectInfo? effect;

    public override CustomAgentBehaviour CreateCustomBehaviour(IAgent agent) =>
        new WobbleWeaselSkinSwitcher(agent, boxSkin, humanSkin, showEffect, effect);
}

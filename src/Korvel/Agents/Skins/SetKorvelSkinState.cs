using Korvel.Agents.Model;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Skins;

/// <summary>Changes an agent's clothes at once, with no effect and no pause.</summary>
public sealed class SetKorvelSkinState(IAgent agent, KorvelSkinType skinType) : InstantState
{
    private readonly IAgent _agent = agent;
    private readonly KorvelSkinType _skinType = skinType;

    public override void Enter(IStackStateMachine stateMachine)
    {
        Skinnable(_agent)?.SetSkin(_skinType, null);
        stateMachine.StateCompleted(this);
    }

    /// <summary>An entity agent holds its look; a scene-only character carries it on its body.</summary>
    public static KorvelSkinnable? Skinnable(IAgent agent) =>
        agent is BaseAgentController controller
            ? controller.KorvelSkinnable
            : agent.SceneObject?.Get<KorvelSkinnable>();
}

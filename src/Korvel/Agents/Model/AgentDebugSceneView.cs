using Korvel.Core.Bindings;
using Korvel.Core.Entities;

namespace Korvel.Agents.Model;

/// <summary>A developer's view on an agent's scene object: the person behind an entity, when it is one.</summary>
public sealed class AgentDebugSceneView : SceneComponent
{
    /// <summary>None until an entity is given, or when that entity's main controller is not a person.</summary>
    public BaseAgentController? Agent { get; private set; }

    public void SetEntity(Entity entity) => Agent = EntityBindingsUtility.MainController(entity) as BaseAgentController;
}

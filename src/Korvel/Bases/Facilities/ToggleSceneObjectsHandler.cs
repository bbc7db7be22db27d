using Korvel.Agents.Interactions;
using Korvel.Agents.Model;

namespace Korvel.Bases.Facilities;

/// <summary>Switches objects on while an agent works: a screen that lights, water that runs.</summary>
public sealed class ToggleSceneObjectsHandler : InteractionHandler
{
    public List<SceneObject?> sceneObjects = [];

    public override void OnStarted(IAgent agent, InteractionInfo info) => Switch(true);

    public override void OnCompleted(IAgent agent, InteractionInfo info) => Switch(false);

    public override void OnInterrupted(IAgent agent, InteractionInfo info) => Switch(false);

    private void Switch(bool on)
    {
        foreach (var item in sceneObjects)
            item?.SetActive(on);
    }
}

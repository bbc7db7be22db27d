namespace Korvel.Agents.Interactions;

/// <summary>Where an agent would stand at a target, without reserving anything.</summary>
public static class InteractionsHelper
{
    /// <summary>The target's own position when it offers no stand position for the agent.</summary>
    public static Vector3 GetInteractivePosition(SceneObject agent, SceneObject target, InteractionContext context) =>
        target.GetInChildren<InteractionPositionsController>()?.GetBestInteractionPosition(context, agent)?.position
        ?? target.Transform.Position;

    public static InteractionPositionInfo[]? GetAllInteractivePositions(
        SceneObject agent,
        SceneObject target,
        InteractionContext context
    )
    {
        if (target.GetInChildren<InteractionPositionsController>() is { } controller)
            return controller.GetAllInteractionPosition(context, agent);
        Log.Error($"Нет InteractionPositionsController на {target.Name} {target.Transform.Position}");
        return [];
    }
}

/*
 * Finds stand positions by probing the navigation mesh outwards from the object. The full list is
 * probed in evenly spaced directions with a fixed area mask and cached until the object moves; the
 * best position is probed afresh on each call, towards the agent and with the agent's own mask.
 * Both share GetPositionOnNavMesh, where a zero vector means that nothing was found. Nothing is
 * reserved.
 */
using Korvel.Agents.Navigation;

namespace Korvel.Agents.Interactions;

/// <summary>Stand positions found by walking outwards from the object until the ground is met.</summary>
public sealed class NearestOnNavMeshPositions : InteractionPositions
{
    private const int WalkableMask = 1;

    public bool positionIsUnique;
    public float centerOffset = 2.4f;
    public float stepSize = 0.5f;
    public int stepCount = 4;
    public int totalPositionsTries = 6;
    private InteractionPositionInfo[]? cachedInteractionInfos;

    public override bool PositionIsUnique => positionIsUnique;

    public override InteractionPositionInfo[] GetAllInteractionPositions(SceneObject? agent)
    {
        if (cachedInteractionInfos is not null && !MovedSinceCache())
            return cachedInteractionInfos;
        // With no cache yet the check above skips MovedSinceCache, so the position is recorded
        // here; otherwise the next call would take the object as moved and probe again.
        positionForCalculatingCache = Transform.Position;
        var forward = Flat(Transform.Forward);
        var found = new List<InteractionPositionInfo>(totalPositionsTries);
        for (var i = 0; i < totalPositionsTries; i++)
        {
            // Six tries give 0, 60, 120, 180, 240 and 300 degrees from the object's forward
            // direction.
            var direction = RotatedDirection(forward, i * (360f / totalPositionsTries));
            var point = GetPositionOnNavMesh(
                Transform.Position,
                direction,
                WalkableMask,
                centerOffset,
                stepSize,
                stepCount
            );
            if (point != Vector3.Zero)
                found.Add(new InteractionPositionInfo(point, maxInteractionDistance));
        }
        return cachedInteractionInfos = [.. found];
    }

    public override InteractionPositionInfo? GetBestInteractionPosition(SceneObject? agent)
    {
        var mask = agent?.Get<NavMeshAgentController>()?.navigationAgent?.AreaMask ?? WalkableMask;
        // Without an agent, or with one straight above or below, the direction is zero and each
        // probe hits the same spot under the object.
        var towards = agent is null ? Vector3.Zero : Flat(agent.Transform.Position - Transform.Position);
        var point = GetPositionOnNavMesh(Transform.Position, towards, mask, centerOffset, stepSize, stepCount);
        return point == Vector3.Zero ? null : new InteractionPositionInfo(point, maxInteractionDistance);
    }

    /// <summary>Probes from the object's own position outwards at ground height; the first on the ground wins.</summary>
    public Vector3 GetPositionOnNavMesh(
        Vector3 position,
        Vector3 direction,
        int areaMask,
        float offset,
        float step,
        int steps
    )
    {
        for (var i = 0; i < steps; i++)
        {
            // With the default values the probes lie 2.4, 2.9, 3.4 and 3.9 from the object,
            // nearest first.
            var probe = (Transform.Position + direction * (offset + i * step)) with { Y = 0f };
            if (probe == Vector3.Zero)
                return Vector3.Zero;
            if (NavMeshSystem.PointIsOnNavMesh(probe, out var onGround, areaMask))
                return onGround;
        }
        return Vector3.Zero;
    }

    public static Vector3 RotatedDirection(Vector3 direction, float angle) => Turned(direction, angle);
}

/*
 * Computes stand positions on a circle of fixed radius without checking the ground. The full list
 * starts at the object's forward direction and is cached until the object moves, while the best
 * position is computed anew on each call as the point of the circle facing the agent.
 */
namespace Korvel.Agents.Interactions;

/// <summary>Stand positions on a circle around the object; none of them is reserved.</summary>
public sealed class RadiusInteractionPositions : InteractionPositions
{
    public float radius = 1f;
    public int totalPositionsTries = 4;
    private InteractionPositionInfo[]? cachedInteractionInfos;

    public override bool PositionIsUnique => false;

    /// <summary>Spaced by whole degrees: seven lie 51 degrees apart.</summary>
    public override InteractionPositionInfo[] GetAllInteractionPositions(SceneObject? agent)
    {
        if (cachedInteractionInfos is not null && !MovedSinceCache())
            return cachedInteractionInfos;
        positionForCalculatingCache = Transform.Position;
        var forward = Flat(Transform.Forward);
        // The guard avoids dividing by zero and leaves an empty list. Integer division drops the
        // remainder: seven tries end at 306 degrees, so the last gap is 54.
        var step = totalPositionsTries > 0 ? 360 / totalPositionsTries : 0;
        cachedInteractionInfos = new InteractionPositionInfo[totalPositionsTries];
        for (var i = 0; i < totalPositionsTries; i++)
            cachedInteractionInfos[i] = new InteractionPositionInfo(
                GetPosition(forward, i * step),
                maxInteractionDistance
            );
        return cachedInteractionInfos;
    }

    public Vector3 GetPosition(Vector3 direction, float angle) =>
        Transform.Position + Turned(direction, angle) * radius;

    public override InteractionPositionInfo? GetBestInteractionPosition(SceneObject? agent)
    {
        // A zero direction, from a missing agent or one straight above, puts the result at the
        // object's centre instead of on the circle.
        var towards = agent is null ? Vector3.Zero : Flat(agent.Transform.Position - Transform.Position);
        return new InteractionPositionInfo(Transform.Position + towards * radius, maxInteractionDistance);
    }
}

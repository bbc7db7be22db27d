/*
 * Serves authored points as stand positions that agents can reserve. The members that read or
 * change reservations go through Cache, which builds one info per point and keeps the same
 * instances afterwards, because the reservation lives in the info. GetBestInteractionPosition only
 * picks; OccupyPosition must follow to take the spot.
 */
using Korvel.Core.Entities;

namespace Korvel.Agents.Interactions;

/// <summary>Stand positions at authored points; each may be reserved by one agent.</summary>
public sealed class TransformInteractionPositions : InteractionPositions
{
    public SceneTransform[] positions = [];
    private InteractionPositionInfo[]? cachedInteractionInfos;

    public override bool PositionIsUnique => positions.Length < 2;

    public override InteractionPositionInfo[] GetAllInteractionPositions(SceneObject? agent) => Cache();

    /// <summary>The nearest free position, or the nearest occupied one when all are taken.</summary>
    public override InteractionPositionInfo? GetBestInteractionPosition(SceneObject? agent)
    {
        // Without an agent, distances are measured from the world origin.
        var from = agent?.Transform.Position ?? Vector3.Zero;
        InteractionPositionInfo? pick = null;
        var pickIsFree = false;
        var best = float.MaxValue;
        foreach (var info in Cache())
        {
            var distance = (info.position - from).LengthSquared();
            // The first free point replaces an occupied pick at any distance; after that only
            // nearer free points win. With squared distances occupied 1, free 25, free 9, the pick
            // goes 1, 25, 9.
            if (!info.Occupied && !pickIsFree)
                (pick, pickIsFree, best) = (info, true, distance);
            else if (info.Occupied == !pickIsFree && distance < best)
                (pick, best) = (info, distance);
        }
        return pick;
    }

    public override void OccupyPosition(Entity agent, InteractionPositionInfo info) => info.Occupy(agent);

    public override void ReleasePosition(Entity agent) =>
        Array.Find(Cache(), info => info.OccupiedBy(agent))?.Release();

    public override void ReleaseAllPositions()
    {
        var cache = Cache();
        var occupied = cache.Count(info => info.Occupied);
        if (occupied > 0)
            Log.Error(string.Format("Занято {0} точек", occupied));
        foreach (var info in cache)
            info.Release();
    }

    private InteractionPositionInfo[] Cache()
    {
        // Called even before the first build so that it records the object's position; otherwise
        // the next call would see a move that never happened.
        var moved = MovedSinceCache();
        if (cachedInteractionInfos is null)
            cachedInteractionInfos =
            [
                .. positions.Select(point => new InteractionPositionInfo(point.Position, maxInteractionDistance)),
            ];
        else if (moved)
        {
            // Positions are updated in place because new infos would lose who occupies them.
            // Indices must match, so the points array may not become shorter than the cache.
            for (var i = 0; i < cachedInteractionInfos.Length; i++)
                cachedInteractionInfos[i].position = positions[i].Position;
        }
        return cachedInteractionInfos;
    }
}

namespace Korvel.Combat.Drones;

/// <summary>What the drones of one base share: the fly points and who holds which.</summary>
public sealed class DronesContext
{
    private readonly float _minDistanceToNextPoint;
    private readonly float _maxDistanceToNextPoint;
    private readonly DronesSceneContext _dronesSceneContext;
    private readonly Dictionary<int, PointInfo> _pointInfos = [];
    private readonly List<PointInfo> _candidates = [];

    public DronesContext(DronesSettings settings, DronesSceneContext sceneContext)
    {
        (_minDistanceToNextPoint, _maxDistanceToNextPoint) = (
            settings.distanceToNextPoint.X,
            settings.distanceToNextPoint.Y
        );
        _dronesSceneContext = sceneContext;
    }

    public DronesSceneContext SceneContext => _dronesSceneContext;

    public PointInfo GetPointInfo(int index)
    {
        if (!_pointInfos.TryGetValue(index, out var info))
            _pointInfos.Add(index, info = new PointInfo(index));
        return info;
    }

    /// <summary>
    /// The free points a drone may go to next, those held by the fewest drones, in index order; none when no point
    /// will do. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<PointInfo> GetAllSortedPointInfos(int current)
    {
        _candidates.Clear();
        var points = _dronesSceneContext.Points;
        var fewest = int.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var info = GetPointInfo(i);
            if (info.DronesCount == 1)
                continue;
            if (current >= 0)
            {
                if (i == current)
                    continue;
                var distance = Vector3.Distance(points[i], points[current]);
                if (distance < _minDistanceToNextPoint || distance > _maxDistanceToNextPoint)
                    continue;
            }
            if (info.DronesCount < fewest)
            {
                fewest = info.DronesCount;
                _candidates.Clear();
            }
            if (info.DronesCount == fewest)
                _candidates.Add(info);
        }
        return _candidates;
    }
}

namespace Korvel.Engine.Navigation;

/// <summary>Finds a row of regions with A*, then pulls a string taut through their portals.</summary>
internal sealed class RouteSearch(RegionMap map)
{
    // Trusting the estimate a little too much makes for a far smaller search and barely longer ways.
    private const float Greed = 1.05f;
    private const int SlideSteps = 6;

    private readonly PriorityQueue<Region, float> _open = new();
    private readonly List<Portal> _portals = [];
    private readonly List<Vector2> _corners = [];
    private Visit[] _visits = [];
    private int _search;

    /// <summary>The corners between two spots of one island. The next search reuses the list.</summary>
    public List<Vector2> Find(Spot start, Spot goal, int areaMask)
    {
        _corners.Clear();
        _corners.Add(start.Point);
        if (map.IsClear(start.Point, goal.Point, areaMask))
        {
            _corners.Add(goal.Point);
            return _corners;
        }

        Search(start, goal, areaMask);
        CollectPortals(goal);
        PullString();
        DropNeedlessCorners(areaMask);
        SlideCorners(areaMask);
        DropNeedlessCorners(areaMask);
        return _corners;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void Search(Spot start, Spot goal, int areaMask)
    {
        if (_visits.Length < map.Count)
            _visits = new Visit[map.Count];
        _search++;
        _open.Clear();
        _visits[start.Region.Index] = new Visit { Search = _search, Entry = start.Point };
        _open.Enqueue(start.Region, 0f);

        while (_open.TryDequeue(out var region, out _) && region != goal.Region)
        {
            ref var visit = ref _visits[region.Index];
            if (visit.IsClosed)
                continue;
            visit.IsClosed = true;
            foreach (var portal in region.Portals)
            {
                if (portal.To.IsIn(areaMask))
                    Reach(region, portal, goal.Point);
            }
        }
    }

    private void Reach(Region from, in Portal portal, Vector2 goal)
    {
        ref var known = ref _visits[portal.To.Index];
        if (known.Search == _search && known.IsClosed)
            return;

        ref var visit = ref _visits[from.Index];
        var entry = portal.Crossing(visit.Entry, goal);
        var walked = visit.Walked + Vector2.Distance(visit.Entry, entry);
        var estimate = walked + Vector2.Distance(entry, goal) * Greed;
        if (known.Search == _search && known.Estimate <= estimate)
            return;

        known = new Visit
        {
            Search = _search,
            From = from,
            Through = portal,
            Entry = entry,
            Walked = walked,
            Estimate = estimate,
        };
        _open.Enqueue(portal.To, estimate);
    }

    private void CollectPortals(Spot goal)
    {
        _portals.Clear();
        _portals.Add(new Portal(goal.Region, goal.Point, goal.Point));
        for (var visit = _visits[goal.Region.Index]; visit.From is { } from; visit = _visits[from.Index])
            _portals.Add(visit.Through);
        _portals.Reverse();
    }

    /// <summary>Narrows a funnel from the last corner; where one side would cross the other, that is a corner.</summary>
    private void PullString()
    {
        var apex = _corners[0];
        var (left, right) = (apex, apex);
        var (leftAt, rightAt) = (-1, -1);
        for (var i = 0; i < _portals.Count; i++)
        {
            var portal = _portals[i];
            var turnsLeft = left != apex && Cross(left - apex, portal.Right - apex) > 0f;
            var turnsRight = right != apex && Cross(right - apex, portal.Left - apex) < 0f;
            if (turnsLeft || turnsRight)
            {
                // A portal behind the apex lies beyond both sides; the string then bends at the earlier one.
                (apex, i) = turnsLeft && (!turnsRight || leftAt <= rightAt) ? (left, leftAt) : (right, rightAt);
                (left, right) = (apex, apex);
                _corners.Add(apex);
                continue;
            }

            if (Cross(right - apex, portal.Right - apex) >= 0f)
                (right, rightAt) = (portal.Right, i);
            if (Cross(left - apex, portal.Left - apex) <= 0f)
                (left, leftAt) = (portal.Left, i);
        }
        _corners.Add(_portals[^1].Left);
    }

    // The string also bends at the corners of regions in open ground.
    private void DropNeedlessCorners(int areaMask)
    {
        for (var i = 0; i < _corners.Count - 2; i++)
        {
            var seen = _corners.Count - 1;
            while (seen > i + 1 && !map.IsClear(_corners[i], _corners[seen], areaMask))
                seen--;
            _corners.RemoveRange(i + 1, seen - i - 1);
        }
    }

    /// <summary>Moves corners that hang in open ground up against what they lead round.</summary>
    private void SlideCorners(int areaMask)
    {
        for (var i = 1; i < _corners.Count - 1; i++)
        {
            _corners[i] = Slide(_corners[i], _corners[i + 1], _corners[i - 1], areaMask);
            _corners[i] = Slide(_corners[i], _corners[i - 1], _corners[i + 1], areaMask);
        }
    }

    private Vector2 Slide(Vector2 corner, Vector2 toward, Vector2 seenFrom, int areaMask)
    {
        var limit = toward;
        for (var step = 0; step < SlideSteps; step++)
        {
            var middle = (corner + limit) / 2f;
            if (map.IsClear(middle, seenFrom, areaMask) && map.IsClear(middle, toward, areaMask))
                corner = middle;
            else
                limit = middle;
        }
        return corner;
    }

    /// <summary>The best known way into a region; stale unless it belongs to the present search.</summary>
    private struct Visit
    {
        public int Search;
        public bool IsClosed;
        public Region? From;
        public Portal Through;
        public Vector2 Entry;
        public float Walked;
        public float Estimate;
    }
}

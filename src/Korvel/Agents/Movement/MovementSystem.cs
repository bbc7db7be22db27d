namespace Korvel.Agents.Movement;

/// <summary>
/// Tells walkers of a base that they have arrived. Moves are kept sorted by expected arrival, latest first, and each
/// frame only the three that should arrive soonest are measured, however many people walk.
/// </summary>
public sealed class MovementSystem : SceneComponent
{
    public const int MaxCorners = 30;
    private const int TestedPerFrame = 3;

    private List<MovementInfo> infos = null!;
    private List<MovementInfo> pending = null!;
    private List<MovementInfo> completed = null!;
    private Vector3[] corners = null!;

    /// <summary>Records that no list and no walker holds any more, for the next moves.</summary>
    private readonly Stack<MovementInfo> spare = new();

    /// <summary>The moves in order, latest expected arrival first.</summary>
    public IReadOnlyList<MovementInfo> Infos => infos;
    public IReadOnlyList<MovementInfo> Pending => pending;

    protected override void OnCreated()
    {
        infos = new List<MovementInfo>(120);
        pending = new List<MovementInfo>(4);
        completed = [];
        corners = new Vector3[MaxCorners];
    }

    /// <summary>The path itself is not read: the estimate follows the path that the walker's agent now holds.</summary>
    public MovementInfo AddAgentsPath(MovementBehaviour behaviour, NavigationPath path, float arriveDistance)
    {
        var info = Record(behaviour, arriveDistance);
        info.listed = true;
        if (behaviour.NavigationAgent.IsPathPending)
            pending.Add(info);
        else
            InsertInternal(info);
        return info;
    }

    /// <summary>
    /// A new record for a move: the walker's last one, taken out of the lists if they still hold it for a move that
    /// was dropped, else a spare one. Only a record waiting for its arrival callback stays where it is.
    /// </summary>
    private MovementInfo Record(MovementBehaviour behaviour, float arriveDistance)
    {
        var now = (float)Time.Now;
        var info =
            behaviour.MovementInfo is { } last && (!last.listed || Unlist(last)) ? last
            : spare.TryPop(out var kept) ? kept
            : null;
        if (info is null)
            return new MovementInfo(MovementStatus.Active, now, behaviour, arriveDistance);
        info.Reuse(now, behaviour, arriveDistance);
        return info;
    }

    /// <summary>
    /// Takes a dropped move out of the waiting or the sorted list, so that a walker who sets out again and again leaves
    /// no stale entry behind to be tested in place of a real arrival. False for one in this frame's arrivals.
    /// </summary>
    private bool Unlist(MovementInfo info)
    {
        if (pending.Remove(info))
            return true;
        var found = BinarySearch(info);
        if (found < 0)
            return false;
        // Equal estimates lie side by side: the record is among them or in no list that may give it up.
        for (var i = found; i < infos.Count && infos[i].arriveTime == info.arriveTime; i++)
        {
            if (infos[i] == info)
                return RemoveListed(i);
        }
        for (var i = found - 1; i >= 0 && infos[i].arriveTime == info.arriveTime; i--)
        {
            if (infos[i] == info)
                return RemoveListed(i);
        }
        return false;
    }

    private bool RemoveListed(int index)
    {
        infos.RemoveAt(index);
        return true;
    }

    /// <summary>Called as a record leaves the lists: kept for reuse unless its walker still holds it.</summary>
    private void Release(MovementInfo info)
    {
        info.listed = false;
        if (info.behaviour.MovementInfo != info)
            spare.Push(info);
    }

    public void InsertInternal(MovementInfo info)
    {
        var agent = info.behaviour.NavigationAgent;
        var count = agent.CopyCorners(corners);
        var length = 0f;
        for (var i = 1; i < count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        var distance = info.arriveDistance > 0f ? length - info.arriveDistance : length;
        info.arriveTime = (float)Time.Now + distance / agent.Speed;
        infos.Insert(InsertIndex(info), info);
    }

    public int InsertIndex(MovementInfo info)
    {
        var found = BinarySearch(info);
        return found >= 0 ? found : ~found;
    }

    /// <summary>
    /// Over the list sorted by descending time: the index of an entry with exactly the same time, else the complement
    /// of where it belongs. Inserting at an equal entry puts the newer one ahead, so the older is tested first.
    /// </summary>
    public int BinarySearch(MovementInfo info)
    {
        if (infos.Count == 0)
            return -1;
        var (lo, hi) = (0, infos.Count - 1);
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            var time = infos[mid].arriveTime;
            if (time == info.arriveTime)
                return mid;
            if (time > info.arriveTime)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }

    protected override void OnUpdate()
    {
        SchedulePlannedPaths();
        if (infos.Count == 0)
            return;
        CollectArrivals();
        CompleteArrivals();
    }

    protected override void OnDisabled()
    {
        foreach (var info in infos)
            info.listed = false;
        foreach (var info in pending)
            info.listed = false;
        infos.Clear();
        pending.Clear();
        completed.Clear();
    }

    private void SchedulePlannedPaths()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var info = pending[i];
            if (info.status != MovementStatus.Active)
            {
                pending.RemoveAt(i);
                Release(info);
            }
            else if (!info.behaviour.NavigationAgent.IsPathPending)
            {
                pending.RemoveAt(i);
                InsertInternal(info);
            }
        }
    }

    private void CollectArrivals()
    {
        var last = Math.Max(infos.Count - TestedPerFrame, 0);
        for (var i = infos.Count - 1; i >= last; i--)
        {
            var info = infos[i];
            if (info.status != MovementStatus.Active)
            {
                infos.RemoveAt(i);
                Release(info);
            }
            else if (!info.behaviour.NavigationAgent.IsPathPending && info.behaviour.CheckForComplete())
            {
                infos.RemoveAt(i);
                completed.Add(info);
            }
        }
    }

    private void CompleteArrivals()
    {
        try
        {
            foreach (var info in completed)
            {
                // An earlier callback of this frame may have sent the same walker elsewhere; that move is not over.
                if (info.status == MovementStatus.Active)
                    info.behaviour.CompleteMovement();
            }
        }
        finally
        {
            // Held as listed until here, so that a walker sent off again by a callback gets another record.
            foreach (var info in completed)
                Release(info);
            completed.Clear();
        }
    }
}

namespace Korvel.Engine.Collisions;

/// <summary>
/// Compares the overlaps of this frame with those of the last one and reports the difference. Only pairs that could
/// set something off are compared: at least one of them a trigger, on layers that meet, near each other on the ground.
/// So a crowd costs in proportion to its size and to how tightly it stands, and not a comparison of every pair.
/// </summary>
internal sealed class TriggerScanner
{
    private const int LayerCount = 32;

    private readonly List<TriggerBody> _bodies = [];

    /// <summary>
    /// The same bodies in the order they came, which is about the order their objects lie in memory: they are measured
    /// in it, as measuring reads each one's pose and a walk along the ground would jump about the heap.
    /// </summary>
    private readonly List<TriggerBody> _arrivals = [];
    private readonly HashSet<long> _reported = new(PairKeys.Instance);
    private readonly HashSet<long> _touching = new(PairKeys.Instance);
    private readonly List<Contact> _contacts = [];
    private readonly List<Found> _begun = [];
    private readonly TriggerGrid _grid = new();
    private readonly List<TriggerBody> _huge = [];

    /// <summary>For each layer, the layers that it meets, as bits; found again each scan, as the matrix may change.</summary>
    private readonly int[] _meetingLayers = new int[LayerCount];
    private int _lastId;

    /// <summary>
    /// For each layer, the bodies on it in the order of <see cref="Bodies"/>: filed again each scan, and added to as
    /// colliders come. Layers are given as objects are made, so a body stays on the list of the layer it came on.
    /// </summary>
    private readonly List<TriggerBody>[] _byLayer = new List<TriggerBody>[LayerCount];

    /// <summary>May still hold bodies that left since the last scan.</summary>
    public List<TriggerBody> Bodies => _bodies;

    /// <summary>The bodies on one layer, in the order of <see cref="Bodies"/>. May still hold bodies that left.</summary>
    public List<TriggerBody> OnLayer(int layer) => _byLayer[layer] ??= [];

    public TriggerBody Add(Collider collider)
    {
        var body = new TriggerBody(collider, ++_lastId);
        _bodies.Add(body);
        _arrivals.Add(body);
        OnLayer(collider.SceneObject.Layer).Add(body);
        return body;
    }

    public void Scan()
    {
        // One look at each collider: those still present are measured, and the bodies of the rest dropped from both lists.
        var (kept, measured) = (0, 0);
        for (var i = 0; i < _arrivals.Count; i++)
        {
            var body = _arrivals[i];
            if (!body.IsPresent)
            {
                body.IsGone = true;
                continue;
            }
            measured += body.Update() ? 1 : 0;
            _arrivals[kept++] = body;
        }
        MeasuredLastScan = measured;
        if (kept < _arrivals.Count)
        {
            _arrivals.RemoveRange(kept, _arrivals.Count - kept);
            _bodies.RemoveAll(static body => body.IsGone);
        }
        SortByLeftEdge();
        FileByLayer();
        FindOverlaps();
        // Entries first: a door that one person leaves as another enters stays open.
        ReportEntries();
        ReportExits();
    }

    // Insertion sort, as the order barely changes between frames.
    private void SortByLeftEdge()
    {
        for (var i = 1; i < _bodies.Count; i++)
        {
            for (var j = i; j > 0 && _bodies[j - 1].Min.X > _bodies[j].Min.X; j--)
                (_bodies[j - 1], _bodies[j]) = (_bodies[j], _bodies[j - 1]);
        }
    }

    private void FileByLayer()
    {
        foreach (var layer in _byLayer)
            layer?.Clear();
        foreach (var body in _bodies)
            OnLayer(body.Layer).Add(body);
    }

    private void FindOverlaps()
    {
        _touching.Clear();
        _begun.Clear();
        _huge.Clear();
        var (lookedBefore, examinedByHuge) = (_grid.Looked, 0L);
        var triggerLayers = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Order = i;
            if (body.IsTrigger)
                triggerLayers |= 1 << body.Layer;
        }
        var meetingTriggers = 0;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            _meetingLayers[layer] = MeetingLayers(layer);
            if ((triggerLayers & (1 << layer)) != 0)
                meetingTriggers |= _meetingLayers[layer];
        }
        // Only triggers are filed on the grid; every body that could meet one then looks in the cells it covers.
        _grid.Build(_bodies);
        foreach (var body in _bodies)
        {
            var meets = !body.IsIdle && (meetingTriggers & (1 << body.Layer)) != 0;
            body.ComparesWithAll = false;
            // Triggers on layers that the body does not meet could never touch it: they are passed over unopened.
            if ((body.IsHuge && body.IsTrigger) || (meets && !_grid.Visit(body, _meetingLayers[body.Layer], this)))
            {
                body.ComparesWithAll = true;
                _huge.Add(body);
            }
        }
        foreach (var huge in _huge)
        {
            foreach (var other in _bodies)
            {
                examinedByHuge++;
                if (other != huge && !other.IsIdle && (!other.ComparesWithAll || other.Order > huge.Order))
                    CompareInOrder(huge, other);
            }
        }
        ExaminedLastScan = _grid.Looked - lookedBefore + examinedByHuge;
        // Entries are told in the order of a single sweep along the left edges, whichever way they were found.
        if (_begun.Count > 1)
            _begun.Sort(FoundOrder.Instance);
    }

    /// <summary>Bodies whose volume the last scan worked out: those on layers that meet none are not.</summary>
    public int MeasuredLastScan { get; private set; }

    /// <summary>Pairs of bodies looked at by the last scan, in the grid's cells or by a huge one: what it cost.</summary>
    public long ExaminedLastScan { get; private set; }

    /// <summary>A pair found on the grid: each pair once, from the body that looked.</summary>
    internal void Met(TriggerBody trigger, TriggerBody looking)
    {
        if (looking.IsTrigger && trigger.Order > looking.Order)
            return;
        CompareInOrder(trigger, looking);
    }

    private void CompareInOrder(TriggerBody a, TriggerBody b)
    {
        if (a.Order < b.Order)
            Compare(a, b);
        else
            Compare(b, a);
    }

    private static int MeetingLayers(int layer) => Physics.MeetingLayers(layer);

    private void Compare(TriggerBody left, TriggerBody right)
    {
        if (!CanMeet(left, right) || !left.Touches(right))
            return;
        var contact = left.Id < right.Id ? new Contact(left, right) : new Contact(right, left);
        _touching.Add(contact.Key);
        if (!_reported.Contains(contact.Key))
            _begun.Add(new Found(left.Order, right.Order, contact));
    }

    private static bool CanMeet(TriggerBody a, TriggerBody b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.BoundsOverlap(b)
        && Physics.LayersMeet(a.Layer, b.Layer)
        && a.Collider.SceneObject != b.Collider.SceneObject;

    private void ReportEntries()
    {
        foreach (var (_, _, contact) in _begun)
        {
            // An earlier handler may have taken the bullet out of play.
            if (!contact.First.IsPresent || !contact.Second.IsPresent)
                continue;
            _reported.Add(contact.Key);
            _contacts.Add(contact);
            Tell<ITriggerEnterHandler>(contact, static (handler, other) => handler.OnTriggerEnter(other));
        }
    }

    private void ReportExits()
    {
        for (var i = _contacts.Count - 1; i >= 0; i--)
        {
            var contact = _contacts[i];
            if (_touching.Contains(contact.Key))
                continue;
            _reported.Remove(contact.Key);
            _contacts.RemoveAt(i);
            Tell<ITriggerExitHandler>(contact, static (handler, other) => handler.OnTriggerExit(other));
        }
    }

    private static void Tell<T>(Contact contact, Action<T, Collider> call)
        where T : class
    {
        Tell(contact.First.Collider, contact.Second.Collider, call);
        Tell(contact.Second.Collider, contact.First.Collider, call);
    }

    // Switched-off handlers hear too, or their counts of who is inside would go wrong.
    private static void Tell<T>(Collider listener, Collider other, Action<T, Collider> call)
        where T : class
    {
        if (!listener.SceneObject.IsAlive())
            return;
        foreach (var component in listener.SceneObject.Components)
        {
            if (component is T handler)
                Guard.Run(static it => it.call(it.handler, it.other), (call, handler, other), component);
        }
    }

    /// <summary>
    /// Spreads the keys of pairs over the table: the default hash of a long folds its halves together, which gives
    /// neighbours with close ids, the most common pairs of a crowd, the same few codes.
    /// </summary>
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();

        public bool Equals(long x, long y) => x == y;

        public int GetHashCode(long key) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32);
    }

    private readonly record struct Contact(TriggerBody First, TriggerBody Second)
    {
        public long Key => ((long)First.Id << 32) + Second.Id;
    }

    /// <summary>A contact with the places of its two bodies in the left-edge order, the left one first.</summary>
    private readonly record struct Found(int Left, int Right, Contact Contact);

    private sealed class FoundOrder : IComparer<Found>
    {
        public static readonly FoundOrder Instance = new();

        public int Compare(Found x, Found y) =>
            x.Left != y.Left ? x.Left.CompareTo(y.Left) : x.Right.CompareTo(y.Right);
    }
}

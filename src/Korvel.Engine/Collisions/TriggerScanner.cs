namespace Korvel.Engine.Collisions;

/// <summary>
/// Compares the overlaps of this frame with those of the last one and reports the difference. Only pairs that could
/// set something off are compared: at least one of them a trigger, on layers that meet, near each other on the ground.
/// So a crowd costs in proportion to its size and to how tightly it stands, and not a comparison of every pair.
/// </summary>
internal sealed class TriggerScanner
{
    private const int LayerCount = 32;

    /// <summary>How far ahead of the one being measured a body, and then its collider and pose, are asked for.</summary>
    private const int BodiesAhead = 8;

    private const int PosesAhead = 4;

    private readonly List<TriggerBody> _bodies = [];

    /// <summary>
    /// What the scan reads of each body, in the order of <see cref="Bodies"/>: a scan's walks along the ground then read
    /// one array in order, and open a body only for a pair whose bounds meet.
    /// </summary>
    private TriggerSlot[] _slots = new TriggerSlot[16];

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
    private readonly List<int> _huge = [];

    /// <summary>Bodies dropped by this scan, which serve later stays once the scan has told of their exits.</summary>
    private readonly List<TriggerBody> _dropped = [];

    private readonly Stack<TriggerBody> _spare = new();

    /// <summary>For each layer, the layers that it meets, as bits; found again each scan, as the matrix may change.</summary>
    private readonly int[] _meetingLayers = new int[LayerCount];
    private int _lastId;

    /// <summary>
    /// Set when a body came or went, or a trigger changed its bounds, layer, kind or place in the order since the grid
    /// was built.
    /// </summary>
    private bool _isGridStale = true;

    /// <summary>The layers that bodies have moved to since the last scan, as bits.</summary>
    private int _layersTaken;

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
        if (_spare.TryPop(out var body))
            body.Begin(collider, ++_lastId);
        else
            body = new TriggerBody(collider, ++_lastId);
        body.Order = _bodies.Count;
        if (_slots.Length == _bodies.Count)
            Array.Resize(ref _slots, 2 * _slots.Length);
        _slots[body.Order] = new TriggerSlot { Body = body, Order = body.Order };
        _bodies.Add(body);
        _arrivals.Add(body);
        _isGridStale = true;
        OnLayer(collider.SceneObject.Layer).Add(body);
        return body;
    }

    public void Scan()
    {
        // One look at each collider: those still present are measured, and the bodies of the rest dropped from both lists.
        var (kept, measured) = (0, 0);
        var slots = _slots;
        var count = _arrivals.Count;
        var presentLayers = PresentLayers();
        for (var i = 0; i < count; i++)
        {
            // Each body is asked for a few ahead, and what it points to a few later, once the body itself is near.
            if (i + BodiesAhead < count)
                Prefetching.Prefetch(_arrivals[i + BodiesAhead], 3);
            // An idle body's collider and pose are not read: a crowd's tap boxes would only crowd out the rest.
            if (i + PosesAhead < count && _arrivals[i + PosesAhead] is { IsIdle: false } soon)
                soon.PrefetchPose();
            var body = _arrivals[i];
            ref var slot = ref slots[body.Order];
            if (!body.IsPresent)
            {
                body.IsGone = slot.IsGone = true;
                continue;
            }
            var isMeasured = body.Update(presentLayers);
            measured += isMeasured ? 1 : 0;
            if (
                (slot.IsTrigger || body.IsTrigger)
                && (
                    slot.Min != body.Min
                    || slot.Max != body.Max
                    || slot.Layer != body.Layer
                    || slot.IsTrigger != body.IsTrigger
                    || slot.IsIdle == isMeasured
                )
            )
                _isGridStale = true;
            (slot.Min, slot.Max, slot.Layer) = (body.Min, body.Max, body.Layer);
            (slot.IsTrigger, slot.IsIdle) = (body.IsTrigger, !isMeasured);
            _arrivals[kept++] = body;
        }
        MeasuredLastScan = measured;
        count = _bodies.Count;
        if (kept < _arrivals.Count)
        {
            _arrivals.RemoveRange(kept, _arrivals.Count - kept);
            count = DropGone(count);
        }
        SortByLeftEdge(count);
        TakeOrder(count);
        FileByLayer(count);
        FindOverlaps(count);
        // Entries first: a door that one person leaves as another enters stays open.
        ReportEntries();
        ReportExits();
        Spare();
    }

    /// <summary>Keeps the bodies this scan dropped for later stays; no list or contact holds them any more.</summary>
    private void Spare()
    {
        foreach (var body in _dropped)
        {
            body.Forget();
            _spare.Push(body);
        }
        _dropped.Clear();
    }

    /// <summary>
    /// The layers that hold a body, as bits: those of the last scan, of the bodies come since and of those moved to
    /// another layer since, and perhaps some that have left. A body that meets none of them, such as a range's plate
    /// while no shot flies, could touch nothing.
    /// </summary>
    private int PresentLayers()
    {
        var present = _layersTaken;
        _layersTaken = 0;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if (_byLayer[layer] is { Count: > 0 })
                present |= 1 << layer;
        }
        return present;
    }

    /// <summary>A body has moved to this layer since the last scan, which files it there.</summary>
    public void TakeLayer(int layer) => _layersTaken |= 1 << layer;

    /// <summary>Closes the gaps of the bodies that left, keeping the order of the rest. Returns how many remain.</summary>
    private int DropGone(int count)
    {
        _isGridStale = true;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!_slots[i].IsGone)
                _slots[kept++] = _slots[i];
            else
                _dropped.Add(_slots[i].Body);
        }
        // Slots past the last would keep bodies that are gone, and their scenes with them.
        Array.Clear(_slots, kept, count - kept);
        _bodies.RemoveRange(kept, count - kept);
        return kept;
    }

    // Insertion sort, as the order barely changes between frames; stable, so bodies at the same edge keep their order.
    private void SortByLeftEdge(int count)
    {
        var slots = _slots;
        for (var i = 1; i < count; i++)
        {
            if (slots[i - 1].Min.X <= slots[i].Min.X)
                continue;
            var moving = slots[i];
            var j = i;
            for (; j > 0 && slots[j - 1].Min.X > moving.Min.X; j--)
                slots[j] = slots[j - 1];
            slots[j] = moving;
        }
    }

    /// <summary>Tells each body that changed its place in the order of its new one; most keep theirs.</summary>
    private void TakeOrder(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Order == i)
                continue;
            slot.Order = slot.Body.Order = i;
            _bodies[i] = slot.Body;
            _isGridStale |= slot.IsTrigger;
        }
    }

    private void FileByLayer(int count)
    {
        foreach (var layer in _byLayer)
            layer?.Clear();
        for (var i = 0; i < count; i++)
            OnLayer(_slots[i].Layer).Add(_slots[i].Body);
    }

    private void FindOverlaps(int count)
    {
        _touching.Clear();
        _begun.Clear();
        _huge.Clear();
        var (lookedBefore, examinedByHuge) = (_grid.Looked, 0L);
        var slots = _slots.AsSpan(0, count);
        var triggerLayers = 0;
        foreach (ref readonly var slot in slots)
        {
            if (slot.IsTrigger)
                triggerLayers |= 1 << slot.Layer;
        }
        var meetingTriggers = 0;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            _meetingLayers[layer] = MeetingLayers(layer);
            if ((triggerLayers & (1 << layer)) != 0)
                meetingTriggers |= _meetingLayers[layer];
        }
        // Only triggers are filed on the grid; every body that could meet one then looks in the cells it covers.
        // The grid files the triggers by their places in the order: it holds while none of them moved in it or changed.
        if (_isGridStale)
            _grid.Build(slots);
        _isGridStale = false;
        for (var i = 0; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            var meets = !slot.IsIdle && (meetingTriggers & (1 << slot.Layer)) != 0;
            slot.ComparesWithAll = false;
            // Triggers on layers that the body does not meet could never touch it: they are passed over unopened.
            if ((slot.IsHuge && slot.IsTrigger) || (meets && !_grid.Visit(slots, i, _meetingLayers[slot.Layer], this)))
            {
                slot.ComparesWithAll = true;
                _huge.Add(i);
            }
        }
        foreach (var huge in _huge)
        {
            for (var other = 0; other < slots.Length; other++)
            {
                examinedByHuge++;
                ref readonly var slot = ref slots[other];
                if (other != huge && !slot.IsIdle && (!slot.ComparesWithAll || other > huge))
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

    /// <summary>A pair found on the grid, by their places in the order: each pair once, from the body that looked.</summary>
    internal void Met(int trigger, int looking)
    {
        if (_slots[looking].IsTrigger && trigger > looking)
            return;
        CompareInOrder(trigger, looking);
    }

    private void CompareInOrder(int a, int b)
    {
        if (a < b)
            Compare(a, b);
        else
            Compare(b, a);
    }

    private static int MeetingLayers(int layer) => Physics.MeetingLayers(layer);

    private void Compare(int leftOrder, int rightOrder)
    {
        ref readonly var left = ref _slots[leftOrder];
        ref readonly var right = ref _slots[rightOrder];
        if (!CanMeet(left, right) || !left.Body.Touches(right.Body))
            return;
        var contact =
            left.Body.Id < right.Body.Id ? new Contact(left.Body, right.Body) : new Contact(right.Body, left.Body);
        _touching.Add(contact.Key);
        if (!_reported.Contains(contact.Key))
            _begun.Add(new Found(leftOrder, rightOrder, contact));
    }

    private static bool CanMeet(in TriggerSlot a, in TriggerSlot b) =>
        (a.IsTrigger || b.IsTrigger)
        && Vector3.LessThanOrEqualAll(a.Min, b.Max)
        && Vector3.LessThanOrEqualAll(b.Min, a.Max)
        && Physics.LayersMeet(a.Layer, b.Layer)
        && a.Body.Collider.SceneObject != b.Body.Collider.SceneObject;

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

namespace Korvel.Engine.Collisions;

/// <summary>
/// Compares the overlaps of this frame with those of the last one and reports the difference. Only pairs that could
/// set something off are compared: at least one of them a trigger, on layers that meet. So a crowd of solid bodies,
/// or of triggers keyed to another layer, costs a pass over it and not a comparison of every pair.
/// </summary>
internal sealed class TriggerScanner
{
    private const int LayerCount = 32;

    private readonly List<TriggerBody> _bodies = [];
    private readonly HashSet<long> _reported = [];
    private readonly HashSet<long> _touching = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Found> _begun = [];
    private readonly List<TriggerBody>[] _triggers = Layers();
    private readonly List<TriggerBody>[] _solids = Layers();
    private int _lastId;

    /// <summary>May still hold bodies that left since the last scan.</summary>
    public List<TriggerBody> Bodies => _bodies;

    public TriggerBody Add(Collider collider)
    {
        var body = new TriggerBody(collider, ++_lastId);
        _bodies.Add(body);
        return body;
    }

    public void Scan()
    {
        _bodies.RemoveAll(static body => !body.IsPresent);
        foreach (var body in _bodies)
            body.Measure();
        SortByLeftEdge();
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

    private void FindOverlaps()
    {
        _touching.Clear();
        _begun.Clear();
        for (var layer = 0; layer < LayerCount; layer++)
        {
            _triggers[layer].Clear();
            _solids[layer].Clear();
        }
        // Each group keeps the left-edge order, and each body its place in it.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Order = i;
            (body.IsTrigger ? _triggers : _solids)[body.Layer].Add(body);
        }
        for (var first = 0; first < LayerCount; first++)
        {
            var triggers = _triggers[first];
            if (triggers.Count == 0)
                continue;
            for (var second = 0; second < LayerCount; second++)
            {
                if (!Physics.LayersMeet(first, second))
                    continue;
                if (second == first)
                    SweepWithin(triggers);
                else if (second > first)
                    SweepBetween(triggers, _triggers[second]);
                SweepBetween(triggers, _solids[second]);
            }
        }
        // Entries are told in the order of a single sweep along the left edges, whichever group found them.
        if (_begun.Count > 1)
            _begun.Sort(FoundOrder.Instance);
    }

    private void SweepWithin(List<TriggerBody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var left = bodies[i];
            for (var j = i + 1; j < bodies.Count && bodies[j].Min.X <= left.Max.X; j++)
                Compare(left, bodies[j]);
        }
    }

    /// <summary>Every pair of one from each group whose spans along X meet, each pair once, the one further left first.</summary>
    private void SweepBetween(List<TriggerBody> some, List<TriggerBody> others)
    {
        if (some.Count == 0 || others.Count == 0)
            return;
        SweepAfter(some, others);
        SweepAfter(others, some);
    }

    private void SweepAfter(List<TriggerBody> lefts, List<TriggerBody> rights)
    {
        var next = 0;
        foreach (var left in lefts)
        {
            while (next < rights.Count && rights[next].Order < left.Order)
                next++;
            for (var j = next; j < rights.Count && rights[j].Min.X <= left.Max.X; j++)
                Compare(left, rights[j]);
        }
    }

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

    private static List<TriggerBody>[] Layers()
    {
        var layers = new List<TriggerBody>[LayerCount];
        for (var i = 0; i < LayerCount; i++)
            layers[i] = [];
        return layers;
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

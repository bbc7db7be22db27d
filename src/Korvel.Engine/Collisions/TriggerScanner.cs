namespace Korvel.Engine.Collisions;

/// <summary>Compares the overlaps of this frame with those of the last one and reports the difference.</summary>
internal sealed class TriggerScanner
{
    private readonly List<TriggerBody> _bodies = [];
    private readonly HashSet<long> _reported = [];
    private readonly HashSet<long> _touching = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Contact> _begun = [];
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
        for (var i = 0; i < _bodies.Count; i++)
        {
            var left = _bodies[i];
            for (var j = i + 1; j < _bodies.Count && _bodies[j].Min.X <= left.Max.X; j++)
            {
                var right = _bodies[j];
                if (!CanMeet(left, right) || !left.Touches(right))
                    continue;
                var contact = left.Id < right.Id ? new Contact(left, right) : new Contact(right, left);
                _touching.Add(contact.Key);
                if (!_reported.Contains(contact.Key))
                    _begun.Add(contact);
            }
        }
    }

    private static bool CanMeet(TriggerBody a, TriggerBody b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.BoundsOverlap(b)
        && Physics.LayersMeet(a.Layer, b.Layer)
        && a.Collider.SceneObject != b.Collider.SceneObject;

    private void ReportEntries()
    {
        foreach (var contact in _begun)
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

    private readonly record struct Contact(TriggerBody First, TriggerBody Second)
    {
        public long Key => ((long)First.Id << 32) + Second.Id;
    }
}

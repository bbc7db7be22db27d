namespace Korvel.Engine.Tweens;

/// <summary>
/// Advances the tweens that no sequence drives, once a frame, oldest first. A paused tween with a target rests on a
/// list of its own, where only its target's destruction and a kill by target find it: the pooled effects keep one such
/// tween each, and a frame would otherwise look at every one of them, and at its target, to do nothing.
/// </summary>
internal static class TweenRunner
{
    /// <summary>How many frames a resting tween may outlive its target's destruction before it dies with it.</summary>
    private const int FramesBetweenSweeps = 60;

    /// <summary>In the order the tweens were listed, which <see cref="Tween.ListedAs"/> keeps while one rests.</summary>
    private static List<Tween?> _tweens = [];

    private static List<Tween> _resting = [];
    private static List<Tween> _found = [];
    private static long _lastListed;
    private static int _framesToSweep;

    // The pass under way: a resting tween played again during it goes back in its place, and is advanced in this pass
    // if that place lies ahead, as it would have been had it never left.
    private static int _cursor = -1;
    private static int _end;

    public static void Add(Tween tween)
    {
        if (tween.RestsAt >= 0)
        {
            Wake(tween);
            return;
        }
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        tween.ListedAs = ++_lastListed;
        _tweens.Add(tween);
    }

    public static void Remove(Tween tween)
    {
        if (tween.RestsAt >= 0)
            Unrest(tween);
        else if (tween.IsListed && _tweens.LastIndexOf(tween) is >= 0 and var index)
            _tweens[index] = null;
        tween.IsListed = false;
    }

    public static void KillAllOf(object target, bool complete)
    {
        // Gathered first, from both lists, and killed in the order of listing, as callbacks may change either list.
        var found = _found.Count == 0 ? _found : [];
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is { } tween && ReferenceEquals(tween.Target, target))
                found.Add(tween);
        }
        var awake = found.Count;
        foreach (var tween in _resting)
        {
            if (ReferenceEquals(tween.Target, target))
                found.Add(tween);
        }
        if (awake > 0 && found.Count > awake)
            found.Sort(static (a, b) => a.ListedAs.CompareTo(b.ListedAs));
        try
        {
            foreach (var tween in found)
                tween.Kill(complete);
        }
        finally
        {
            found.Clear();
        }
    }

    private static void Update()
    {
        // Tweens made by callbacks wait for the next frame.
        for ((_cursor, _end) = (0, _tweens.Count); _cursor < _end; _cursor++)
        {
            if (_tweens[_cursor] is not { } tween)
                continue;
            Advance(tween);

            if (_tweens[_cursor] != tween)
                continue;
            if (!tween.IsActive || (!tween.IsPlaying && tween.Target is null))
                (_tweens[_cursor], tween.IsListed) = (null, false);
            // A paused tween stays listed only so that it can be killed by its target, or die with it.
            else if (!tween.IsPlaying)
                Rest(_cursor);
        }
        _cursor = -1;
        _tweens.RemoveAll(static tween => tween is null);
        if (--_framesToSweep <= 0)
            Sweep();
    }

    private static void Advance(Tween tween)
    {
        try
        {
            if (tween.IsOrphaned)
                tween.Kill();
            else if (tween.IsPlaying)
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    private static void Rest(int index)
    {
        var tween = _tweens[index]!;
        _tweens[index] = null;
        tween.RestsAt = _resting.Count;
        _resting.Add(tween);
    }

    /// <summary>Takes a resting tween off its list, filling its place with the last one.</summary>
    private static void Unrest(Tween tween)
    {
        var (index, last) = (tween.RestsAt, _resting[^1]);
        _resting[index] = last;
        last.RestsAt = index;
        _resting.RemoveAt(_resting.Count - 1);
        tween.RestsAt = -1;
    }

    /// <summary>Puts a resting tween that plays again back among the others, in the place of its listing.</summary>
    private static void Wake(Tween tween)
    {
        Unrest(tween);
        var place = _tweens.Count;
        while (place > 0 && (_tweens[place - 1] is not { } before || before.ListedAs > tween.ListedAs))
            place--;
        // Nulls just before it are places left by others: it may stand after them.
        while (place < _tweens.Count && _tweens[place] is null)
            place++;
        _tweens.Insert(place, tween);
        if (_cursor < 0)
            return;
        if (place <= _cursor)
            _cursor++;
        if (place <= _end)
            _end++;
    }

    /// <summary>Drops the resting tweens killed meanwhile, and kills those whose target has been destroyed.</summary>
    private static void Sweep()
    {
        _framesToSweep = FramesBetweenSweeps;
        for (var i = _resting.Count - 1; i >= 0; i--)
        {
            if (i >= _resting.Count)
                continue;
            var tween = _resting[i];
            if (tween.IsActive && tween.IsOrphaned)
                Advance(tween);
            if (tween.RestsAt >= 0 && !tween.IsActive)
            {
                Unrest(tween);
                tween.IsListed = false;
            }
        }
    }

    [OnLaunch]
    private static void Reset()
    {
        _tweens = [];
        _resting = [];
        _found = [];
        (_lastListed, _framesToSweep, _cursor, _end) = (0, FramesBetweenSweeps, -1, 0);
        EngineLoop.Add(FramePhase.Tweens, Update);
    }
}

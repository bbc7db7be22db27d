/*
 * Runs an iterator's steps over many frames: Start takes the first step at once, and AdvanceAll,
 * which Reset adds to the Timers phase, takes the next whenever the last yielded pause is over.
 * The static Running set holds the live routines, and leaving it ends one. StopAll and AdvanceAll
 * walk that set while routines leave it, so it has to allow changes during a walk.
 */
namespace Korvel.Engine.Frames;

/// <summary>Steps with pauses between them, owned by a component and dropped when its object is deactivated.</summary>
public sealed class Routine : IStartsAfresh
{
    private static readonly LiveSet<Routine> Running = new();

    private readonly SceneComponent _owner;
    private readonly IEnumerator<Pause> _steps;
    private readonly int _deactivations;

    private Routine(SceneComponent owner, IEnumerator<Pause> steps)
    {
        (_owner, _steps) = (owner, steps);
        // IsRunning compares this count instead of the active state, so an object switched off and
        // on again between two frames still ends its routines.
        _deactivations = owner.SceneObject.Deactivations;
    }

    public bool IsRunning =>
        Running.Contains(this) && !_owner.IsDestroyed && _owner.SceneObject.Deactivations == _deactivations;

    public void Stop() => Running.Remove(this);

    internal static Routine Start(SceneComponent owner, IEnumerable<Pause> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        // Under an inactive owner no step is taken, and the returned routine already counts as not
        // running.
        if (owner.SceneObject.ActiveInHierarchy)
        {
            // Must come before Advance, which stops a routine that is not in the set.
            Running.Add(routine);
            routine.Advance();
        }
        return routine;
    }

    internal static void StopAll(SceneComponent owner)
    {
        foreach (var routine in Running)
        {
            if (routine._owner == owner)
                routine.Stop();
        }
    }

    private void Advance()
    {
        try
        {
            // Before the first step the current pause is the default one, which is over.
            if (!IsRunning || (_steps.Current.IsOver && !_steps.MoveNext()))
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, _owner);
        }
    }

    private static void AdvanceAll()
    {
        foreach (var routine in Running)
            routine.Advance();
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        Running.Clear();
        EngineLoop.Add(FramePhase.Timers, AdvanceAll);
    }
}

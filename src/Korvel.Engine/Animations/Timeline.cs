namespace Korvel.Engine.Animations;

/// <summary>An authored scene over time: tracks that set objects, and signals that call the game.</summary>
public sealed class Timeline
{
    public float Duration;
    public List<TimelineTrack> Tracks = [];
    public List<TimelineSignal> Signals = [];
}

/// <summary>A call made when playing passes its time. Setting the time or evaluating does not make it.</summary>
public sealed class TimelineSignal
{
    public float Time;
    public required AuthoredEvent Event;
}

/// <summary>Sets something in the scene from the time alone, so a timeline can jump anywhere.</summary>
public abstract class TimelineTrack
{
    public abstract void Evaluate(float time);
}

/// <summary>Sets the local position, Euler angles and scale of an object; each only if it has a curve.</summary>
public sealed class PoseTrack : TimelineTrack
{
    public required SceneTransform Target;
    public VectorCurve? Position;
    public VectorCurve? Rotation;
    public VectorCurve? Scale;

    public override void Evaluate(float time)
    {
        if (Position is not null)
            Target.LocalPosition = Position.Evaluate(time);
        if (Rotation is not null)
            Target.LocalRotation = Rotations.Euler(Rotation.Evaluate(time));
        if (Scale is not null)
            Target.LocalScale = Scale.Evaluate(time);
    }
}

/// <summary>Keeps an object active from one time until another, and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public required SceneObject Target;
    public float From;
    public float Until = float.PositiveInfinity;

    public override void Evaluate(float time) => Target.SetActive(time >= From && time < Until);
}

/// <summary>Drives an object along a path, facing the way it goes.</summary>
public sealed class PathTrack : TimelineTrack
{
    public required SceneTransform Target;
    public required SplinePath Path;

    /// <summary>The share of the path covered, by seconds.</summary>
    public required Curve Progress;

    public override void Evaluate(float time)
    {
        var share = Progress.Evaluate(time);
        Target.Position = Path.PointAtTime(share, PathEnd.Stop);
        Target.Rotation = Path.RotationAtTime(share, PathEnd.Stop);
    }
}

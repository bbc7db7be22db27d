namespace Korvel.Ui.WorldSpaceIndicators;

/// <summary>Something shown for a while and then given back.</summary>
public abstract class VisualEffect : SceneComponent
{
    public abstract void Play(object? context);

    public abstract void Stop();

    public VisualEffect SetPosition(Vector3 position)
    {
        Transform.Position = position;
        return this;
    }
}

/// <summary>An effect played with a context of a known type; any other is a fault of the caller.</summary>
public abstract class VisualEffect<T> : VisualEffect
{
    public override void Play(object? context) => Play((T)context!);

    public abstract void Play(T context);
}

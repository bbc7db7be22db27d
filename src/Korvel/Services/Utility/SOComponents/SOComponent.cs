namespace Korvel.Services.Utility;

/// <summary>An authored asset that holds, or makes, one data component of a blueprint.</summary>
public abstract class SOComponent : AuthoredAsset
{
    public abstract Type GetDataType();

    public abstract Component? Get();
}

/// <inheritdoc cref="SOComponent"/>
public abstract class SOComponentBase<T> : SOComponent
    where T : Component
{
    public override Type GetDataType() => typeof(T);
}

/// <summary>A component authored in the asset itself; blueprint readers share this one object.</summary>
public class SOComponent<T> : SOComponentBase<T>
    where T : Component
{
    public T? data;

    public override Component? Get() => data;
}

/// <summary>Makes a fresh per-entity component each time a blueprint asks.</summary>
public abstract class SOEntityComponent<T> : SOComponentBase<T>
    where T : EntityComponent
{
    public override Component Get() => CreateInstance();

    public abstract T CreateInstance();
}

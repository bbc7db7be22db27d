namespace Korvel.Core.Records;

/// <summary>An optional reference to a component on an object below the owner.</summary>
public sealed class OptionalChildReference<T> : OptionalBase<T>
    where T : class
{
    public T? _reference;

    public override T? Reference
    {
        get => _reference;
        set => _reference = value;
    }
}

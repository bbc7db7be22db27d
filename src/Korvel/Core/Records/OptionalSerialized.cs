namespace Korvel.Core.Records;

/// <summary>An optional value written inline by the author.</summary>
public sealed class OptionalSerialized<T> : OptionalBase<T>
    where T : class
{
    public T? _reference;

    public override T? Reference
    {
        get => _reference;
        set => _reference = value;
    }
}
